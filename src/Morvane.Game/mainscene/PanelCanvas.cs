namespace Morvane.Game;

/// <summary>
/// The canvas that the main scene's panels open on. Panels stack in the order they open, newest on top, except that a failure
/// that stops the game and the passing messages stay above everything. The level-up opens beneath the panels that the player has
/// open, just above the scene's own panels, and is not drawn while one of them lies over it.
/// </summary>
public sealed class PanelCanvas : Widget
{
    private bool mIsOrdering;

    public PanelCanvas()
        : base("Canvas") => this.Fill();

    /// <summary>Counts down the seconds of a panel that closes by itself, in game time whatever lies over it, then closes it.</summary>
    public static IEnumerable<Wait> CountDown(Node panel, double seconds, Action<int>? showLeft, Action close)
    {
        var shown = -1;
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            if (showLeft is not null && shown != (int)left)
                showLeft(shown = (int)left);
            yield return Wait.Frame;
            if (!panel.IsAlive)
                yield break;
        }

        close();
    }

    /// <summary>
    /// Opens the level-up at its place: it comes unasked, so it goes above the scene's own panels but beneath every panel opened
    /// since, the eco screen among them.
    /// </summary>
    public LevelUpPanel AddLevelUp(LevelUpPanel panel)
    {
        Add(panel).SiblingIndex = MainScene.instance.Panels.SiblingIndex + 1;
        return panel;
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        if (mIsOrdering)
            return;

        if (!IsInOrder())
        {
            mIsOrdering = true;
            try
            {
                // A stable sort: what shares a layer keeps its order.
                foreach (var (place, child) in Children.OrderBy(LayerOf).ToList().Index())
                    child.SiblingIndex = place;
            }
            finally
            {
                mIsOrdering = false;
            }
        }

        ShowUncovered();
    }

    // Panels in the order they opened, then a failure that stops the game, and the passing messages.
    private static int LayerOf(Node panel) => panel switch
    {
        ErrorMenu => 1,
        Toasts => 2,
        _ => 0,
    };

    private bool IsInOrder()
    {
        for (var i = 1; i < Children.Count; i++)
        {
            if (LayerOf(Children[i - 1]) > LayerOf(Children[i]))
                return false;
        }

        return true;
    }

    // A level-up half covered would show a button out of reach, so it shows only whole. What lets the pointer through covers nothing.
    // Showing or hiding it comes back here, and finds nothing more to change.
    private void ShowUncovered()
    {
        var isCovered = false;
        for (var i = Children.Count - 1; i >= 0; i--)
        {
            if (Children[i] is LevelUpPanel levelUp)
                levelUp.Active = !isCovered;
            else
                isCovered |= Children[i] is Widget { Active: true, IgnoresPointer: false };
        }
    }
}
