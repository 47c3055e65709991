/*
 * Lays out the player's profile, level, name, experience and balances in one strip. It holds no
 * game values: others write to its labels, call ShowExperience and attach handlers to its
 * controls.
 */
namespace Morvane.Game;

/// <summary>The player, the experience bar and the two main currencies.</summary>
public sealed class TopBar : Widget
{
    /// <summary>
    /// Two balances of 130 fit exactly between the experience bar and the settings button: 212 to
    /// 342 and 358 to 488, with the button at 494.
    /// </summary>
    private const float BalanceWidth = 130;
    private const float SmallestNickname = 7;

    /// <summary>
    /// Private, so the fill and its text are set together through ShowExperience.
    /// </summary>
    private readonly Bar mExperience = new(Tone.Confirm, 136);

    public TopBar() => this.Across(0, MainScreen.TopBarHeight).With(
        Kit.Plate().Fill(-6, -16, -6, -2),
        Profile.At(8, 6),
        new Row(height: 24).At(62, 7).With(Kit.Inline("Lv.", color: Theme.Gold), Level, Nickname),
        Experience.At(60, 24, 136, 36).With(mExperience.At(0, 8)),
        new Balance(Icons.Coin, Coin, BalanceWidth).At(212, 16),
        new Balance(Icons.Crystal, Crystal, BalanceWidth).At(358, 16),
        Settings.At(494, 11, 40, 40));

    public Button Profile { get; } = new Button(Sprites.Find("UI/MainScene/Avatar")).Lively();
    public Label Level { get; } = Kit.Inline(color: Theme.Gold);
    public Label Nickname { get; } = NicknameLabel();

    /// <summary>Pressed to switch between a percentage and the figures.</summary>
    public Widget Experience { get; } = new Widget().Sounding();

    public Label Coin { get; } = Kit.Text(size: 16);
    public Label Crystal { get; } = Kit.Text(size: 16);
    public Button Settings { get; } = new Button(Sprites.Find("UI/Icon/Settings")).Lively();

    public void ShowExperience(float fill, string text) => mExperience.Show(fill, text);

    /// <summary>
    /// A long name must stay on one line within 96, so wrapping is off and the font may shrink to
    /// 7.
    /// </summary>
    private static Label NicknameLabel()
    {
        var label = Kit.Text(align: Align.Left).Literal().Sized(96, 24);
        label.Wraps = false;
        label.MinFontSize = SmallestNickname;
        return label.At(5, 0);
    }
}
