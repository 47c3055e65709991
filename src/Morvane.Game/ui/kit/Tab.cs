namespace Morvane.Game;

/// <summary>A caption that can be pressed. Its child 0, the mark, shows while it is chosen and lights the plate behind it.</summary>
public sealed class Tab : Label
{
    private readonly Sprite? mIdleSkin = Sprites.Find("UI/Kit/Well");
    private readonly Sprite? mChosenSkin = Sprites.Find("UI/Kit/Lit");

    public Tab(string text = "", float width = 120, float height = 40)
        : base(text)
    {
        FontSize = Theme.BodySize;
        OutlineColor = Theme.Ink;
        OutlineWidth = 1.8f;
        Size = new Vector2(width, height);
        TextMargin = 6;
        Mark = Add(new Image("UI/Kit/TabMark").Sized(28, 6).Dock(Align.Bottom, 0, 1));
        IsChosen = false;
        this.Sounding();
    }

    public Image Mark { get; }

    public bool IsChosen
    {
        get => Mark.Active;
        set => (Mark.Active, Color) = (value, value ? Theme.Text : Theme.Idle);
    }

    public override bool TakesPresses => true;

    /// <summary>Chooses one tab of a set and clears the others.</summary>
    public static void Choose(IReadOnlyList<Tab> tabs, int chosen)
    {
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].IsChosen = i == chosen;
    }

    /// <summary>Chooses one tab of a set and shows only the page that goes with it.</summary>
    public static void Choose(IReadOnlyList<Tab> tabs, IReadOnlyList<Widget> pages, int chosen)
    {
        Choose(tabs, chosen);
        for (var i = 0; i < pages.Count; i++)
            pages[i].Active = i == chosen;
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        painter.Skin(IsChosen || IsPressed ? mChosenSkin : mIdleSkin, box, Color.White.Faded(opacity));
        base.Draw(painter, box, opacity);
    }
}
