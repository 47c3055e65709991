/*
 * Drop plays the effect at a point and lets it carry both the trigger circle and this component,
 * which share the same area. OnStart lights the fuse, and the first update more than half a second
 * later stuns the living enemies then in range.
 */
namespace Morvane.Game;

/// <summary>The support skill where it was dropped: half a second later it stuns every enemy in its area, once.</summary>
public sealed class SkillMagic(CircleTrigger area) : Component
{
    private const float Radius = 0.4f;
    private const double FuseSeconds = 0.5;

    private readonly EnemiesInRange enemiesInRange = new(area);
    private double mSkillApplyTimer;
    private bool mIsApply;

    public static Node Drop(Vector2 point)
    {
        var area = new CircleTrigger(Radius);
        var effect = Effects.Play(FieldEffects.TimeStop, point).Carrying(area, new SkillMagic(area));
        effect.Layer = FieldLayers.GroundEffects;
        return effect;
    }

    protected override void OnStart() => mSkillApplyTimer = Time.Now;

    protected override void OnUpdate()
    {
        if (Time.Now - mSkillApplyTimer > FuseSeconds)
            Apply();
    }

    /// <summary>
    /// An effect that is destroyed before its fuse runs out still stuns.
    /// </summary>
    protected override void OnDestroy() => Apply();

    private void Apply()
    {
        // Updates go on after the fuse, and destruction calls this too; the flag keeps the stun to
        // one time.
        if (mIsApply)
            return;
        mIsApply = true;
        Log.Info($"enemiesInRange : {enemiesInRange.Count}");
        foreach (var enemy in enemiesInRange.Living)
            enemy.Mover.applySkill(MoveEnemy.StunSkill);
    }
}
