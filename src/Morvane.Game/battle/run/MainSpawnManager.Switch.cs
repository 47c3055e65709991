using static Morvane.Game.GameValues;

namespace Morvane.Game;

// Going from one stage to another, by choice or by failure.
public sealed partial class MainSpawnManager
{
    /// <summary>From a stage's end, or the request for another, to what follows.</summary>
    public const double ChangeSeconds = 1.5;

    private const double FailPanelSeconds = 5;

    private double mUpdateStageFinishTime;
    private bool mIsClearFailed;

    public ClearFailPanel? mClearFailPanel { get; private set; }

    /// <summary>A change is under way, or a cleared stage is about to be paid: the player may not ask for another stage.</summary>
    public bool IsChangeBlocked => mStageStep is GAME_STEP_FINISH or GAME_STEP_REWARD;

    public void onClickBasicStage()
    {
        onClickBasicStage(BasicProgress.LastStageNo);
    }

    public void onClickBasicStage(int sNo)
    {
        if (RefusesChange())
            return;
        resetFastBossEnv();
        mIsContinueBossDeck = mIsContinueBoss = mIsDungeonContinue = false;
        RequestStage(BASIC_STAGE_CATEGORY, sNo);
        BasicProgress.LastStageNo = sNo;
        mPlayerDB.UpdateStageData(BasicProgress);
    }

    /// <summary>Draws the curtain and builds the stage behind it, without asking whether the player may go there.</summary>
    public void RequestStage(int category, int stageNo)
    {
        (mStageStep, mUpdateStageFinishTime) = (GAME_STEP_FINISH, Time.Now);
        (mStageCategory, mStageNo) = (category, stageNo);
        Hud.Curtain.Close();
    }

    public void closeClearFailPanel()
    {
        mClearFailPanel?.Destroy();
        mClearFailPanel = null;
    }

    private bool RefusesChange()
    {
        if (mStageStep == GAME_STEP_FINISH)
            Log.Info("ERROR mStageStep == GameValues.GAME_STEP_FINISH");
        return IsChangeBlocked;
    }

    private void Fail()
    {
        mIsClearFailed = true;
        onClickBasicStage1();
    }

    private void onClickBasicStage1()
    {
        ForgetDungeonChoice();
        onClickBasicStage(BasicProgress.LastStageNo);
    }

    private void updateStageFinish()
    {
        if (Time.Now - mUpdateStageFinishTime <= ChangeSeconds)
            return;
        // The enemies report at the end of this step, when the new stage is still waiting for its first wave and ignores them.
        Runtime.FindAllTagged(Enemy.TagName).ForEach(enemy => enemy.Destroy());
        Runtime.FindAllTagged(SkillEffect.TagName).ForEach(effect => effect.Destroy());
        RangeManager.instance.removeAttackRange();
        updateStageUI();
        if (mIsClearFailed)
            openClearFailPanel();
        mIsClearFailed = false;
    }

    private void openClearFailPanel()
    {
        if (mClearFailPanel is not null)
            return;
        Sfx.Play(EFFECT_LOST);
        var panel = mClearFailPanel = mCanvus.Add(new ClearFailPanel());
        panel.Close.OnClick(closeClearFailPanel);
        Run(PanelCanvas.CountDown(panel, FailPanelSeconds, showLeft: null, closeClearFailPanel));
    }
}
