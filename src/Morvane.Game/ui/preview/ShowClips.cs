/*
 * Describes the preview's animations as keyed bone movements, for the rig that SkinPreviewStage
 * builds from All. Each group starts its clips with Clip, Shots or Falling and chains further
 * movements onto them; Eyeless and Unarmed are steps that several clips share. Times are in
 * milliseconds from the clip's start, and a pair such as (500, -12) is a time and a value. Bare
 * names such as Idle_2 are members of UI_Manager.Animation.
 */
using static Morvane.Engine.BoneChannel;
using static Morvane.Game.HeroBones;
using static Morvane.Game.UI_Manager.Animation;

namespace Morvane.Game;

/// <summary>The archer's own clips, and the many more that only the preview plays.</summary>
internal static class ShowClips
{
    /// <summary>
    /// Idle_1, Attack_1 and Walk_weapon are offered in the preview's list but not made below, so
    /// they can come only from ArcherClips. The groups are built anew at each read; the stage reads
    /// this once, for a rig that all its characters share.
    /// </summary>
    public static IEnumerable<RigClip> All => [.. ArcherClips.All, .. Idles, .. Attacks, .. Hurts, .. Gaits, .. Wins, .. Jumps];

    /// <summary>
    /// In Idle_2 the eyes reach each side 100 ms before the head does: 400 against 500, then 1600
    /// against 1700.
    /// </summary>
    private static IEnumerable<RigClip> Idles =>
    [
        Clip(Idle_2, 3000).Breathe(2).Blink(1400).Turn(Head, (500, -12), (1200, -12), (1700, 10), (2500, 10))
            .Slide(Eyes, (400, -4), (1200, -4), (1600, 3), (2500, 3)),
        Clip(Idle_3, 1200).Breathe(2).Wave(Body, Turn, 5).Wave(Head, Turn, 7, phase: -0.1f).Wave(Body, Height, 4, cycles: 2)
            .Hold(FreeArm, Turn, 40).Wave(FreeArm, Turn, 22, cycles: 2),
    ];

    /// <summary>
    /// The numbers after a clip's length are the moments at which arrows leave, so Attack_2 lasts
    /// 900 and shoots at 280 and 540. Attack_10 is a blow rather than a shot: it starts from Clip,
    /// and its spark at 300 falls on the moment the weapon arm ends its swing from -95 to 35.
    /// </summary>
    private static IEnumerable<RigClip> Attacks =>
    [
        Shots(Attack_2, 900, 280, 540),
        Shots(Attack_3, 1100, 260, 500, 740).Slide(Body, (260, 0), (800, -12)),
        Shots(Attack_4, 900, 480).Turn(Torso, (220, -32), (620, -32)),
        Shots(Attack_5, 900, 480).Turn(Torso, (220, 24), (620, 24)),
        Shots(Attack_6, 1500, 1000).Charge(from: 250, burst: 1000).Stretch(Body, (900, -8), (1060, 7)),
        Shots(Attack_7, 900, 480).Drop(Torso, (180, 8), (680, 8)).Turn(NearLeg, (180, 60), (680, 60)).Turn(FarLeg, (180, -50), (680, -50)),
        Shots(Attack_8, 1000, 680).Widen(Body, (100, 0), (240, -200), (380, 0)),
        Shots(Attack_9, 1000, 420).Leap(from: 120, to: 620, height: 10).Slide(Body, (120, 0), (600, -26), (780, -26)),
        Clip(Attack_10, 700).Turn(WeaponArm, (180, -95), (300, 35), (420, 40)).Turn(Grip, (180, 40), (300, 20))
            .Slide(Body, (180, -6), (300, 18), (440, 18)).Turn(Torso, (180, -12), (300, 16), (440, 14)).Spark(300),
    ];

    /// <summary>
    /// The two deaths mirror each other in turn and slide. Only Die_2 also fades the body, from 800
    /// to the end.
    /// </summary>
    private static IEnumerable<RigClip> Hurts =>
    [
        Falling(Die_1, turn: -84).Slide(Body, (500, 44), (1400, 44)),
        Falling(Die_2, turn: 84).Slide(Body, (500, -44), (1400, -44)).Fade(Body, (800, 0), (1400, -75)),
        Clip(Hit, 600).Squint(20, 380).Slide(Body, (80, -10), (260, -8)).Turn(Torso, (80, -16), (300, 4)).Turn(Head, (120, -12), (340, 5))
            .Turn(FreeArm, (90, -50)).Stretch(Body, (80, -8)),
        Clip(Stun, 1400).Eyeless().Wave(Body, Turn, 7).Wave(Torso, Turn, 8, phase: -0.15f).Wave(Head, Turn, 11, phase: -0.3f)
            .Hold(WeaponArm, Turn, 36).Hold(FreeArm, Turn, -22).Hold(Torso, Y, 3),
    ];

    private static IEnumerable<RigClip> Gaits =>
    [
        Clip(Run_NoHand, 400).Stride(swing: 58, lean: 14).Unarmed(swing: 50),
        Clip(Run_Weapon, 400).Stride(swing: 58, lean: 14).Hold(WeaponArm, Turn, -24).Wave(WeaponArm, Turn, 9),
        Clip(Walk_NoHand, 640).Stride(swing: 30, lean: 4).Unarmed(swing: 26),
    ];

    /// <summary>
    /// In Win_2 the grip turns by 720 degrees, two whole rounds, so it ends at the angle it began
    /// with and the clip can loop without a jump.
    /// </summary>
    private static IEnumerable<RigClip> Wins =>
    [
        Clip(Win_1, 900).Leap(from: 130, to: 600, height: 18).Squint(150, 760).Turn(FreeArm, (260, 85), (640, 85))
            .Turn(WeaponArm, (260, -60), (640, -60)).Turn(Grip, (260, 55), (640, 55)),
        Clip(Win_2, 1200).Breathe(1).Blink(700).Hold(Torso, Turn, -7).Hold(WeaponArm, Turn, -30).Hold(WeaponArm, X, 6)
            .Turn(Grip, (0, 0), (1200, 720)).Hold(FreeArm, Turn, 70).Wave(FreeArm, Turn, 16, cycles: 3),
    ];

    /// <summary>
    /// Jump_Attack shoots at 620, within its leap from 150 to 900.
    /// </summary>
    private static IEnumerable<RigClip> Jumps =>
    [
        Clip(Jump, 900).Leap(from: 160, to: 640, height: 34).Turn(FreeArm, (160, -20), (360, 60), (640, 10)),
        Clip(Jump_Landing, 1000).Drop(Body, (0, -48), (220, 0)).Stretch(Body, (0, 9), (180, 9), (280, -22), (560, -14), (760, 3))
            .Turn(FreeArm, (0, 80), (220, 70), (340, -10)).Turn(Head, (220, -4), (340, 12), (600, 8)),
        Shots(Jump_Attack, 1200, 620).Leap(from: 150, to: 900, height: 32).Turn(Torso, (400, 22), (720, 22)),
    ];

    /// <summary>
    /// The clip takes the enum member's name, because UI_Manager asks the characters for clips by
    /// that text.
    /// </summary>
    private static RigClip Clip(UI_Manager.Animation name, int milliseconds) => new(name.ToString(), milliseconds);

    /// <summary>
    /// Needs at least one release, in rising order, as the last one sets the end of the aim. For
    /// Attack_3, with 260, 500 and 740, the aim lasts from 110 to 900 and the arrows are nocked at
    /// 110, 360 and 600.
    /// </summary>
    private static RigClip Shots(UI_Manager.Animation name, int milliseconds, params ReadOnlySpan<int> releases)
    {
        const int Raised = 110;
        const int Renock = 100;

        var clip = Clip(name, milliseconds).Aim(from: Raised, to: releases[^1] + 160);
        var nock = Raised;
        foreach (var release in releases)
        {
            clip.Shoot(nock, release).Spark(release);
            // The next arrow is nocked only after this pause, so releases must lie more than 100
            // apart.
            nock = release + Renock;
        }

        return clip;
    }

    /// <summary>
    /// The body first tips a ninth of the way against the fall, then drops, rocks back to nine
    /// tenths and settles. With a turn of -84 the keys are about 9.3, -84, -75.6 and -84. The last
    /// keys sit at 1400, the clip's full length, so the pose is held to the end.
    /// </summary>
    private static RigClip Falling(UI_Manager.Animation name, float turn) => Clip(name, 1400).Eyeless()
        .Turn(Body, (140, -turn / 9), (500, turn), (620, turn * 0.9f), (740, turn), (1400, turn))
        .Drop(Body, (140, 0), (340, -28), (500, -18), (1400, -18))
        .Turn(FreeArm, (400, 60), (700, -10), (1400, -10)).Turn(WeaponArm, (400, -40), (700, 45), (1400, 45));

    private static RigClip Eyeless(this RigClip clip) => clip.Hold(Eyes, Opacity, -100).Hold(ShutEyes, Opacity, 100);

    /// <summary>
    /// Hides the grip, so the weapon arm can swing like an empty one.
    /// </summary>
    private static RigClip Unarmed(this RigClip clip, float swing) =>
        clip.Hold(Grip, Opacity, -100).Hold(WeaponArm, Turn, 34).Wave(WeaponArm, Turn, swing);
}
