/*
 * Shows a skill on one enemy and carries the SkillDamageData that times its hits. The constructor
 * builds the lasting aura and ground and hangs that component on the aura; it gets its numbers and
 * target through setSkillData. For each hit it calls Strike just before dealing the damage, and it
 * calls End once no hits are left or the enemy is gone.
 */
namespace Morvane.Game;

/// <summary>A released skill on one enemy. It stays until its last hit has faded.</summary>
public sealed class SkillEffect : Node
{
    public const string TagName = "SkillEffect";

    private readonly SkillLook mLook;
    private readonly ParticleNode mGround;
    private readonly ParticleNode mAura;
    private readonly double mStartTime = Time.Now;

    public SkillEffect(SkillLook look, Enemy target, bool isMirrored)
    {
        (Tag, mLook, Position) = (TagName, look, target.Position);
        // The square root softens the enemy's size: one scaled by 4 doubles the effect. Mirroring
        // flips X only.
        Scale = new Vector2(isMirrored ? -1 : 1, 1) * look.Scale * Vector2.SquareRoot(target.Scale);
        AddComponent(new SkillBehavior { mTarget = target });
        mAura = Add(Effects.Create(look.Aura));
        mGround = Add(Effects.Create(look.Ground, layer: FieldLayers.GroundEffects));
        Damage = mAura.AddComponent(new SkillDamageData(this));
    }

    public SkillDamageData Damage { get; }

    public void Strike(Enemy target)
    {
        Play(mLook.Backdrop, target.Body.Layer).Order = FieldOrders.BehindBodies;
        Play(mLook.Strike, FieldLayers.Effects);
    }

    public void End()
    {
        // Time already run plus one hit's length: ended after 2 s with a 0.7 s hit, both last 2.7
        // s.
        mAura.Duration = mGround.Duration = (float)(Time.Now - mStartTime) + mLook.HitSeconds;
        DestroyAfter(mLook.HitSeconds);
    }

    private ParticleNode Play(ParticleEffect effect, int layer)
    {
        var node = Add(Effects.Create(effect, layer: layer));
        node.DestroyAfter(effect.Length);
        return node;
    }
}
