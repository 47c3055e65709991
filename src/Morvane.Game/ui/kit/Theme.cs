namespace Morvane.Game;

/// <summary>What a button or bar says by its colour.</summary>
public enum Tone
{
    /// <summary>Blue.</summary>
    Neutral,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Red: fights or destroys.</summary>
    Danger,

    /// <summary>Yellow: a reward, or growth that can be bought.</summary>
    Gold,

    /// <summary>Orange: a promotion.</summary>
    Promote,

    /// <summary>Purple: summons and adverts.</summary>
    Magic,

    /// <summary>Grey: nothing to be had here now.</summary>
    Muted,
}

/// <summary>The interface's colours, sizes and skins. Panels take them from here and choose none of their own.</summary>
public static class Theme
{
    public const float HeadlineSize = 24;
    public const float TitleSize = 22;
    public const float HeadingSize = 18;
    public const float BodySize = 15;
    public const float SmallSize = 13;
    public const float BarTextSize = 12;

    /// <summary>The band at the top of a window, in which its title and close button lie.</summary>
    public const float HeaderHeight = 52;

    /// <summary>From a window's edge to its content.</summary>
    public const float Margin = 16;

    public const float ButtonHeight = 48;

    /// <summary>The width of a button that stands alone in its line.</summary>
    public const float WideButton = 260;

    /// <summary>Of a colour that lies beneath a card's see-through back.</summary>
    public const float CardRadius = 10;

    public static readonly Color Ink = Color.Hex(0x1b1430);
    public static readonly Color Well = Color.Hex(0x151230);
    public static readonly Color Plate = Color.Hex(0x25244f);
    public static readonly Color Dim = Color.Hex(0x0b0820).Faded(0.72f);

    public static readonly Color Text = Color.White;
    public static readonly Color SoftText = Color.Hex(0xc9c8f0);
    public static readonly Color FaintText = Color.Hex(0x8e8cc0);
    public static readonly Color Gold = Color.Hex(0xffd95e);
    public static readonly Color Good = Color.Hex(0x8df07c);
    public static readonly Color Bad = Color.Hex(0xff7d78);

    /// <summary>The caption of a tab or menu button that is not chosen.</summary>
    public static readonly Color Idle = new(0.29f, 0.67f, 0.96f);

    /// <summary>Fire, wind, earth, water, dark and life.</summary>
    public static Color OfAttribute(int attribute) => Color.Hex(attribute switch
    {
        0 => 0xff6a55,
        1 => 0x62dc82,
        2 => 0xd9a05b,
        3 => 0x55aaff,
        4 => 0xa879f5,
        5 => 0xffe072,
        _ => 0xc9c8f0u,
    });

    public static Sprite? ButtonSkin(Tone tone) => Sprites.Find(tone switch
    {
        Tone.Confirm => "UI/Common/Btn_MainButton_Green",
        Tone.Danger => "UI/Common/Btn_MainButton_Red",
        Tone.Gold => "UI/Common/Btn_MainButton_Yellow",
        Tone.Promote => "UI/Common/Btn_MainButton_Orange",
        Tone.Magic => "UI/Common/Btn_MainButton_Purple",
        Tone.Muted => "UI/Common/Btn_MainButton_Gray",
        _ => "UI/Item/Btn_MainButton_Blue",
    });

    public static Sprite? BarSkin(Tone tone) => Sprites.Find(tone switch
    {
        Tone.Confirm => "UI/Kit/Fill_Green",
        Tone.Danger => "UI/Kit/Fill_Red",
        Tone.Gold or Tone.Promote => "UI/Hero/Slider11_Fill_Yellow",
        Tone.Magic => "UI/Kit/Fill_Purple",
        _ => "UI/Hero/Slider11_Fill_Blue",
    });
}
