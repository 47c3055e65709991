using static Morvane.Game.GameValues;

namespace Morvane.Game;

// One step a frame, so that the bar moves between the long downloads.
public sealed partial class StartUIManager
{
    private Func<bool>[] mLoadingSteps = [];
    private bool isProgressServer;
    private int mProgressServer;

    public void startProgessServer() => (mLoadingSteps, isProgressServer) = (LoadingSteps(DBManager.instance), true);

    private static Func<bool> Unfailing(Action step) => () =>
    {
        step();
        return true;
    };

    /// <summary>True when play may go on: there is no maintenance, or it begins at a later version than this.</summary>
    private static bool isServerDown()
    {
        var settings = DBManager.instance.GameInfoList;
        return settings.Int(GAMEINFO_SERVER_UNDER) == 0
            || VersionNumber(Runtime.Current.Platform.Version) < settings.Int(GAMEINFO_SERVER_UNDER_VER);
    }

    private static void RunWaitingMigrations(DBManager db)
    {
        var (wasRestored, wasDeferred) = (PermManager.instance.mIsVersionChecker, db.mIsVersion41);
        (PermManager.instance.mIsVersionChecker, db.mIsVersion41) = (false, false);
        if (wasRestored)
            db.checkVersionUpdate(update: true);
        else if (wasDeferred)
            db.updateAdventureStageDataDB();
    }

    private Func<bool>[] LoadingSteps(DBManager db) =>
    [
        db.getInappItemInfoChartList,
        Unfailing(() => IAPManager.instance.initIAP()),
        Unfailing(AdmobManager.instance.InitServices),
        () => true,
        PermManager.instance.loadPostList,
        IAPManager.instance.GetIAPurchase,
        db.getAdventureStageInfoChartList,
        db.getBasicStageInfoChartList,
        db.getBossStageInfoChartList,
        db.getDoingQuestInfoChartList,
        db.getGrowthStageInfoChartList,
        db.getHeroInfoChartList,
        db.getHeroProbInfoChartList,
        db.getInfiniteStageInfoChartList,
        db.getItemInfoChartList,
        db.getCombItemInfoChartList,
        db.getItemStageInfoChartList,
        db.getMilePointInfoChartList,
        db.getPromotionOptionInfoChartList,
        db.getQuestInfoChartList,
        db.getSkillInfoChartList,
        db.getStatsInfoChartList,
        db.getSummonInfoChartList,
        db.getTreasureInfoChartList,
        db.getTreasureProbInfoChartList,
        db.getWeaponInfoChartList,
        db.getWeaponProbInfoChartList,
        db.getGoldStageInfoChartList,
        PermManager.instance.GetNoticeList,
        db.getGemstoneStageInfoChartList,
    ];

    private bool nextProgressServer(int step) => mLoadingSteps.ElementAtOrDefault(step)?.Invoke() ?? false;

    private void RunLoadingStep()
    {
        var step = mProgressServer;
        if (!Survives(() => nextProgressServer(step), $"Loading step {step}"))
        {
            StopLoading();
            return;
        }

        mProgressServer++;
        screen.Progress.Show((double)mProgressServer / mLoadingSteps.Length, $"{mProgressServer * 100 / mLoadingSteps.Length}%");
        if (mProgressServer == mLoadingSteps.Length && !Survives(FinishLoading, "The end of loading"))
            StopLoading();
    }

    /// <summary>
    /// Runs loading work, for which a fault is a failure like any other: a chart with a bad value must not leave the player on the
    /// title with no way on. The fault is logged. A failing disk stops the game as it does everywhere.
    /// </summary>
    private static bool Survives(Func<bool> work, string what)
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (!StorageFailure.StopsTheGame(fault))
        {
            Log.Error($"{what} failed. {fault}");
            return false;
        }
    }

    private void StopLoading()
    {
        isProgressServer = false;
        PermManager.instance.onOpenErrorMenu(LOGIN_ERROR_NETWORK);
    }

    /// <summary>False when the operator's settings lack a number that the main scene reads, which would leave it half set up.</summary>
    private bool FinishLoading()
    {
        isProgressServer = false;
        if (GameSettings.FaultIn(DBManager.instance.GameInfoList) is { } fault)
        {
            Log.Error($"The settings chart cannot be played on. {fault}");
            return false;
        }

        RunWaitingMigrations(DBManager.instance);
        if (!isServerDown())
        {
            PermManager.instance.onOpenErrorMenu(LOGIN_ERROR_SERVER);
            return true;
        }

        Find<StartGlobalUiManager>()?.removeObject();
        Runtime.LoadScene(new MainScene());
        return true;
    }
}
