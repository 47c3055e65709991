using static Morvane.Game.GameValues;

namespace Morvane.Game;

// The jobs that recur during play.
public sealed partial class SequenceManager
{
    private const double TickPeriod = 1;
    private const double PeriodGrowth = 1.2;
    private const double Postponement = 40;
    private const double FirstScoreDelay = 5;
    private const double SaveGuard = 60;

    private double mTimeTicker;
    private double mPrevPostTime;
    private double mPrevMyScoreTime;
    private double mPrevRefreshTime;
    private double mPrevCoinAdsTime;
    private double mPrevSaveServerTime;
    private double mPrevChartUpdateTime;
    private double mPostRefreshCount = 1;
    private double mScoreRefreshCount = 1;

    /// <summary>Seconds between two reloads of the operator's settings.</summary>
    public int CHART_UPDATE_INTERVAL { get; private set; } = 4680;

    public void resetCoinAdsTimer() => mPrevCoinAdsTime = Time.Now;

    public void resetSaveServerTimer() => mPrevSaveServerTime = Time.Now;

    /// <summary>Whether the last cloud save is long enough ago for the player to ask for another.</summary>
    public bool isSaveServerTimer() => Time.Now - mPrevSaveServerTime > SaveGuard;

    /// <summary>Brings the job behind an advert forward by <paramref name="t"/> seconds. Only the coin offer has one.</summary>
    public void setFunctionTime(int func, float t)
    {
        if (func == ADS_ID_COIN_TIMER)
            mPrevCoinAdsTime -= t;
    }

    public void updateGameInfoData()
    {
        DBManager.instance.reloadGameInfoChartList();
        BackEndUIManager.instance.updateBanUser();
        ReadChartInterval();
    }

    // At most one job a second: several of them wait for the back-end.
    protected override void OnUpdate()
    {
        if (!Take(ref mTimeTicker, TickPeriod))
            return;

        if (Take(ref mPrevPostTime, REFRESH_POST_TIME * mPostRefreshCount))
            ReloadPosts();
        else if (Take(ref mPrevMyScoreTime, REFRESH_SCORE_TIME * mScoreRefreshCount))
            ReportScores();
        else if (Take(ref mPrevRefreshTime, REFRESH_TOKEN_TIME))
            PermManager.instance.RefreshTokenCoroutine();
        else if (IsDue(mPrevCoinAdsTime, REFRESH_COINADS_TIME))
            RunInBasicStage(ref mPrevCoinAdsTime, QuestManager.instance.showCoinAdsTimer);
        else if (IsDue(mPrevSaveServerTime, REFRESH_SAVEBACK_TIME))
            RunInBasicStage(ref mPrevSaveServerTime, PermManager.instance.SaveCloud);
        else if (Take(ref mPrevChartUpdateTime, CHART_UPDATE_INTERVAL))
            updateGameInfoData();
    }

    private void StartJobs()
    {
        mTimeTicker = mPrevPostTime = mPrevRefreshTime = mPrevCoinAdsTime = mPrevSaveServerTime = mPrevChartUpdateTime = Time.Now;
        mPrevMyScoreTime = Time.Now - REFRESH_SCORE_TIME + FirstScoreDelay;
        PermManager.instance.GetRankTop50ByUuid();
        PermManager.instance.GetMyWeekRank();
        ReadChartInterval();
    }

    private void ReadChartInterval()
    {
        if (int.TryParse(DBManager.instance.GameInfoList.GetValueOrDefault(GAMEINFO_CHART_UPDATE_INTERVAL)?.Data, out var interval))
            CHART_UPDATE_INTERVAL = interval;
    }

    private void ReloadPosts()
    {
        mPostRefreshCount *= PeriodGrowth;
        PermManager.instance.loadPostList();
        MainGameManager.instance.updateUpsideUI0();
    }

    private void ReportScores()
    {
        mScoreRefreshCount *= PeriodGrowth;
        ReportBestStage();
        ReportWeeklyScore();
    }

    private static bool IsDue(double lastRun, double period) => Time.Now - lastRun >= period;

    /// <summary>Restarts a timer if it has run out, and says whether it had.</summary>
    private static bool Take(ref double lastRun, double period)
    {
        if (!IsDue(lastRun, period))
            return false;

        lastRun = Time.Now;
        return true;
    }

    /// <summary>Runs a job that would disturb a boss or a dungeon, or else puts it off.</summary>
    private static void RunInBasicStage(ref double lastRun, Action job)
    {
        if (MainSpawnManager.instance.mStageCategory != BASIC_STAGE_CATEGORY)
        {
            lastRun += Postponement;
            return;
        }

        lastRun = Time.Now;
        job();
    }
}
