/*
 * Lays out the settings window and exposes its controls; the opener sets the switches and attaches
 * the handlers. Most captions start blank and are filled by SettingsPanelUI, which finds each by
 * its path of child indexes. The order of children is therefore a contract with that binder, while
 * the place on screen comes from the coordinates.
 */
namespace Morvane.Game;

/// <summary>The switches, the links and the way to the calendar, coupons and the cloud save.</summary>
public sealed class SettingsPanel : Dialog
{
    /// <summary>
    /// Six rows of pitch 56 start at 76, so the last spans 356 to 408. The well around them ends at
    /// 416, clear of the tiles at 432, which in turn end at 516, above the links at 528.
    /// </summary>
    private const float RowsTop = 76;
    private const float RowPitch = 56;
    private const float TilesTop = 432;
    private const float LinksTop = 528;

    public SettingsPanel(string version)
    {
        // The order here is not the order on screen: EcoMode is child 2 but stands in the lowest
        // row, place 5. Inserting or moving a child shifts the indexes after it and puts captions
        // on the wrong controls, so a new one belongs at the end.
        FrameWithClose(Close, 480, 624,
            Kit.Title(),
            Kit.Well().Across(RowsTop - 8, 6 * RowPitch + 12, Theme.Margin),
            SettingRow(5, "UI/Icon/Moon", EcoMode),
            SettingRow(0, "UI/Icon/Music", Music),
            SettingRow(1, "UI/Icon/Sound", Effects),
            SettingRow(2, "UI/Icon/Sword", AttackSounds),
            SettingRow(3, "UI/Icon/Target", DamageText),
            Terms.At(16, LinksTop),
            Privacy.At(168, LinksTop),
            Calendar.At(16, TilesTop),
            Community.At(320, LinksTop),
            Kit.Text($"version {version}", Theme.SmallSize, color: Theme.FaintText).Across(582, 24),
            Coupon.At(168, TilesTop),
            SettingRow(4, "UI/Icon/Bell", Push),
            Save.At(320, TilesTop));
        AddComponent(new SettingsPanelUI());
    }

    public Button Close { get; } = Kit.CloseButton();

    /// <summary>
    /// A switch does not change itself when pressed; its owner must set IsOn, both on opening and
    /// after each flip.
    /// </summary>
    public SettingSwitch Music { get; } = new();
    public SettingSwitch Effects { get; } = new();
    public SettingSwitch AttackSounds { get; } = new();
    public SettingSwitch DamageText { get; } = new();
    public SettingSwitch Push { get; } = new();
    public TextButton EcoMode { get; } = Kit.Button(Tone.Neutral, Texts.Get("SleepModeStart"), 80, 38);
    public TextButton Calendar { get; } = Tile(Tone.Gold, "UI/Icon/Calendar");
    public TextButton Coupon { get; } = Tile(Tone.Magic, "UI/Icon/Coupon");
    public TextButton Save { get; } = Tile(Tone.Confirm, "UI/Icon/Cloud");
    public TextButton Terms { get; } = Link();
    public TextButton Privacy { get; } = Link();
    public TextButton Community { get; } = Link();

    /// <summary>
    /// The blank text must stay child 1 of the card, since paths such as "0/3/1" end there. Place
    /// counts rows from 0 at the top.
    /// </summary>
    private static Image SettingRow(int place, string icon, Widget control) =>
        Kit.Card().Across(RowsTop + place * RowPitch, 52, margin: 24).With(
            Kit.Icon(icon, 34).Dock(Align.Left, 10, -1),
            Kit.Text(size: 17, align: Align.Left).Fill(56, 0, 100, 2),
            control.Dock(Align.Right, -12, -1));

    private static TextButton Tile(Tone tone, string icon)
    {
        // The icon is added after the button's own label, which keeps the label at child 0, where
        // "0/9/0" looks for it.
        var tile = Kit.Button(tone, width: 144, height: 84).With(Kit.Icon(icon, 42).Dock(Align.Top, 0, 6));
        // The label starts at 48, just where the icon ends: 6 from the top plus 42 of height.
        tile.Label.Fill(8, 48, 8, 10).FontSize = Theme.BodySize;
        return tile;
    }

    private static TextButton Link()
    {
        var link = Kit.Button(Tone.Neutral, width: 144, height: 44);
        link.Label.FontSize = 14;
        return link;
    }
}

public sealed class SettingsPanelUI() : CaptionBinder(
    ("0/0", "Settings"), ("0/2/1", "SleepMode"), ("0/3/1", "BackSound"), ("0/4/1", "EffectSound"), ("0/5/1", "AttackSound"),
    ("0/6/1", "DamageText"), ("0/13/1", "PushNoti"), ("0/7/0", "TermsofUse"), ("0/8/0", "PrivacyPolicy"), ("0/9/0", "DailyLoginTitle"),
    ("0/10/0", "OfficialCafe"), ("0/12/0", "GameCoupon"), ("0/14/0", "SaveData"));
