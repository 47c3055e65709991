/*
 * Holds the three tabbed pages of the hero menu, with the detail panel hidden above them. Tabs,
 * mPages and the numbered caption keys are matched by index, so their orders must agree. Shown
 * tells the caller when the panel becomes enabled.
 */
namespace Morvane.Game;

/// <summary>The menu's page of heroes, properties and presets. A hero's detail panel opens over it.</summary>
public sealed class HeroListPanel : Window
{
    private const float PageTop = 112;

    private readonly Label mTitle = Kit.Title();
    private readonly Widget[] mPages;

    public HeroListPanel()
    {
        // Heroes must be assigned before mPages, because the array takes the reference as it
        // stands at that moment.
        Heroes = Kit.Well().With(Kit.List(Grid).Fill(2));
        mPages = [Heroes, Properties, Presets];
        this.With(mTitle, new Row(40, gap: 6).Dock(Align.Top, 0, 64).With(Tabs))
            .With(mPages.Select(page => page.Fill(12, PageTop, 12, 12)))
            .With(Detail.Fill().Hidden())
            .Carrying(new ShowWatcher(this));
        ShowPage(Heroes);
    }

    /// <summary>The menu has opened it.</summary>
    public event Action? Shown;

    public IReadOnlyList<Tab> Tabs { get; } = [new(width: 168), new(width: 168), new(width: 168)];

    /// <summary>The heroes' cards, in the list's order.</summary>
    public Grid Grid { get; } = new(4, HeroCard.CardWidth, HeroCard.CardHeight, gap: 6) { Padding = new Insets(0, 8, 0, 8) };

    public Widget Heroes { get; }
    public PropertyPage Properties { get; } = new();
    public PresetPage Presets { get; } = new();
    public HeroDetailPanel Detail { get; } = new();

    /// <summary>
    /// The page is looked up by reference, and a widget outside mPages would give the index -1.
    /// Pass Heroes, Properties or Presets.
    /// </summary>
    public void ShowPage(Widget shown) => Tab.Choose(Tabs, mPages, Array.IndexOf(mPages, shown));

    public void WriteCaptions()
    {
        mTitle.Text = Texts.Get("MainGame_0");
        // The tab at index 2 reads HeroListTab_2, a text that the preset rows also use in their
        // headings.
        foreach (var (index, tab) in Tabs.Index())
            tab.Text = Texts.Get($"HeroListTab_{index}");
        Properties.Reset.Text = Texts.Get("Reset");
        Presets.Explanation.Text = $"{Texts.Get("PresetConts0")}\n{Texts.Get("PresetConts1")}";
        Detail.WriteCaptions();
    }

    private sealed class ShowWatcher(HeroListPanel panel) : Component
    {
        /// <summary>
        /// Shown is null while it has no subscriber, so an enabling before anyone subscribes goes
        /// unreported.
        /// </summary>
        protected override void OnEnable() => panel.Shown?.Invoke();
    }
}
