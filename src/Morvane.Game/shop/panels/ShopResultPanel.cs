namespace Morvane.Game;

/// <summary>The overlay on which summoned cards, opened items and delivered packages are shown. It blocks all beneath it.</summary>
public sealed class ShopResultPanel : Image
{
    private const float TableTop = 116;
    private const float TableHeight = 660;

    private readonly CardTable[] mTables;
    private readonly Row[] mContinueGroups = [.. SummonKind.All.Select(ContinueGroup)];
    private readonly Jolt mJolt = new Jolt().Fill();
    private CardTable heroGridPanel;

    public ShopResultPanel()
        : base("UI/Shop/Hall")
    {
        mTables = [m1HeroGridPanel, m11HeroGridPanel, m22HeroGridPanel, m44HeroGridPanel];
        heroGridPanel = m1HeroGridPanel;
        this.Fill().Blocking()
            .With(mTables.Select(table => table.At(0, TableTop, Runtime.CanvasWidth, TableHeight)))
            .With(Close.Dock(Align.Bottom, 0, -24))
            .With(mContinueGroups[..2])
            .With(AutoSummon.At(16, 888, 148, 44))
            .With(mContinueGroups[2..])
            .With(
                Kit.Ribbon().Dock(Align.Top, 0, 52).With(Kit.Headline(Texts.Get("SummonResult"))),
                new Balance(Icons.Mileage, () => MainGameManager.instance.Milepoint).At(16, 12),
                new Balance(Icons.Crystal, () => MainGameManager.instance.Crystal).Dock(Align.TopRight, -16, 12),
                mJolt)
            .Carrying(new ShopResultPanelUI());
        Clear();
    }

    public CardTable m1HeroGridPanel { get; } = new(columns: 1, cardScale: 2, turnInterval: 0.12f);
    public CardTable m11HeroGridPanel { get; } = new(columns: 4, cardScale: 1.1f, turnInterval: 0.08f);
    public CardTable m22HeroGridPanel { get; } = new(columns: 5, cardScale: 0.88f, turnInterval: 0.04f);
    public CardTable m44HeroGridPanel { get; } = new(columns: 7, cardScale: 0.65f, turnInterval: 0.025f);

    public TextButton Close { get; } = Kit.Button(Tone.Confirm, width: 184, height: 52);

    public AutoSummonBox AutoSummon { get; } = new();

    /// <summary>The cards on show, in the order of dealing.</summary>
    public IEnumerable<SummonCard> Cards => heroGridPanel.Cards;

    public IEnumerable<SummonButton> ContinueButtonsOf(int kind) => mContinueGroups[kind].Children.OfType<SummonButton>();

    /// <summary>Shows the overlay above whatever opened it. Between two runs it stays beneath what has opened since.</summary>
    public void Open()
    {
        if (!Active)
            BringToFront();
        Active = true;
    }

    /// <summary>Opens it on a table that waits for so many cards.</summary>
    public void Open(CardTable table, int cards)
    {
        heroGridPanel = table;
        table.Expect(cards);
        table.Active = true;
        Open();
    }

    public void Lay(SummonCard card, bool faceUp)
    {
        if (card.Splendour >= Splendour.Rare && !faceUp)
            card.Revealed += () => Celebrate(card);
        heroGridPanel.Lay(card, faceUp);
    }

    /// <summary>Ends a run: offers to close and, with a kind, to summon more of it.</summary>
    public void ShowButtons(SummonKind? goOnWith)
    {
        Close.Active = true;
        AutoSummon.Active = goOnWith is not null;
        if (goOnWith is not null)
            mContinueGroups[goOnWith.No].Active = true;
    }

    /// <summary>Removes the cards and hides the buttons, but for a ticked auto summon box.</summary>
    public void Clear()
    {
        foreach (var table in mTables)
            table.Hidden().Expect(0);
        foreach (var group in mContinueGroups)
            group.Active = false;
        Close.Active = false;
        AutoSummon.Active = AutoSummon.IsTicked;
    }

    private static Row ContinueGroup(SummonKind kind) => new Row(60, gap: 8).Dock(Align.Top, 0, 804)
        .With(SummonBatch.Repeatable.Select(batch => new SummonButton(kind, batch, width: 164)));

    private void Celebrate(SummonCard card)
    {
        var isLegendary = card.Splendour == Splendour.Legendary;
        Sfx.Play(isLegendary ? GameValues.EFFECT_HERO_PROMUP : GameValues.EFFECT_HERO_EXUP);
        mJolt.Strike(heroGridPanel.Content, isLegendary ? 10 : 4, isLegendary ? card.Light.Faded(0.4f) : Color.Clear);
    }
}

public sealed class ShopResultPanelUI() : CaptionBinder([.. CountCaptions(), ("7", "AutoSummon"), ("4/0", "Check")])
{
    private static IEnumerable<Caption> CountCaptions() =>
        from continueGroup in (int[])[5, 6, 8, 9, 10]
        from button in SummonBatch.Repeatable.Index()
        select Caption.Numbered($"{continueGroup}/{button.Index}/0", "CountSummon", button.Item.Cards);
}
