/*
 * Builds the level-up screen from the new level and the rewards passed in, which it shows but does
 * not grant. Its user connects Confirm and drives the count-down by calling ShowSecondsLeft; the
 * panel has no timer.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

/// <summary>Celebrates the levels just gained and lists what they brought.</summary>
public sealed class LevelUpPanel : Dialog
{
    /// <summary>
    /// Multiplied by a card's turn, this gives start delays of 0, 0.12 and 0.24, so the three cards
    /// appear one after another.
    /// </summary>
    private const float RewardStagger = 0.12f;

    /// <summary>
    /// Stays empty until ShowSecondsLeft is first called.
    /// </summary>
    private readonly Label mCountDown = Kit.Text(size: Theme.SmallSize, color: Theme.SoftText).Across(632, 24, margin: 80);

    /// <summary>
    /// Positions count from the top of the screen, not of the window, which spans 372 to 672. The
    /// rewards end at 568, Confirm starts at 578 and the count-down ends at 656, so a change to one
    /// height means moving what lies below it.
    /// </summary>
    public LevelUpPanel(long level, int crystals, int levelPoints, int keysOfEachKind) => this.With(
        Kit.Rays(440, Theme.Gold).Dock(Align.Top, 0, 60),
        new Window { HasHeader = false }.Sized(420, 300).Dock(Align.Top, 0, 372),
        new Image("UI/MainScene/LevelCrest").Dock(Align.Top, 0, 192).Carrying(new PopIn { FromScale = 0.3f, Seconds = 0.35f }).With(
            Kit.Text("Lv.", color: Theme.Gold).Across(52, 22),
            Kit.Text($"{level}", 38).Across(68, 52, margin: 88)),
        new Widget().Across(408, 160).With(
            Kit.Text(Texts.Get("PlayerLevelUpRewards"), color: Theme.SoftText).Across(0, 24, margin: 80),
            new Grid(3, 120, 124, gap: 8).Dock(Align.Top, 0, 30).With(
                Reward(Icons.Crystal, crystals, Texts.Get("Reward_0"), turn: 0),
                Reward("UI/Icon/LevelPoint", levelPoints, Texts.Get("PlayerLevelUpPoints"), turn: 1),
                Reward(Icons.Item(ITEM_DUNGEON_KEYS), keysOfEachKind, Texts.Get("PlayerLevelUpKeys"), turn: 2))),
        Kit.Ribbon().Dock(Align.Top, 0, 346).With(Kit.Headline(Texts.Get("PlayerLevelUp"))),
        Confirm.Dock(Align.Top, 0, 578),
        mCountDown);

    public TextButton Confirm { get; } = Kit.Button(Tone.Confirm, Texts.Get("Check"), 180);

    public void ShowSecondsLeft(int seconds) => mCountDown.Text = Texts.Format("WarnningMsg_44", seconds);

    /// <summary>
    /// The amount for keys is the number of each kind, as the caller passes it, and not a total.
    /// </summary>
    private static Image Reward(string icon, int amount, string name, int turn) => Kit.Card().With(
        Kit.Icon(icon, 56).Dock(Align.Top, 0, 8),
        Kit.Text(FormatNumber(amount), Theme.TitleSize, color: Theme.Gold).Across(64, 30, margin: 6),
        Kit.Text(name, Theme.SmallSize, color: Theme.SoftText).Across(94, 20, margin: 6))
        .Carrying(new CanvasGroupAnimation { startDelay = turn * RewardStagger, animationSpeed = 5 });
}
