namespace Morvane.Game;

/// <summary>A placed archer: it shoots arrows, and its skills come at the enemy from its side.</summary>
public sealed class ArcherController(HeroesData hero, HeroInfo info, HeroFigure figure, CircleTrigger range)
    : MagicianController(hero, info, figure, range)
{
    /// <summary>The attachments of the weapon slot, counted from the first bow: a line to a grade.</summary>
    public new enum @weapon
    {
        None = GameValues.WEAPON_NONE,
        Bow_Archer_0, Bow_Archer_1, Bow_Archer_2, Bow_Archer_3, Bow_Archer_4, Bow_Archer_5,
        Bow_Archer_6, Bow_Archer_7, Bow_Archer_8, Bow_Archer_9, Bow_Archer_10, Bow_Archer_11,
        Bow_Archer_12, Bow_Archer_13, Bow_Archer_14, Bow_Archer_15, Bow_Archer_16, Bow_Archer_17,
        Bow_Archer_18, Bow_Archer_19, Bow_Archer_20, Bow_Archer_21, Bow_Archer_22, Bow_Archer_23,
        Bow_Archer_24, Bow_Archer_25, Bow_Archer_26, Bow_Archer_27, Bow_Archer_28, Bow_Archer_29,
        Bow_Archer_30, Bow_Archer_31, Bow_Archer_32, Bow_Archer_33, Bow_Archer_34, Bow_Archer_35,
        Bow_Archer_36, Bow_Archer_37, Bow_Archer_38, Bow_Archer_39, Bow_Archer_40, Bow_Archer_41,
    }

    public new weapon Set_weapon { get; private set; } = weapon.None;

    protected override bool IsArcher => true;

    public override void setWeaponToHero(int wNo)
    {
        Set_weapon = (weapon)(wNo > 0 ? wNo - HeroSkin.FirstBow : wNo);
        mHero.SetAttachment(HeroSlots.Weapon, Enum.GetName(Set_weapon));
    }

    protected override bool MirrorsSkillOn(Enemy enemy) => Node.WorldPosition.X <= enemy.Position.X;
}
