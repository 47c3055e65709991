namespace Morvane.Game;

/// <summary>An enemy's picture. It is posed as it is drawn, from its animator's progress and the time since it was last hit.</summary>
public sealed class EnemyBody : SpriteNode
{
    private const float UsualSize = 50;
    private const float AppearSeconds = 0.28f;
    private const float FlinchSquash = 0.14f;
    private const float FlinchLean = 8;
    private const float FlinchWhiteness = 0.6f;

    private readonly Gait mGait;
    private readonly double mBirthTime = Time.Now;

    public EnemyBody(EnemyTemplate template)
        : base(template.Sprite)
    {
        mGait = template.Gait;
        Layer = FieldLayers.EnemyFront;
        Order = template.IsProminent ? FieldOrders.ProminentBodies : FieldOrders.Bodies;
        var phases = template.Role == EnemyRole.Undying ? AddComponent(new BossFunction()).Phases : [];
        Animator = AddComponent(new Animator(new AnimationClip("Walk", mGait.Seconds) { Loops = true }, phases));
        Outline = AddComponent(new SpriteOutline());
        HitFlash = AddComponent(new SimpleFlash());
    }

    public Animator Animator { get; }
    public SpriteOutline Outline { get; }
    public SimpleFlash HitFlash { get; }

    /// <summary>In art units, with room for its stride.</summary>
    public float Height => (Sprite?.Pivot.Y ?? UsualSize) + mGait.Lift.Max() / 2;

    /// <summary>Its width against that of a usual enemy.</summary>
    public float Breadth => (Sprite?.Size.X ?? UsualSize) / UsualSize;

    public bool FacesLeft
    {
        get => Scale.X < 0;
        set => Scale = new Vector2(value ? -1 : 1, 1);
    }

    public override void Draw(Painter painter)
    {
        var gait = BossFunction.GaitOf(Animator.State) ?? mGait;
        var stride = Animator.Progress;
        var flinch = HitFlash.Strength;
        var stretch = Curve.Sample(gait.Stretch, stride) - FlinchSquash * flinch;
        var size = Ease.OutBack((float)(Runtime.Clock.Now - mBirthTime) / AppearSeconds);
        painter.Concat(
            Matrix3x2.CreateScale(size / stretch, size * stretch)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Curve.Sample(gait.Lean, stride) - FlinchLean * flinch))
            * Matrix3x2.CreateTranslation(0, -Curve.Sample(gait.Lift, stride)));
        // The white goes much sooner than the flinch, or a boss under fire would never show its colours.
        Flash = Color.White.Faded(FlinchWhiteness * flinch * flinch * flinch);
        base.Draw(painter);
    }
}
