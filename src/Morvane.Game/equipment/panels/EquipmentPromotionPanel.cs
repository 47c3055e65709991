/*
 * Shows a promotion in three separate steps that its owner may take in any order: ShowPieces for
 * the name and the two cards, ShowStats for the comparison and the window's height, and
 * ShowMaterials for the price and the state of the button. Each replaces only its own part, so all
 * three are needed when the piece changes. Choosing the materials and carrying out the promotion
 * are left to the owner.
 */
namespace Morvane.Game;

/// <summary>A piece beside what it will become, and the five that it costs.</summary>
public sealed class EquipmentPromotionPanel : WindowDialog
{
    private const int MaterialSize = 76;
    /// <summary>
    /// The stats start at 272 and the bottom block reaches 236 up from the lower edge, so 520
    /// leaves 12 between them before the stats' height is added.
    /// </summary>
    private const float HeightWithoutStats = 520;

    private readonly Label mName = Kit.Title();
    private readonly GradedCard mBefore = new GradedCard().Dock(Align.Top, -112);
    private readonly GradedCard mAfter = new GradedCard().Dock(Align.Top, 112);
    private readonly StatChanges mStats = new();
    private readonly Label mStatus = Kit.Text().Across(104, 48);

    private readonly EquipmentCard[] mMaterials =
        [.. Enumerable.Range(0, Merges.MaterialCount).Select(_ => new EquipmentCard(MaterialSize))];

    public EquipmentPromotionPanel()
        : base(480, HeightWithoutStats)
    {
        // The motion belongs to the card of the piece as it is now, not to the card of the result.
        mBefore.Card.AddComponent(Motion);
        var arrow = Kit.Icon("UI/Icon/ArrowRight", 44).Tinted(Theme.Gold).Dock(Align.Top, 0, 42);
        var materials = new Grid(Merges.MaterialCount, MaterialSize, MaterialSize, gap: 8).Dock(Align.Centre).With(mMaterials);
        AddAll(
            new Widget().Across(0, Theme.HeaderHeight).With(mName),
            new Widget().Across(88, 168).With(mBefore, mAfter, arrow),
            mStats.Across(272, 0, Theme.Margin),
            new Widget().Across(0, 216, Theme.Margin).Dock(Align.Bottom, 0, -20).With(
                Kit.Card().Across(0, 96).With(materials), Promote.Dock(Align.Bottom), mStatus),
            Close);
    }

    public TextButton Promote { get; } = Kit.Button(Tone.Promote, Texts.Get("Enhance"), width: 240, height: 56);
    public Button Close { get; } = Kit.CloseButton();
    public CardMotion Motion { get; } = new();

    public void ShowPieces(IEquipmentInfo info, int level, IEquipmentInfo target)
    {
        mName.Text = EquipmentKind.Of(info).NameOf(info.ChartNo);
        mBefore.Show(info, level);
        // The result is drawn at level 0 whatever level the piece has reached.
        mAfter.Show(target, level: 0);
    }

    /// <summary>
    /// Both lists are indexed by stat type, and now must be at least as long as promoted. The
    /// window's height is read after the list has set its own.
    /// </summary>
    public void ShowStats(IReadOnlyList<float> now, IReadOnlyList<float> promoted)
    {
        mStats.ShowPromotion(now, promoted);
        Height = HeightWithoutStats + mStats.Height;
    }

    /// <summary>
    /// Takes up to five, as Merges.MaterialsFor gives. With three, slots 0 to 2 show pieces, slots
    /// 3 and 4 are emptied of what an earlier call left there, and the status reads 3 of 5.
    /// </summary>
    public void ShowMaterials(IReadOnlyList<(IEquipmentInfo Info, int Level)> materials)
    {
        foreach (var (slot, card) in mMaterials.Index())
        {
            if (slot < materials.Count)
                card.Show(materials[slot].Info, materials[slot].Level);
            else
                card.ShowEmpty();
        }

        ShowStatus(materials.Count);
    }

    private void ShowStatus(int materialCount)
    {
        var isReady = materialCount == Merges.MaterialCount;
        mStatus.Text = isReady
            ? $"{Texts.Get("PossibleEnhance")}\n({materialCount}/{Merges.MaterialCount})"
            : $"{Texts.Get("WarnningMsg_8")}\n({materialCount}/ {Merges.MaterialCount})";
        mStatus.Color = isReady ? Theme.Good : Theme.Bad;
        Promote.Tone = isReady ? Tone.Promote : Tone.Muted;
    }

    /// <summary>A large card with its grade below it.</summary>
    private sealed class GradedCard : Widget
    {
        private readonly GradeTag mGrade = new GradeTag(Theme.TitleSize) { TextMargin = 20 }.Dock(Align.Bottom);

        public GradedCard()
        {
            // The card's own grade is switched off because the tag below, in the 40 left under the
            // card, shows it larger.
            Card.Grade.Active = false;
            this.Sized(128, 168).With(new Widget().Fill().With(mGrade), Card);
        }

        public EquipmentCard Card { get; } = new(128) { Glows = true };

        public void Show(IEquipmentInfo info, int level)
        {
            Card.Show(info, level);
            mGrade.Show(info.Grade);
        }
    }
}
