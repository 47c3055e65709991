/*
 * Lays out the whole card in its constructor, from the pitch that the turn selects. After that
 * only ShowCountDown changes its texts and bar; AdvertPresenter calls it once at the start and
 * then on every step, after advancing the showing. The card keeps no time itself, and Leave does
 * nothing until the presenter binds it.
 */
using Morvane.Services;

namespace Morvane.Game;

/// <summary>The game's own advert: three of its heroes, a pitch and a count-down, over the whole canvas.</summary>
public sealed class AdvertCard : Image
{
    private const int Promotion = 3;

    /// <summary>
    /// Left, Right and Star are hero numbers; Star is the larger one in the middle.
    /// </summary>
    private static readonly (string Text, int Left, int Right, int Star)[] Pitches =
    [
        ("AdvertPitch_0", 3, 10, 0),
        ("AdvertPitch_1", 6, 13, 15),
        ("AdvertPitch_2", 9, 16, 4),
    ];

    private readonly Label mSeconds = Kit.Text(size: 26, color: Theme.Gold).Fill();
    private readonly Bar mProgress = new(Tone.Gold, 388, 20);
    /// <summary>
    /// Starts at 0, so the first count other than 0 is written.
    /// </summary>
    private int mSecondsShown;

    public AdvertCard(int turn)
        : base("UI/GlobalSet/TitleScene")
    {
        // Wraps round the three pitches: turn 4 gives 4 % 3 = 1, the heroes 6, 13 and 15. A
        // negative turn would give a negative index and throw.
        var pitch = Pitches[turn % Pitches.Length];
        this.Fill().Blocking().With(
            new ColorBox(Theme.Dim.Faded(0.5f)).Fill(),
            Kit.Rays(680, Theme.Gold.Faded(0.6f)).Dock(Align.Centre, 0, 10),
            new Image(GameValues.IsKoreanSet ? "UI/GlobalSet/StartText_1" : "UI/GlobalSet/StartText_2").Dock(Align.Top, 0, 96),
            Hero(pitch.Left, 200, -160, seconds: 0.7f),
            Hero(pitch.Right, 200, 160, seconds: 0.9f),
            Hero(pitch.Star, 280, 0, seconds: 0.4f),
            Kit.Ribbon(508).Dock(Align.Top, 0, 668).With(Kit.Headline(Texts.Get(pitch.Text))),
            Kit.Plate().Across(836, 96, margin: 24).With(
                Kit.Well().At(16, 18, 60, 60).With(mSeconds),
                Kit.Text(Texts.Get("AdvertStay"), align: Align.Left).At(90, 12, 388, 42),
                mProgress.At(88, 58)),
            Kit.Pill().At(16, 20, 112, 28).With(Kit.Text(Texts.Get("Advert"), Theme.SmallSize, color: Theme.SoftText).Fill()),
            Leave.Dock(Align.TopRight, -16, 14));
    }

    /// <summary>Gives up the reward.</summary>
    public Button Leave { get; } = Kit.CloseButton();

    public void ShowCountDown(AdvertShowing showing)
    {
        mProgress.Value = showing.Progress;
        // The bar moves on every call, but the text is rebuilt only when the whole second changes;
        // the assignment inside the string remembers it.
        if (showing.SecondsLeft != mSecondsShown)
            mSeconds.Text = $"{mSecondsShown = showing.SecondsLeft}";
    }

    /// <summary>
    /// A negative right shifts the hero to the left. The differing seconds stagger the entrance:
    /// star 0.4, left 0.7, right 0.9.
    /// </summary>
    private static Image Hero(int heroNo, float size, float right, float seconds) =>
        Kit.Icon(HeroSprites.Picture(heroNo, Promotion), size)
            .Dock(Align.Bottom, right, -304)
            .Carrying(new PopIn { Seconds = seconds, FromScale = 0.2f });
}
