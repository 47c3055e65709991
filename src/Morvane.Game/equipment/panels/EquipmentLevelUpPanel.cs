/*
 * Draws the window for raising one piece by a level. Show asks the curve for the terms of the next
 * try and for the stats at this level and the one above, then passes them to the stat list, the
 * level line and the price area. Terms are null at the top level, which hides the coming stats,
 * the prices and the chance bar and brings up the crown. The panel keeps no piece and attaches no
 * handlers, so its owner must answer the buttons and call Show again after a change.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>One piece, what its next level would bring, and the price and odds of trying.</summary>
public sealed class EquipmentLevelUpPanel : WindowDialog
{
    /// <summary>
    /// The stats start at 352 and the lower parts reach 178 up from the bottom edge, so 540 leaves
    /// 10 between them before the height of the stats is added.
    /// </summary>
    private const float HeightWithoutStats = 540;

    private static readonly string StoneIcon = Icons.Item(ITEM_EQUIPUP_STONE);

    private readonly Label mTitle = Kit.Title();
    private readonly Label mStonesHeld = Figure();
    /// <summary>
    /// The level line is 280 wide. This label ends 160 from its right and the next level starts 160
    /// from its left, which leaves 40 in the middle for the arrow.
    /// </summary>
    private readonly Label mLevelNow = Kit.Text(size: Theme.TitleSize, align: Align.Right).Fill(0, 0, 160, 0);
    private readonly Label mLevelNext = Kit.Text(size: Theme.TitleSize, align: Align.Left, color: Theme.Good).Fill(160, 0, 0, 0);
    private readonly Image mArrow = Kit.Icon("UI/Icon/ArrowRight", 24).Tinted(Theme.Gold).Dock(Align.Centre);
    private readonly Label mTopMark = Kit.Text(Texts.Get("Max"), Theme.TitleSize, color: Theme.Gold).Fill();
    private readonly EquipmentCard mCard = new EquipmentCard(128) { Glows = true }.Dock(Align.Top, 0, 48);
    private readonly Label mName = Kit.Text(size: Theme.HeadingSize).Across(188, 28);
    private readonly Label mLevelOfMax = Kit.Text(color: Theme.SoftText).Across(214, 22);
    private readonly StatChanges mStats = new();
    private readonly Label mStonePrice = Figure();
    private readonly Label mCoinPrice = Figure();
    private readonly Widget[] mPrices;
    private readonly Label mChance = Kit.Text(color: Theme.Gold).Across(0, 24);
    private readonly Bar mChanceBar = new Bar(Tone.Confirm, 320, 14).Dock(Align.Bottom);
    private readonly Image mCrown = Kit.Halo(96, Theme.Gold).Dock(Align.Top, 0, 14).With(Kit.Icon("UI/Icon/Crown", 60).Dock(Align.Centre));

    public EquipmentLevelUpPanel()
        : base(480, HeightWithoutStats)
    {
        // Pills are 136 wide, so centres at -76 and 76 leave a gap of 16. The array lets ShowTerms
        // hide both at once.
        mPrices = [Pill(mStonePrice, StoneIcon).Dock(Align.Top, -76), Pill(mCoinPrice, Icons.Coin).Dock(Align.Top, 76)];
        AddAll(
            new Widget().Across(0, 100).With(Pill(mStonesHeld, StoneIcon).Dock(Align.TopRight, -Theme.Margin, 68), mTitle),
            new Widget().Across(64, 280, Theme.Margin).With(Showcase()),
            mStats.Across(352, 0, Theme.Margin),
            new Widget().Across(0, 100).Dock(Align.Bottom, 0, -20).With(mPrices).With(LevelUp.Dock(Align.Bottom)),
            new Widget().Across(0, 42, Theme.Margin).Dock(Align.Bottom, 0, -136).With(mChance, mChanceBar, mCrown),
            Close);
    }

    public TextButton LevelUp { get; } = Kit.Button(Tone.Gold, width: 240, height: 56);
    public Button Reset { get; } = Kit.BareButton(Tone.Danger, 128, 40);
    public Button Close { get; } = Kit.CloseButton();
    public CardMotion Motion { get; } = new();

    /// <summary>
    /// The curve must be built from the same info, since nothing here compares them. A fail count
    /// above 0 adds to the chance.
    /// </summary>
    public void Show(IEquipmentData piece, IEquipmentInfo info, EquipmentCurve curve, int stonesHeld)
    {
        var kind = EquipmentKind.Of(info);
        var terms = curve.TryFrom(piece.Level, piece.FailCount);
        mTitle.Text = Texts.Compound(kind.TypeName(info.Type), Texts.Get("LevelUp"));
        mStonesHeld.Text = FormatNumber(stonesHeld);
        mName.Text = kind.NameOf(info.ChartNo);
        mCard.Show(info, piece.Level);
        // The level above is computed even at the top, where StatsAt still gives numbers, because
        // the list also uses them to choose its lines. This call sets the height that the window
        // takes next.
        mStats.ShowLevelUp(curve.StatsAt(piece.Level), curve.StatsAt(piece.Level + 1), isAtTop: terms is null);
        Height = HeightWithoutStats + mStats.Height;
        ShowLevels(piece.Level, curve.MaxLevel);
        ShowTerms(terms);
    }

    private static Label Figure() => Kit.Text(align: Align.Right).Fill(36, 0, 12, 0);

    /// <summary>
    /// The icon is 34 wide and starts at 2, so it ends at 36, just where the text of a Figure
    /// begins.
    /// </summary>
    private static Image Pill(Label figure, string icon) => Kit.Pill().Sized(136, 32).With(figure, Kit.Icon(icon, 34).Dock(Align.Left, 2));

    /// <summary>The piece with its levels, and the button that takes them back.</summary>
    private Widget Showcase()
    {
        var resetCaption = Kit.Text(Texts.Compound(Texts.Get("Level"), Texts.Get("Reset")), Theme.SmallSize).Fill();
        return new Widget().Fill().With(
            new Widget().Sized(280, 36).Dock(Align.Bottom).With(mLevelNow, mLevelNext, mArrow, mTopMark),
            mCard.Carrying(Motion),
            mName,
            mLevelOfMax,
            Reset.With(new Widget().Fill(8, 0, 8, 4).With(resetCaption)));
    }

    private void ShowLevels(int level, int maxLevel)
    {
        mLevelOfMax.Text = $"Lev {level}/{maxLevel}";
        mLevelNow.Text = $"Lev {level}";
        mLevelNext.Text = $"Lev {level + 1}";
        mTopMark.Active = level == maxLevel;
        mLevelNow.Active = mLevelNext.Active = mArrow.Active = !mTopMark.Active;
    }

    /// <summary>
    /// The chance label stays visible in both cases: with no next try it carries a message in place
    /// of the odds.
    /// </summary>
    private void ShowTerms(LevelUpTry? next)
    {
        var isAtTop = next is null;
        foreach (var part in mPrices.Append(mChanceBar))
            part.Active = !isAtTop;
        mCrown.Active = isAtTop;
        LevelUp.Text = Texts.Get(isAtTop ? "MaxLevel" : "LevelUp");
        LevelUp.Tone = isAtTop ? Tone.Muted : Tone.Gold;

        if (next is { } terms)
            ShowPriceAndChance(terms);
        else
            mChance.Text = Texts.Get("WarnningMsg_6");
    }

    /// <summary>
    /// The text keeps the base chance and the bonus apart, while the bar shows their sum. A base of
    /// 40 with 3 failures at 2 each reads 40% and 6%, and fills the bar to 0.46.
    /// </summary>
    private void ShowPriceAndChance(LevelUpTry terms)
    {
        var bonus = terms.Bonus is { } percent ? $" + {Texts.Get("Additional")} {percent}%" : "";
        mStonePrice.Text = $"{terms.Stones}";
        mCoinPrice.Text = FormatNumber(terms.Coins);
        mChance.Text = $"{Texts.Get("WarnningMsg_7")}{terms.BaseChance}%{bonus}";
        // Dividing by a float matters: whole-number division would give 0 for any chance below
        // 100.
        mChanceBar.Value = terms.Chance / 100f;
    }
}
