namespace Morvane.Game;

/// <summary>A hero as seen on the field. It stands on the centre of its tile and faces right; mirror it to face left.</summary>
public sealed class HeroFigure : RigNode
{
    public const int FirstArcher = 10;

    private const int PromotionWithBackPieces = 2;

    // Keeps neighbours from breathing and blinking in step.
    private const float IdleSecondsApart = 0.37f;

    private static readonly Rig WizardRig = new(HeroBones.Wizard, HeroSlots.Wizard, WizardClips.All);
    private static readonly Rig ArcherRig = new(HeroBones.Archer, HeroSlots.Archer, ArcherClips.All);

    public HeroFigure(int heroNo, int promotion)
        : base(heroNo < FirstArcher ? WizardRig : ArcherRig, new HeroSkin(heroNo, promotion))
    {
        Loop(HeroClips.Idle, skip: heroNo * IdleSecondsApart);
        if (promotion != PromotionWithBackPieces)
            return;

        SetAttachment(HeroSlots.Back_2, HeroSlots.Back_2);
        if (heroNo >= FirstArcher)
            SetAttachment(HeroSlots.Back_3, HeroSlots.Back_3);
    }

    /// <summary>The tip of the weapon, in the world.</summary>
    public Vector2 Muzzle => BonePosition(HeroBones.Flash);

    /// <summary>A number that names no weapon, such as -1, leaves the hand empty.</summary>
    public void SetWeapon(int weaponNo) => SetAttachment(HeroSlots.Weapon, HeroSkin.WeaponAttachment(weaponNo));

    public void PlayIdle() => Loop(HeroClips.Idle);

    public void PlayWalk() => Loop(HeroClips.Walk);

    /// <summary>A quick hero skips as much of the wind-up as it takes for the blow to fall when the shot leaves.</summary>
    public void PlayAttack(float speed, float releaseAfter)
    {
        var windUp = (float)TimeSpan.FromMilliseconds(HeroClips.ShotAt).TotalSeconds;
        Play(HeroClips.Attack, then: HeroClips.Idle, speed, skip: Math.Max(0, windUp - releaseAfter * speed));
    }

    public void PlayCast() => Play(HeroClips.Cast, then: HeroClips.Idle);
}
