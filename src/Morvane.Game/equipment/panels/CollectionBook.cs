namespace Morvane.Game;

/// <summary>Every weapon or treasure of a type, owned or not.</summary>
public sealed class CollectionBook : WindowDialog
{
    private const float EntrySize = 74;
    private const float TabsWidth = 496;
    private const float TabGap = 4;

    private readonly Label mTitle = Kit.Title();
    private readonly Grid mEntries = new(columns: 6, EntrySize, EntrySize, gap: 6) { Padding = new Insets(0, 8, 0, 8) };
    private readonly ScrollView mList;

    public CollectionBook(IReadOnlyList<string> typeNames)
        : base(520, 800)
    {
        var tabWidth = (TabsWidth + TabGap) / typeNames.Count - TabGap;
        Tabs = [.. typeNames.Select(name => new BookTab(TabButton(name, tabWidth), Kit.RedDot()))];
        mList = Kit.List(mEntries).Fill(2);
        AddAll(
            new Widget().Across(0, Theme.HeaderHeight).With(mTitle),
            Page.Across(64, 252, margin: 12),
            Kit.Well().Across(324, 408, margin: 12).With(mList),
            new Row(44, TabGap).Dock(Align.Bottom, 0, -16).With(Tabs.Select(tab => tab.Button.With(tab.Dot))),
            Close);
        AddComponent(new AllTreasurePanelUI());
    }

    public BookPage Page { get; } = new();
    public Button Close { get; } = Kit.CloseButton();

    /// <summary>By type.</summary>
    public IReadOnlyList<BookTab> Tabs { get; }

    public BookEntry? Selected
    {
        get;
        set
        {
            field?.Selection.Active = false;
            field = value;
            field?.Selection.Active = true;
        }
    }

    /// <summary>
    /// Turns to a type and gives its entries, for its chart rows to be shown in. The last tab's entries serve again, with their
    /// texts already laid out where they stay the same, so that a turn costs no more than a frame.
    /// </summary>
    public IReadOnlyList<BookEntry> ShowTab(int type, string title, int entryCount)
    {
        mTitle.Text = title;
        Selected = null;
        mList.ScrollToTop();
        foreach (var (index, tab) in Tabs.Index())
            tab.Button.SetSprite(index == type ? "UI/Item/Btn_MainButton_Blue" : "UI/Item/Btn_MainButton_Gray");

        while (mEntries.Children.Count < entryCount)
            mEntries.Add(new BookEntry(EntrySize));
        foreach (var (index, entry) in mEntries.Children.Index())
            entry.Active = index < entryCount;
        return [.. mEntries.Children.Take(entryCount).Cast<BookEntry>()];
    }

    private static TextButton TabButton(string name, float width)
    {
        var button = Kit.Button(Tone.Neutral, name, width, height: 44);
        button.Label.Wraps = false;
        return button;
    }
}

/// <summary>A tab of the book; its dot says that a reward waits there. A class, as a tuple's list code would be made at first use.</summary>
public sealed record BookTab(Button Button, Image Dot);

/// <summary>Binds nothing: the book's title and tabs depend on the kind of equipment, so its owner writes them.</summary>
public sealed class AllTreasurePanelUI() : CaptionBinder();
