namespace Morvane.Game;

/// <summary>Walks an enemy round its loop, each on a slightly different track, and lets it be stunned and selected.</summary>
public sealed class MoveEnemy(Enemy enemy) : Component
{
    /// <summary>The one kind of skill that acts on an enemy other than by damage.</summary>
    public const int StunSkill = 5;

    private const int LastCorner = 3;
    private const float Jitter = 0.04f;

    private readonly NumberPlaces mNumberPlaces = new();
    private Vector2 startPosition;
    private Vector2 endPosition;

    /// <summary>From 0 to 1 along the present side.</summary>
    private float t;

    private double startStopTime;
    private bool mIsDamagePopupEnable;
    private Node? mStunStars;
    private Node? mTargetMark;

    public IReadOnlyList<Vector2> waypoints { get; set; } = [];

    /// <summary>The corner from which the present side starts.</summary>
    public int currentWaypoint { get; set; }

    /// <summary>Sides per second, whatever their length.</summary>
    public float speed { get; set; } = 1;

    /// <summary>Its place in the order in which the stage made its enemies.</summary>
    public int mNo { get; set; }

    /// <summary>Its attribute, or -1.</summary>
    public int mType { get; init; } = -1;

    /// <summary>Stunned.</summary>
    public bool isStop { get; private set; }

    /// <summary>Held by the stage.</summary>
    public bool isExceptionStop { get; set; }

    /// <summary>Leaves the field after one lap, with one of the player's lives.</summary>
    public bool isGoldDungeon { get; set; }

    public void showDamagePopup(double damage, int critical)
    {
        if (mIsDamagePopupEnable)
        {
            var offset = enemy.Top * enemy.Scale / 2 + mNumberPlaces.Next();
            Runtime.Spawn(new DamagePopup(damage, critical, offset) { Position = enemy.Position });
        }
    }

    public void applySkill(int type)
    {
        if (type != StunSkill)
            return;
        (isStop, startStopTime) = (true, Time.Now);
        enemy.Body.Animator.Enabled = false;
        mStunStars ??= AddOverhead(FieldEffects.Stun);
    }

    /// <summary>Makes this the enemy that heroes prefer.</summary>
    public void Select()
    {
        MainSpawnManager.instance.setSelectedTarget(enemy);
        enemy.Body.Outline.isOutline = true;
        mTargetMark = AddOverhead(FieldEffects.TargetMark);
    }

    public void deSelectTarget()
    {
        enemy.Body.Outline.isOutline = false;
        enemy.Body.Outline.UpdateOutline(false);
        mTargetMark?.Destroy();
    }

    protected override void OnStart()
    {
        mIsDamagePopupEnable = BattleDisplay.ShowsNumbers;
        if (waypoints.Count == 0)
        {
            startPosition = endPosition = enemy.Position;
            return;
        }
        var (corner, next) = (waypoints[currentWaypoint], waypoints[currentWaypoint + 1]);
        enemy.Position = startPosition = corner with { X = Jittered(corner.X) };
        endPosition = next with { Y = Jittered(next.Y) };
        FaceAlongSide();
    }

    protected override void OnUpdate()
    {
        if (isStop && Time.Now - startStopTime > GameValues.ENEMY_STOP_TIME)
            Recover();
        if (isStop || isExceptionStop)
            return;
        t += Runtime.Clock.Delta * speed;
        enemy.Position = Vector2.Lerp(startPosition, endPosition, Math.Min(t, 1));
        if (isArrivePosition())
            TurnCorner();
    }

    private static float Jittered(float value) => Rng.Range(value - Jitter, value + Jitter);

    private bool isArrivePosition() => t >= 1 && waypoints.Count > 0;

    private void TurnCorner()
    {
        if (isGoldDungeon && currentWaypoint == LastCorner)
        {
            Escape();
            return;
        }
        currentWaypoint = currentWaypoint < LastCorner ? currentWaypoint + 1 : 0;
        var next = waypoints[currentWaypoint + 1];
        var isHorizontal = int.IsOddInteger(currentWaypoint);
        (startPosition, t) = (endPosition, 0);
        endPosition = isHorizontal ? startPosition with { X = Jittered(next.X) } : startPosition with { Y = Jittered(next.Y) };
        FaceAlongSide();
    }

    private void FaceAlongSide()
    {
        enemy.Body.FacesLeft = currentWaypoint > 1;
        enemy.Body.Layer = currentWaypoint == LastCorner ? FieldLayers.EnemyBack : FieldLayers.EnemyFront;
    }

    private void Escape()
    {
        isExceptionStop = true;
        MainSpawnManager.instance.updateGoldStageProgress();
        Effects.Play(FieldEffects.Theft, enemy.Position);
        enemy.Destroy();
    }

    private void Recover()
    {
        isStop = false;
        enemy.Body.Animator.Enabled = true;
        mStunStars?.Destroy();
        mStunStars = null;
    }

    private ParticleNode AddOverhead(ParticleEffect effect) => enemy.Add(Effects.Create(effect, enemy.Top, FieldLayers.Numbers));
}
