namespace Morvane.Game;

/// <summary>The two phases of the undying boss as clips of its body; their end is what ends a phase.</summary>
public sealed class BossFunction : Component
{
    public const int Walking = 0;
    public const int BOSS_FUNCTION_MUJUK = 5;
    public const int BOSS_FUNCTION_REVIVE = 6;

    public AnimationClip[] Phases =>
        [Phase("Invincible", BOSS_FUNCTION_MUJUK, Gait.Brace), Phase("Revive", BOSS_FUNCTION_REVIVE, Gait.Levitate)];

    /// <summary>How a body moves during a clip, if the clip is a phase.</summary>
    public static Gait? GaitOf(AnimationClip clip) => clip.When?.Value switch
    {
        BOSS_FUNCTION_MUJUK => Gait.Brace,
        BOSS_FUNCTION_REVIVE => Gait.Levitate,
        _ => null,
    };

    public void AnimationEnd() => (Node.Closest<Enemy>()?.Health as BossHealthBar)?.callbackAnimationEnd();

    private AnimationClip Phase(string name, int mode, Gait gait) =>
        new(name, gait.Seconds) { When = (AnimatorParameters.Mode, mode), Ended = AnimationEnd };
}
