using static Morvane.Engine.BoneChannel;
using static Morvane.Game.HeroBones;

namespace Morvane.Game;

/// <summary>The movements that wizards and archers share, and the beats that other clips are made of.</summary>
public static class HeroClips
{
    public const string Idle = "Idle_1";
    public const string Attack = "Attack_1";
    public const string Cast = "Cast";
    public const string Walk = "Walk_weapon";

    /// <summary>Milliseconds into an attack at which the shot leaves.</summary>
    public const int ShotAt = 220;

    /// <summary>Milliseconds into a cast at which the skill is released.</summary>
    public const int SkillAt = 1000;

    public static RigClip Idling() => new RigClip(Idle, 4200).Breathe(breaths: 2).Blink(at: 1500).Blink(at: 3900);

    public static RigClip Walking() => new RigClip(Walk, 640).Stride(swing: 30, lean: 4).Wave(WeaponArm, Turn, 5);

    /// <summary>The head, the arms and all loose things trail a little behind the chest.</summary>
    public static RigClip Breathe(this RigClip clip, int breaths) => clip
        .Wave(Torso, Height, 2.6f, breaths).Wave(Torso, Width, -1.2f, breaths)
        .Wave(Head, Y, -0.8f, breaths, phase: -0.1f).Wave(Head, Turn, 1.6f)
        .Wave(FreeArm, Turn, 5, breaths, phase: -0.1f).Wave(WeaponArm, Turn, -3, breaths, phase: -0.1f)
        .Wave(Cape, Turn, 2.5f, breaths).Wave(Carried, Turn, 4, breaths).Wave(Pennant, Turn, 3, breaths)
        .Wave(Wings, Width, 6, breaths * 2).Wave(Emote, Y, 2, breaths)
        .Wave(Halo, Turn, 9).Wave(Aura, Width, 6, breaths);

    public static RigClip Blink(this RigClip clip, int at) => clip.Lengthen(Eyes, (at, 0), (at + 60, -88), (at + 150, 0));

    /// <summary>Screws the eyes shut for a while.</summary>
    public static RigClip Squint(this RigClip clip, int from, int to) => clip
        .Fade(Eyes, (from - 1, 0), (from, -100), (to, -100), (to + 1, 0))
        .Fade(ShutEyes, (from - 1, 0), (from, 100), (to, 100), (to + 1, 0));

    /// <summary>Two steps.</summary>
    public static RigClip Stride(this RigClip clip, float swing, float lean) => clip
        .Wave(NearLeg, Turn, swing).Wave(FarLeg, Turn, -swing).Wave(FreeArm, Turn, -swing)
        .Wave(Body, Y, swing / 15, cycles: 2, phase: -0.25f).Hold(Body, Y, -swing / 15).Wave(Body, Turn, 3)
        .Hold(Torso, Turn, lean).Wave(Head, Turn, 2, cycles: 2)
        .Hold(Cape, Turn, lean * 1.5f).Wave(Cape, Turn, 4, cycles: 2).Wave(Carried, Turn, 7, cycles: 2);

    /// <summary>Crouches, leaves the ground, hangs at the top, and lands with a squash.</summary>
    public static RigClip Leap(this RigClip clip, int from, int to, float height)
    {
        var (top, fall) = (from + Math.Min(220, (to - from) / 2), to - Math.Min(140, (to - from) / 2));
        return clip
            .Stretch(Body, (from, -11), (from + 90, 8), (top, 0), (to - 30, 4), (to + 40, -12), (to + 190, 0))
            .Drop(Body, (from, 0), (top, -height), (fall, -height * 1.1f), (to, 0))
            .Grow(GroundShadow, (from, 0), (top, -height), (fall, -height), (to, 0))
            .Turn(NearLeg, (from, 0), (top, 24), (fall, 30), (to, 0)).Turn(FarLeg, (from, 0), (top, 10), (fall, 18), (to, 0))
            .Widen(Wings, (from, -16), (top, 14), (fall, 18), (to + 40, -12));
    }

    /// <summary>A spark at the weapon's tip as a shot leaves.</summary>
    public static RigClip Spark(this RigClip clip, int at) => clip
        .Fade(Flash, (at - 40, 0), (at, 100), (at + 130, 0)).Grow(Flash, (at - 40, -50), (at + 40, 10), (at + 130, -40));

    /// <summary>Light gathers at the weapon's tip, spinning, and bursts.</summary>
    public static RigClip Charge(this RigClip clip, int from, int burst) => clip
        .Fade(Flash, (from, 0), (from + 150, 100), (burst + 60, 100), (burst + 240, 0))
        .Grow(Flash, (from, -70), (burst - 160, 35), (burst - 50, -15), (burst + 70, 100), (burst + 240, 0))
        .Turn(Flash, (from, 0), (burst + 240, 450))
        .Grow(Aura, (from, 0), (burst, -15), (burst + 110, 45)).Grow(Halo, (from, 0), (burst, 14));
}
