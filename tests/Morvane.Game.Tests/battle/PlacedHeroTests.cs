/*
 * Tests a hero placed on the field: whom it shoots, how its skill is cast and counted, which
 * weapon it holds, and what its shots show, sound and shake. The constructor stops the stage so
 * that no wave interferes, replaces the random source to keep damage exact, and places Ember in
 * slot 0. Tests then add dummies at chosen points with chosen numbers, let time pass through
 * Player, and read the harm done with Taken.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game.Tests;

public sealed class PlacedHeroTests : BattleTest
{
    private const int Ember = 0;
    private const int Robin = 10;

    /// <summary>
    /// Near and AlsoNear lie within the hero's range, while (0.7, -0.7), used by several tests,
    /// lies outside it.
    /// </summary>
    private static readonly Vector2 Near = new(-0.7f, 0.5f);
    private static readonly Vector2 AlsoNear = new(-0.3f, 0.7f);

    private readonly MagicianController mHero;

    public PlacedHeroTests()
    {
        Player.StopStage();
        // Set before the hero is placed, so that no shot of its own is rolled with the ordinary
        // random source.
        Player.Runtime.Random = new NeverCritical();
        Heroes.placeHeroes(Ember, pIdx: 0, auto: 1);
        mHero = Heroes.mPlaceHeroObjList[0].Controller;
        Player.Step();
    }

    [Fact]
    public void AHeroShootsTheOldestEnemyInRangeUnlessThePlayerTapsAnother()
    {
        // A lower number means an older enemy, whatever the order of creation: number 1 is made
        // last here and is still preferred to 2. Number 0 is the oldest but out of range. The wind
        // type takes 1.5 times the damage.
        var (outOfRange, younger, older) = (Dummy(new(0.7f, -0.7f), 0), Dummy(AlsoNear, 2), Dummy(Near, 1, HERO_TYPE_WIND));
        Player.WaitUntil(() => Taken(older) > 0);
        Assert.Equal((Math.Round(mHero.mDamage * 1.5), 0, 0), (Taken(older), Taken(younger), Taken(outOfRange)));
        Assert.Equal(FormatNumber(Taken(older)), Player.Find<DamagePopup>().Number.Text);

        Player.TapWorld(outOfRange);
        // Tapping an enemy out of range must leave the current target in place.
        Assert.Same(older, mHero.getSelectedTarget());
        Player.TapWorld(younger);
        Player.WaitUntil(() => Taken(younger) > 0, seconds: 3);
        Assert.True(younger.Body.OutlineWidth > 0 && outOfRange.Body.OutlineWidth == 0);
    }

    [Fact]
    public void AShotWhoseTargetDiesVanishesAndEveryEffectClearsItselfAway()
    {
        // Counted before the dummy and effects exist, so the final comparison also proves that the
        // dead enemy's node is gone.
        var nodes = Player.Runtime.Root.Children.Count;
        var enemy = Dummy(Near);
        Stage.changeGameAutoBattle();
        Player.WaitUntil(Player.Sees<SkillEffect>);
        Player.WaitUntil(Player.Sees<BulletBehavior>);
        // With time stopped the bullet cannot reach its target, so its disappearance in the next
        // step can only come from the enemy's death.
        Time.Scale = 0;
        enemy.Die();
        Player.Step();
        Assert.False(Player.Sees<BulletBehavior>());
        Time.Scale = 1;
        Player.Wait(2);
        Assert.Equal(nodes, Player.Runtime.Root.Children.Count);
    }

    /// <summary>
    /// A series has as many hits as whole intervals fit into 2.5 seconds: 2 at 1 second, 10 at
    /// 0.25. An interval of 0 gives a single hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 2)]
    [InlineData(0.25f, 10)]
    public void ASkillCastByHandHitsTheTargetAndTheOldestOthersForItsWholeSeries(float interval, int hits)
    {
        var skill = Assert.IsType<SkillInfo>(mHero.mSkillInfo);
        // The hero works from skill data it took earlier, so the changed chart row counts only
        // once setSkillData has run.
        DBManager.instance.SkillInfoList[skill.SkillNo] = skill with { EnemyCount = 3, SkillDuration = 2.5f, SkillInterval = interval };
        mHero.setSkillData();
        // This click comes before any dummy exists; the cast that is measured starts with the
        // second click.
        Heroes.onClickRunHeroSkill(0);
        Player.WaitUntil(() => Heroes.getRemainSkillFill(0) < 0);
        var enemies = Enumerable.Range(0, 5).Select(number => Dummy(Near, number)).ToList();
        enemies[4].Mover.Select();
        Player.Wait(3);
        Assert.Equal("", Heroes.getRemainSkillSecond(0));

        Heroes.onClickRunHeroSkill(0);
        Player.WaitUntil(Player.Sees<SkillEffect>, seconds: 4);
        // Three targets are allowed: the selected enemy 4 takes one place and the oldest two, 0
        // and 1, take the others.
        Assert.Equal([0, 1, 4], Player.FindAll<SkillDamageData>().Select(damage => enemies.FindIndex(enemy => enemy == damage.mTarget)));
        Player.WaitUntil(() => !Player.Sees<SkillEffect>());
        // Measured on enemy 0 because the hero's ordinary shots go to the selected enemy 4 and
        // would blur the sum.
        Assert.Equal(hits * mHero.mDamage * mHero.mSkillOriginDamage, Taken(enemies[0]), 0.01);
        Assert.Equal(0, Taken(enemies[2]));
    }

    [Fact]
    public void AutoBattleCastsOnlyForHeroesWhoseSlotAllowsIt()
    {
        Dummy(Near);
        Player.Tap(Stage.Hud.AutoButton);
        mHero.setHeroAutoSkill(0);
        // Waits beyond the skill's cooldown, so that the silence is due to the slot's setting and
        // not to a skill that was still recharging.
        Player.Wait(mHero.mSkillFireRate + 3);
        Assert.DoesNotContain("Battle/Zone", Player.Sounds);
        mHero.setHeroAutoSkill(1);
        Player.WaitUntil(Player.Sees<SkillEffect>, seconds: 4);
        // Slot 1 holds no hero, which is reported as float.MinValue.
        Assert.Equal(float.MinValue, Heroes.getRemainSkillFill(1));
    }

    /// <summary>
    /// Chances are in thousandths. At 1200 the 200 above certainty become the double critical's
    /// share, 0.2, and leave 0.8 for the single one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(250, 0.25, 0)]
    [InlineData(1000, 1, 0)]
    [InlineData(1200, 0.8, 0.2)]
    public void ChanceBeyondCertaintyBecomesTheChanceOfADoubleCritical(int perMille, double critical, double doubleCritical)
    {
        // Replaces the fixed source with a seeded one, so that the 4000 rolls spread and yet
        // repeat from run to run.
        Player.Runtime.Random = new Random(1);
        var rolls = Enumerable.Range(0, 4000).Select(_ => Criticals.Roll(perMille, CRITICAL_ATTACK_1, CRITICAL_ATTACK_2)).ToList();
        Assert.Equal(critical, rolls.Count(roll => roll == CRITICAL_ATTACK_1) / 4000.0, 0.03);
        Assert.Equal(doubleCritical, rolls.Count(roll => roll == CRITICAL_ATTACK_2) / 4000.0, 0.03);
    }

    [Fact]
    public void AWeaponGoesToItsOwnHeroHoweverTheDeckHasBeenEdited()
    {
        // The deck now names Robin while Ember still stands in slot 0, so a weapon update that
        // trusted the deck would put Robin's bow into Ember's hand.
        DeckManager.instance.mHeroDeckList[0] = Robin;
        var wand = mHero.mHero.GetAttachment(HeroSlots.Weapon);
        Heroes.updateHeroWeaponStats(Robin);
        Assert.StartsWith("Wand_Magician_", wand);
        Assert.Equal(wand, mHero.mHero.GetAttachment(HeroSlots.Weapon));

        WeaponManager.instance.onClickAutoUnEquipWeapon(Ember);
        Assert.Null(mHero.mHero.GetAttachment(HeroSlots.Weapon));
    }

    /// <summary>
    /// Bows follow their number less 100, so 141 gives 41, but wands do not run in step: 0 gives 1
    /// and 35 gives 19. Number 42 lies just past the wands and empties the hand.
    /// </summary>
    [Theory]
    [InlineData(Ember, 0, "Wand_Magician_1")]
    [InlineData(Ember, 35, "Wand_Magician_19")]
    [InlineData(Ember, 42, null)]
    [InlineData(Robin, 100, "Bow_Archer_0")]
    [InlineData(Robin, 141, "Bow_Archer_41")]
    [InlineData(Robin, WEAPON_NONE, null)]
    public void AWeaponNumberPicksItsAttachment(int heroNo, int weaponNo, string? attachment)
    {
        Heroes.placeHeroes(heroNo, pIdx: 1, auto: 0);
        var hero = Heroes.mPlaceHeroObjList[1].Controller;
        hero.setWeaponToHero(weaponNo);
        Assert.Equal(attachment, hero.mHero.GetAttachment(HeroSlots.Weapon));
    }

    [Fact]
    public void ASkillHitShakesTheCameraWhichThenComesBackToRest()
    {
        var camera = Player.Runtime.Camera;
        var rest = camera.WorldToCanvasMatrix;
        Dummy(Near);
        Stage.changeGameAutoBattle();
        Player.WaitUntil(() => camera.Rotation != 0 && camera.Position != Vector2.Zero);
        Player.WaitUntil(() => !CameraShake.instance.shaking);
        // Exact equality, so even a small leftover offset or turn, which would add up over many
        // shakes, fails.
        Assert.Equal(rest, camera.WorldToCanvasMatrix);
    }

    [Fact]
    public void InEcoModeShotsAndSkillsStillHurtButWithoutNumbersHitEffectsShakeOrSound()
    {
        Stage.changeGameAutoBattle();
        SettingsManager.instance.onChangeEcoMode();
        // The dummy must appear after eco mode is switched on. The sounds are counted after it
        // appears, so that only the fight is judged.
        var (enemy, soundsBefore) = (Dummy(Near), Player.Sounds.Count);
        var seen = new HashSet<Type>();
        // The condition also gathers component types at each check, since shots and effects are
        // too short-lived to be found afterwards. It ends once a skill has been seen and its
        // effect is gone.
        Player.WaitUntil(() =>
        {
            Assert.False(CameraShake.instance.shaking);
            seen.UnionWith(Player.FindAll<Component>().Select(component => component.GetType()));
            return seen.Contains(typeof(SkillBehavior)) && !Player.Sees<SkillEffect>();
        });

        // More than one skill hit's worth of damage.
        Assert.True(Taken(enemy) > mHero.mDamage * mHero.mSkillOriginDamage);
        Assert.Contains(typeof(BulletBehavior), seen);
        Assert.Empty(seen.Intersect([typeof(DamagePopupHandler2), typeof(EffectBehavior)]));
        Assert.Empty(Player.Sounds.Skip(soundsBefore));

        // An enemy keeps the setting that it appeared with; hit effects follow the setting shot by shot.
        SettingsManager.instance.onCloseEcoMode();
        Player.WaitUntil(Player.Sees<EffectBehavior>);
        Assert.False(Player.Sees<DamagePopup>());
    }

    [Fact]
    public void EveryHerosSkillCanBeDrawnAtEveryPromotion()
    {
        // Out of the hero's range, so that the effects seen are the ones spawned here.
        var enemy = Dummy(new(0.7f, -0.7f));
        foreach (var skill in DBManager.instance.SkillInfoList.Values.Where(skill => skill.SkillType == SKILL_TYPE_LETHAL))
        {
            var look = SkillLook.Of(Heroes.getHeroInfoByHeroNo(skill.HeroNo), skill.Promotion);
            Player.Runtime.Spawn(new SkillEffect(look, enemy, isMirrored: false)).Damage.setSkillData(0, 1, 0, enemy, 1, isShake: false);
        }
        Player.Wait(0.3);
        // Drawing has to happen while the effects are still alive, for sprites they lack to be
        // noted.
        Player.DrawNowhere();
        Assert.Empty(Player.Runtime.Shared<MissingSprites>());
        Player.Wait(1);
        Assert.False(Player.Sees<SkillEffect>());
    }

    [Fact]
    public void TappingAHeroShowsItsRangeAndTappingItAgainOrAnEmptyTileHidesIt()
    {
        var (placed, ranges) = (Heroes.mPlaceHeroObjList[0], RangeManager.instance);
        Player.TapWorld(placed);
        Assert.Equal((placed.Position, 0.6f), (ranges.mRangeObject?.Position, ranges.mRangeObject?.Scale.X));
        Player.TapWorld(placed);
        Assert.Null(ranges.mRangeObject);
        Player.TapWorld(placed);
        Player.TapAt(BattleField.Centre);
        Assert.Null(ranges.mRangeObject);
    }

    /// <summary>
    /// The subtraction binds before ??, so an enemy without Health counts as unhurt and gives 0.
    /// </summary>
    private static double Taken(Enemy enemy) => enemy.Health?.maxHealth - enemy.Health?.currentHealth ?? 0;

    private sealed class NeverCritical : Random
    {
        /// <summary>
        /// Gives the highest value allowed, such as 999 for Next(0, 1000), so a roll that must fall
        /// below a chance succeeds only if that chance covers the whole range. Other Random methods
        /// stay as they are.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }
}
