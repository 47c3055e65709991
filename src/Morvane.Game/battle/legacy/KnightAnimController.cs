namespace Morvane.Game;

/// <summary>Publishes the animator of its node.</summary>
public sealed class KnightAnimController : Component
{
    /// <summary>That of the knight that started last.</summary>
    public static Animator? anim => Runtime.Current.Shared<Latest>().Animator;

    protected override void OnStart() => Runtime.Shared<Latest>().Animator = Node.Get<Animator>();

    private sealed class Latest
    {
        public Animator? Animator { get; set; }
    }
}
