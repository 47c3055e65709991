namespace Morvane.Game;

/// <summary>The five buttons at the foot of the screen, each with the page that it opens.</summary>
public sealed class BottomMenu : ColorBox
{
    private readonly IReadOnlyList<Widget> mPages;

    public BottomMenu(IReadOnlyList<Widget> pages)
        : base(Theme.Well)
    {
        mPages = pages;
        this.Sized(Runtime.CanvasWidth, MainScreen.MenuHeight).Dock(Align.Bottom).Blocking()
            .With(new Grid(pages.Count, 104, 66, gap: 3).Dock(Align.Centre).With(Buttons));
    }

    public IReadOnlyList<MenuButton> Buttons { get; } =
    [
        new("UI/Icon/Heroes", Texts.Get("MainGame_0")),
        new("UI/Icon/Decks", Texts.Get("MainGame_1")),
        new("UI/Icon/Items", Texts.Get("MainGame_2")),
        new("UI/Icon/Dungeons", Texts.Get("MainGame_3")),
        new("UI/Icon/Shop", Texts.Get("MainGame_4")),
    ];

    public bool IsOpen(int menu) => mPages[menu].Active;

    public void SetOpen(int menu, bool isOpen) => mPages[menu].Active = Buttons[menu].IsChosen = isOpen;
}
