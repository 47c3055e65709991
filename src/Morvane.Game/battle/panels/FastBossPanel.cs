namespace Morvane.Game;

/// <summary>Offers a player who beat a boss with time to spare to advance three stages a win.</summary>
public sealed class FastBossPanel : Dialog
{
    public FastBossPanel()
    {
        Frame(400,
            new Widget().Across(0, Theme.HeaderHeight).Floating().With(Kit.Title()),
            new Row(height: 72, gap: 4).With(Kit.Icon("UI/Icon/Boss", 72), Arrow(), Arrow(), Arrow()),
            new Row(height: Theme.ButtonHeight, gap: 16).Dock(Align.Bottom, 0, -24).Floating().With(Decline, Accept),
            Kit.Paragraph(),
            new Widget().Sized(0, Theme.ButtonHeight + 4));
        AddComponent(new FastBossPanelUI());
    }

    public TextButton Decline { get; } = Kit.Button(Tone.Neutral);

    public TextButton Accept { get; } = Kit.Button(Tone.Confirm);

    private static Image Arrow() => Kit.Icon("UI/Icon/ArrowRight", 32).Tinted(Theme.Gold);
}

/// <summary>The captions of <see cref="FastBossPanel"/>.</summary>
public sealed class FastBossPanelUI() : CaptionBinder(
    ("0/0/0", "QuickChallenge"), Caption.Joined("0/3", "QuickChallengeConts", "\n\n", "Step3UP"), ("0/2/0/0", "No"), ("0/2/1/0", "Yes"));
