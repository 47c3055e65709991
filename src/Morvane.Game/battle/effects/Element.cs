namespace Morvane.Game;

/// <summary>The colours and pictures that an attribute lends to its effects.</summary>
public sealed record Element(int Attribute, Color Main, Color Light, float MoteFall)
{
    /// <summary>By attribute. Flames and wisps rise, pebbles and drops fall.</summary>
    public static IReadOnlyList<Element> All { get; } =
    [
        new(GameValues.HERO_TYPE_FIRE, Color.Hex(0xff7a2b), Color.Hex(0xffe45c), MoteFall: -18),
        new(GameValues.HERO_TYPE_WIND, Color.Hex(0x6be896), Color.Hex(0xeaffdc), MoteFall: 4),
        new(GameValues.HERO_TYPE_EARTH, Color.Hex(0xdba053), Color.Hex(0xffe3a8), MoteFall: 36),
        new(GameValues.HERO_TYPE_WATER, Color.Hex(0x4fbcff), Color.Hex(0xe0f8ff), MoteFall: 30),
        new(GameValues.HERO_TYPE_DARK, Color.Hex(0xb066f5), Color.Hex(0xeed0ff), MoteFall: -14),
        new(GameValues.HERO_TYPE_LIFE, Color.Hex(0xffdf5a), Color.Hex(0xfffce6), MoteFall: -8),
    ];

    /// <summary>Things without an attribute of their own borrow the light of life.</summary>
    public static Element Of(int attribute) => attribute >= 0 && attribute < All.Count ? All[attribute] : All[GameValues.HERO_TYPE_LIFE];

    public string Bolt => $"Effect/Bolt_{Attribute}";
    public string Arrow => $"Effect/Arrow_{Attribute}";
    public string Mote => $"Effect/Mote_{Attribute}";
    public string Circle => $"Effect/Circle_{Attribute}";
    public string Slash => $"Effect/Slash_{Attribute}";
}
