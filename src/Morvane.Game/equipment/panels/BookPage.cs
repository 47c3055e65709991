/*
 * Shows one chart row in the collection book from its gain record, which is null until the row is
 * first owned. Show fills the card, name, stats and reward together, so one call replaces the
 * whole previous entry. The page only sets how the claim button looks and whether it can be
 * pressed; its handler comes from outside.
 */
namespace Morvane.Game;

/// <summary>The chosen entry of the collection book: its stats at its best, what it gives every hero, and its reward.</summary>
public sealed class BookPage : Image
{
    private const float ClaimedOpacity = 0.4f;

    private readonly BookEntry mCard = new BookEntry(128) { Glows = true }.At(36, 20);
    private readonly Label mName = Kit.Text(size: Theme.HeadingSize).At(200, 10, 280, 40);
    private readonly PieceStats mStats = new();
    private readonly Amount mReward = new(Icons.Crystal);

    public BookPage()
        : base("UI/Kit/Raised") => this.With(
        mCard.Carrying(Motion),
        mName,
        new Widget().Fill(200, 52, 12, 16).With(Kit.Well().Fill(), Kit.List(mStats).Fill(2)),
        Claim.At(16, 188),
        new Widget().At(16, 154, 168, 30).With(mReward.Dock(Align.Centre)));

    public TextButton Claim { get; } = Kit.Button(Tone.Gold, width: 168);
    public CardMotion Motion { get; } = new();

    public void Show(IEquipmentInfo info, IEquipmentGain? gain, EquipmentCurve curve, int crystals)
    {
        var topLevel = gain?.TopLevel ?? 0;
        // The level picks the card's inherited Show, which leaves the entry's red dot and grey
        // tint untouched.
        mCard.Show(info, topLevel);
        mName.Text = EquipmentKind.Of(info).NameOf(info.ChartNo);
        ShowStats(info, curve, topLevel);
        ShowReward(crystals, gain);
    }

    /// <summary>
    /// Three states: no record shows the reward locked, a Gain of 0 shows it dimmed as received,
    /// and any other Gain lets it be claimed.
    /// </summary>
    private void ShowReward(int crystals, IEquipmentGain? gain)
    {
        mReward.Text = $"{crystals}";
        mReward.Opacity = gain is { Gain: 0 } ? ClaimedOpacity : 1;
        Claim.Interactable = gain is { Gain: not 0 };
        Claim.Text = Texts.Get(gain switch
        {
            null => "Unacquired",
            { Gain: 0 } => "Received",
            _ => "ReceiveReward",
        });
    }

    private void ShowStats(IEquipmentInfo info, EquipmentCurve curve, int topLevel)
    {
        mStats.DestroyChildren();
        mStats.AddHeading(Texts.Get("BaseStats"));
        mStats.AddStats(curve.StatsAt(topLevel));
        // At level 0 there is no collection gain to list, so only the base stats appear.
        if (topLevel <= 0)
            return;

        mStats.AddGap();
        mStats.AddHeading(Texts.Get("LevupStats"));
        mStats.AddStat(info.Type2, curve.CollectionGain(topLevel));
    }
}
