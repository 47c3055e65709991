namespace Morvane.Game;

/// <summary>The pieces of one hero at one promotion.</summary>
public sealed class HeroSkin(int heroNo, int promotion) : IRigSkin
{
    private const int Caped = 1;
    private const int Armoured = 2;
    private const int Radiant = 3;
    private const string WeaponPrefix = "Weapon_";

    public static string WeaponAttachment(int weaponNo) => WeaponPrefix + weaponNo;

    public Sprite? Find(string attachment) => attachment switch
    {
        "Head" => Promoted(attachment, Radiant),
        "Arm" => Promoted(attachment, Armoured),
        "Torso" or "Leg" => Promoted(attachment, Caped),
        "Behind" or "Carried" or "Eyes" or "Hand" or "Flash" => Own(attachment),
        "Cape" => promotion >= Caped ? Own(attachment) : null,
        "Halo" or "Aura" => promotion >= Radiant ? Own(attachment) : null,
        "GreatWings" => promotion >= Radiant ? Own("Wings") : null,
        HeroSlots.Back_2 => Own("Wings"),
        HeroSlots.Back_3 => Own("Pennant"),
        "String" or "Arrow" => Sprites.Find($"Held/{attachment}"),
        _ when attachment.StartsWith(WeaponPrefix, StringComparison.Ordinal) => Sprites.FindOptional($"Held/{attachment}"),
        _ => Sprites.Find($"Figure/{attachment}"),
    };

    private Sprite? Own(string piece) => Sprites.Find($"Figure/{heroNo}/{piece}");

    private Sprite? Promoted(string piece, int lastChange) => Own($"{piece}_{Math.Clamp(promotion, 0, lastChange)}");
}
