namespace Morvane.Game;

/// <summary>Keeps an effect on its target, and leaves it where it is when the target has gone.</summary>
public abstract class Follower : Component
{
    public Node? mTarget { get; set; }

    protected override void OnLateUpdate()
    {
        if (mTarget.Exists())
            Node.WorldPosition = mTarget.WorldPosition;
    }
}

/// <summary>Carries a skill's effect along with its enemy.</summary>
public sealed class SkillBehavior : Follower;

/// <summary>Carries a phase's effect along with the boss.</summary>
public sealed class BossEffectMove : Follower;

/// <summary>Carries a shot's hit along with its enemy, and sounds it.</summary>
public sealed class EffectBehavior(string sound) : Follower
{
    protected override void OnStart() => BattleDisplay.PlayAttackSound(sound);
}
