using static Morvane.Game.BossFunction;

namespace Morvane.Game;

/// <summary>
/// The health of the equip-up boss: bar after ever larger bar, each one broken adding to the score. At intervals the boss stops,
/// by turns to be invincible and to refill its bar.
/// </summary>
public sealed class BossHealthBar(Enemy enemy) : HealthBar(enemy)
{
    private const float mChangeTime = 11;
    private const int mHealthInterval = 9;

    private double mChangeStartTime;
    private int mFunctionStep = BOSS_FUNCTION_MUJUK;
    private bool mHasSound;

    /// <summary>The score before the last revive, which stays on show until it has been earned again.</summary>
    private double mIsRevive;

    /// <summary>The bars broken.</summary>
    public int mHealthStep { get; private set; }

    /// <summary>The bars broken, and the part of the present one.</summary>
    public double mScore => mHealthStep + (maxHealth - currentHealth) / maxHealth;

    public int Phase => Enemy.Body.Animator.GetInteger(AnimatorParameters.Mode);

    /// <summary>The time until the next phase: the stage's bar shows the health.</summary>
    public override float GaugeFill => Phase == Walking ? 1 - (float)(Time.Now - mChangeStartTime) / mChangeTime : 1;

    public override Color GaugeColor => Theme.Gold;

    public override void attackDamage(double damage)
    {
        if (Phase == BOSS_FUNCTION_MUJUK)
            return;
        while (damage >= currentHealth)
        {
            damage -= currentHealth;
            mHealthStep++;
            FillNextBar();
            MainSpawnManager.instance.resetStageStartTime();
        }
        currentHealth -= damage;
        MainSpawnManager.instance.updateEquipupStageProgress(currentHealth / maxHealth, mHealthStep, Math.Max(mScore, mIsRevive));
    }

    public void callbackAnimationEnd()
    {
        if (Phase == BOSS_FUNCTION_REVIVE)
            (mIsRevive, currentHealth) = (mScore, maxHealth);
        mChangeStartTime = Time.Now;
        SetPhase(Walking);
    }

    protected override void OnStart()
    {
        mChangeStartTime = Time.Now;
        mHasSound = SettingsManager.instance.mIsEffectSound == GameValues.SETTING_ON;
        FillNextBar();
    }

    protected override void OnUpdate()
    {
        if (Phase == Walking && Time.Now - mChangeStartTime > mChangeTime)
            BeginPhase();
    }

    // At least 1, or a chart that gives the boss no health would have one hit break bars for ever.
    private void FillNextBar() => maxHealth =
        Math.Max(1, MainSpawnManager.instance.getEnemyHealth(mHealthInterval * (mHealthStep + 1), GameValues.EQUIPUP_STAGE_CATEGORY, 0));

    private void BeginPhase()
    {
        var revives = mFunctionStep == BOSS_FUNCTION_REVIVE;
        SetPhase(mFunctionStep);
        mFunctionStep = revives ? BOSS_FUNCTION_MUJUK : BOSS_FUNCTION_REVIVE;
        Effects.Play(revives ? FieldEffects.Revive : FieldEffects.Invincible, Enemy.Position, Enemy.Body.Animator.StateLength)
            .AddComponent(new BossEffectMove { mTarget = Enemy });
        if (mHasSound)
            Audio.PlayOneShot(revives ? "Battle/BossRevive" : "Battle/BossShield");
    }

    private void SetPhase(int phase)
    {
        Enemy.Mover.isExceptionStop = phase != Walking;
        Enemy.Body.Animator.SetInteger(AnimatorParameters.Mode, phase);
    }
}
