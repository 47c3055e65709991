/*
 * Puts an enemy together from its template and takes it from its first hit to its death. The
 * constructor gives every enemy a body, shadow, mover and reporter, then returns early by role, so
 * later parts exist for some roles only. Hits come in through TakeHit and go on to Health, while
 * Die removes the enemy and shows its end.
 */
namespace Morvane.Game;

/// <summary>An enemy on the field. Its position is the middle of its body.</summary>
public sealed class Enemy : Node
{
    public const string TagName = "Enemy";

    private const float BodyRadius = 0.06f;
    private const float TapSize = 0.2f;
    private const int TapPriority = 1;
    private const float GiantScale = 1.5f;

    /// <summary>
    /// Particles.Feet is in art units, as the effects are, and has to be divided to give world
    /// units.
    /// </summary>
    private static readonly Vector2 Feet = Particles.Feet / Camera.ArtUnitsPerWorldUnit;
    private static readonly Vector2 BelowFeet = Feet - new Vector2(0, 0.04f);

    public Enemy(EnemyTemplate template)
    {
        Tag = TagName;
        Template = template;
        Body = Add(new EnemyBody(template) { Position = Feet });
        Add(new SpriteNode("Effect/Shadow") { Position = Feet, Scale = new Vector2(Body.Breadth), Layer = FieldLayers.Shadows });
        Mover = AddComponent(new MoveEnemy(this) { mType = template.Attribute });
        Reporter = AddComponent(template.Role == EnemyRole.Gem ? new EnemyDestructionDelegateEx(this) : new EnemyDestructionDelegate(this));
        // A prop ends here, without health, gauge, collider or tap area. Code that reads Health
        // must therefore allow for null.
        if (template.Role == EnemyRole.Prop)
            return;
        // Must be set before the gauge below, which is built on it.
        Health = template.Role == EnemyRole.Undying ? new BossHealthBar(this) : new HealthBar(this);
        Add(new HealthGauge(Health, template.IsProminent) { Position = Top });
        AddComponent(new CircleCollider(BodyRadius));
        AddComponent(new TapArea(new Vector2(TapSize), _ => Mover.Select()) { Priority = TapPriority });
        if (template.Role != EnemyRole.Bonus)
            return;
        Add(PrizeTag());
        AddAura(FieldEffects.Riches);
    }

    public EnemyTemplate Template { get; }
    public EnemyBody Body { get; }
    public MoveEnemy Mover { get; }
    public EnemyDestructionDelegate Reporter { get; }

    /// <summary>None for a prop.</summary>
    public HealthBar? Health { get; }

    /// <summary>Just above its head, seen from its position.</summary>
    public Vector2 Top => Feet + new Vector2(0, Body.Height / Camera.ArtUnitsPerWorldUnit);

    /// <summary>Makes a boss of it, to look at.</summary>
    public Enemy Enlarged()
    {
        // Die takes a scale above 1 as the sign of a boss, so this also earns the enemy the
        // Jackpot effect when it is killed.
        Scale = new Vector2(GiantScale);
        AddAura(FieldEffects.Menace);
        Add(Effects.Create(FieldEffects.BossCrest, Top, FieldLayers.Gauges));
        return this;
    }

    /// <summary>Shows a hit's number and deals its damage.</summary>
    public void TakeHit(double damage, int critical)
    {
        // The number appears even when the damage counts for nothing, as with a prop, or with the
        // undying boss while it is invincible.
        Mover.showDamagePopup(damage, critical);
        Health?.attackDamage(damage);
    }

    /// <summary>Destroys the enemy where the player can see it go.</summary>
    public void Die()
    {
        // Makes a second call do nothing, so two hits that both kill do not play the effects
        // twice.
        if (!IsAlive)
            return;
        // Comes before the check for eco mode, which skips only the show: the enemy has to go
        // either way. The lines below still read its position and body after this call.
        Destroy();
        if (BattleDisplay.IsEcoMode)
            return;
        var isPrize = Template.Role == EnemyRole.Bonus || Scale.X > 1;
        Effects.Play(isPrize ? FieldEffects.Jackpot : FieldEffects.Death(Template.Attribute), Position);
        Runtime.Spawn(new DeathFlash(Body));
        BattleDisplay.PlayAttackSound("Battle/Pop");
    }

    private void AddAura(ParticleEffect aura) => Add(Effects.Create(aura, layer: FieldLayers.GroundEffects));

    /// <summary>Says how many kills the bonus enemy is worth.</summary>
    private WorldText PrizeTag() => new WorldText($"×{GameValues.BASIC_STAGE_REWARD_COUNT}", Theme.HeadingSize)
    {
        Position = BelowFeet,
        Color = Theme.Gold,
        Layer = FieldLayers.Gauges,
    }.Carrying(new TextOutlineEx { pixelSize = 1.6f, outlineColor = Theme.Ink });
}
