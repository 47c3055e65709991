/*
 * Pairs buttons and pages by index, so the pages must come in the order of the buttons and match
 * their number. A page's own Active flag records whether it is open.
 */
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
        [new("UI/Icon/Heroes"), new("UI/Icon/Decks"), new("UI/Icon/Items"), new("UI/Icon/Dungeons"), new("UI/Icon/Shop")];

    /// <summary>
    /// Throws when the widget is none of the pages.
    /// </summary>
    public MenuButton ButtonOf(Widget page) => Buttons[mPages.Index().First(entry => entry.Item == page).Index];

    public bool IsOpen(int menu) => mPages[menu].Active;

    /// <summary>
    /// Leaves the other pages as they are; a caller that switches pages must close the old one
    /// itself.
    /// </summary>
    public void SetOpen(int menu, bool isOpen) => mPages[menu].Active = Buttons[menu].IsChosen = isOpen;
}
