/*
 * Lays out one summon kind's banner, texts, odds button and a bottom row of payment buttons, all
 * placed once by the constructor. It handles no clicks and leaves the level and progress unfilled,
 * so the owner does both through the exposed controls.
 */
namespace Morvane.Game;

/// <summary>One kind of summon on the summon page: its banner, its level and the ways to pay for it.</summary>
public sealed class SummonEntry : Image
{
    private const float ButtonWidth = 96;
    private const float ButtonHeight = 60;
    private const float ButtonPitch = ButtonWidth + 4;
    private const float ButtonTop = 142;
    private const float TextLeft = 156;

    public SummonEntry(SummonKind kind)
        : base($"UI/Shop/Banner_{kind.No}")
    {
        // The slot number serves as the list index, so AdsSlot.All must stay in number order. Two
        // kinds may name the same slot, yet each entry gets its own button.
        Advert = new AdvertButton(AdsSlot.All[kind.AdsSlot]).At(10, ButtonTop, ButtonWidth, ButtonHeight);
        Buttons = [.. SummonBatch.All.Select(batch => new SummonButton(kind, batch, ButtonWidth))];
        this.With(
            Kit.Text(size: Theme.TitleSize, align: Align.Left).At(TextLeft, 10, 264, 32),
            Level.At(TextLeft, 82, 284, 22),
            Progress.At(TextLeft - 2, 106, 294, 22),
            Advert,
            Kit.Icon($"UI/Shop/Summon_{kind.No}", 132).At(12, 6),
            Kit.Text(Texts.Get($"SummonBlurb_{kind.No}"), Theme.SmallSize, Align.TopLeft, Theme.SoftText).At(TextLeft, 46, 348, 36),
            Odds.Dock(Align.TopRight, -10, 10));

        foreach (var (index, button) in Buttons.Index())
        {
            button.Caption.Text = Texts.Format("CountSummon", button.Batch.Cards);
            (button.Caption.FontSize, button.Caption.StretchX) = (Theme.SmallSize, (3, 3));
            // The advert holds the first column, hence index + 1: the four batches start at 110,
            // 210, 310 and 410.
            Add(button.At(10 + (index + 1) * ButtonPitch, ButtonTop));
        }
    }

    public Label Level { get; } = Kit.Text(align: Align.Left, color: Theme.Gold);

    public SummonLevelBar Progress { get; } = new();

    public AdvertButton Advert { get; }

    /// <summary>For 1, 11, 22 and 44 cards.</summary>
    public IReadOnlyList<SummonButton> Buttons { get; }

    public TextButton Odds { get; } = Kit.Button(Tone.Neutral, Texts.Get("SummonOdds"), width: 80, height: 34);
}
