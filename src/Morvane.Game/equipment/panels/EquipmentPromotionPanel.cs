namespace Morvane.Game;

/// <summary>A piece beside what it will become, and the five that it costs.</summary>
public sealed class EquipmentPromotionPanel : Dialog
{
    private const int MaterialSize = 76;

    private readonly Label mName = Kit.Title();
    private readonly GradedCard mBefore = new GradedCard().Dock(Align.Top, -112);
    private readonly GradedCard mAfter = new GradedCard().Dock(Align.Top, 112);
    private readonly EquipmentCard[] mMaterials =
        [.. Enumerable.Range(0, Merges.MaterialCount).Select(_ => new EquipmentCard(MaterialSize))];
    private readonly Label mStatus = Kit.Text().Across(104, 48);

    public EquipmentPromotionPanel()
    {
        mBefore.Card.AddComponent(Motion);
        var arrow = Kit.Icon("UI/Icon/ArrowRight", 44).Tinted(Theme.Gold).Dock(Align.Top, 0, 42);
        var materials = new Grid(Merges.MaterialCount, MaterialSize, MaterialSize, gap: 8).Dock(Align.Centre).With(mMaterials);
        Frame(480, 604,
            new Widget().Across(0, Theme.HeaderHeight).With(mName),
            new Widget().Across(88, 168).With(mBefore, mAfter, arrow),
            Stats.Across(272, 84, Theme.Margin),
            new Widget().Across(368, 216, Theme.Margin).With(Kit.Well().Across(0, 96).With(materials), Promote.Dock(Align.Bottom), mStatus),
            Close);
    }

    public StatChanges Stats { get; } = new();
    public TextButton Promote { get; } = Kit.Button(Tone.Promote, Texts.Get("Enhance"), width: 240, height: 56);
    public Button Close { get; } = Kit.CloseButton();
    public CardMotion Motion { get; } = new();

    public void ShowPieces(IEquipmentInfo info, int level, IEquipmentInfo target)
    {
        mName.Text = EquipmentKind.Of(info).NameOf(info.ChartNo);
        mBefore.Show(info, level);
        mAfter.Show(target, level: 0);
    }

    public void ShowMaterials(IReadOnlyList<(IEquipmentInfo Info, int Level)> materials)
    {
        foreach (var (slot, card) in mMaterials.Index())
        {
            if (slot < materials.Count)
                card.Show(materials[slot].Info, materials[slot].Level);
            else
                card.ShowEmpty();
        }

        (mStatus.Text, mStatus.Color, Promote.Tone) = materials.Count == Merges.MaterialCount
            ? ($"{Texts.Get("PossibleEnhance")}\n({materials.Count}/{Merges.MaterialCount})", Theme.Good, Tone.Promote)
            : ($"{Texts.Get("WarnningMsg_8")}\n({materials.Count}/ {Merges.MaterialCount})", Theme.Bad, Tone.Muted);
    }

    /// <summary>A large card with its grade on a plate below it.</summary>
    private sealed class GradedCard : Widget
    {
        private readonly Label mGrade = Kit.Text(size: Theme.HeadingSize).Fill();

        public GradedCard()
        {
            Card.Grade.Active = false;
            this.Sized(128, 168).With(Kit.Pill().Sized(80, 28).Dock(Align.Bottom).With(mGrade), Card);
        }

        public EquipmentCard Card { get; } = new(128) { Glows = true };

        public void Show(IEquipmentInfo info, int level) => mGrade.Text = Card.Show(info, level).Grade.Text;
    }
}
