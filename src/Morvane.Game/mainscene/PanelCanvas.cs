namespace Morvane.Game;

/// <summary>
/// The canvas that the main scene's panels open on. Each kind of panel has its layer and stays within it, so that panels opened
/// in the same moment stack in a fixed order rather than in the order of the calls; within a layer the newest is on top.
/// </summary>
public sealed class PanelCanvas : Widget
{
    private bool mIsOrdering;

    public PanelCanvas()
        : base("Canvas") => this.Fill();

    /// <summary>
    /// Counts down the seconds of a panel that closes by itself, then closes it. The seconds run only while no panel of a higher
    /// layer lies over it, so that what opened together with a level-up still has all its time once the level-up is gone.
    /// </summary>
    public static IEnumerable<Wait> CountDown(Node panel, double seconds, Action<int>? showLeft, Action close)
    {
        var shown = -1;
        for (var left = seconds; left > 0;)
        {
            if (showLeft is not null && shown != (int)left)
                showLeft(shown = (int)left);
            yield return Wait.Frame;
            if (!panel.IsAlive)
                yield break;
            if (!IsCovered(panel))
                left -= Time.Delta;
        }

        close();
    }

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        if (mIsOrdering || IsInOrder())
            return;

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

    // Ordinary panels, then what must be seen before them, the screen saver, a failure that stops the game, and the passing messages.
    private static int LayerOf(Node panel) => panel switch
    {
        LevelUpPanel => 1,
        EcoModePanel => 2,
        ErrorMenu => 3,
        Toasts => 4,
        _ => 0,
    };

    // The passing messages let everything through and hide nothing.
    private static bool IsCovered(Node panel) => panel.Parent is PanelCanvas canvas
        && canvas.Children.Any(other => other is not Toasts && other.Active && LayerOf(other) > LayerOf(panel));

    private bool IsInOrder()
    {
        for (var i = 1; i < Children.Count; i++)
        {
            if (LayerOf(Children[i - 1]) > LayerOf(Children[i]))
                return false;
        }

        return true;
    }
}
