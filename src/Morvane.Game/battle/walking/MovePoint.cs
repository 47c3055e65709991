namespace Morvane.Game;

/// <summary>A place to which a hero can be sent.</summary>
public sealed class MovePoint : Component
{
    private readonly int mPointNo;

    /// <param name="pointNo">Its index among the <see cref="HeroMoveManager"/>'s points.</param>
    public MovePoint(int pointNo)
    {
        mPointNo = pointNo;
        TapArea = new TapArea(new Vector2(BattleField.TilePitch), _ => Choose()) { Enabled = false };
    }

    public TapArea TapArea { get; }

    /// <summary>The deck index of the hero who stands here, or -1.</summary>
    public int mDeckIdxInPoint { get; set; } = -1;

    public Vector2 getPointPosition() => Node.Position;

    protected override void OnStart() => Node.AddComponent(TapArea);

    private void Choose()
    {
        if (mDeckIdxInPoint < 0)
            Find<HeroMoveManager>()?.setPointOfHero(getPointPosition(), mPointNo);
    }
}
