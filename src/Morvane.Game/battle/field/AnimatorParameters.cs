namespace Morvane.Game;

/// <summary>The parameters by which the actors' animators are steered.</summary>
public static class AnimatorParameters
{
    /// <summary>An integer: what the actor is doing.</summary>
    public const string Mode = "mCurMode";

    /// <summary>A float: the speed of a hero's attack.</summary>
    public const string AttackSpeed = "mAttackSpeed";
}
