/*
 * Uploads the player's best basic stage and weekly enhance dungeon score when they beat what the
 * ranks hold. ReportScores calls the two reports in turn; each compares a value from
 * MainSpawnManager with a rank record that PermManager keeps. The best stage is also kept in
 * Preferences, so once it is known there, the rank record is no longer consulted for it.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Game;

// A rank record has no score until the back-end has answered; the report that needs it then waits for the job's next run.
public sealed partial class SequenceManager
{
    private const int UnknownStage = -1;

    private static int PlayerLevel => (int)MainGameManager.instance.Level;

    private static void ReportBestStage()
    {
        // The rank counts one higher than the stage number: best stage 41 is compared and sent as
        // 42.
        var stage = MainSpawnManager.instance.getMaxStageNoByCategory(BASIC_STAGE_CATEGORY) + 1;
        if (RankedStage() is not { } ranked || ranked >= stage)
            return;

        PermManager.instance.UpdateScore2(stage, MainGameManager.instance.getPlayerDataInteger(PLAYER_BASIC_SATGE_CLEAR_TIME), PlayerLevel);
        PermManager.instance.SaveCloud();
    }

    /// <summary>The stage that the rank list is known to hold. Only a successful upload raises it.</summary>
    private static int? RankedStage()
    {
        var known = Preferences.GetInt(SYS_RANK_BEST_STAGE, UnknownStage);
        if (known != UnknownStage)
            return known;
        if (ScoreOf(PermManager.instance.myRankData) is not { } score)
            return null;

        Preferences.SetInt(SYS_RANK_BEST_STAGE, (int)score);
        return (int)score;
    }

    private static void ReportWeeklyScore()
    {
        if (ScoreOf(PermManager.instance.myWeekRankData) is not { } ranked)
            return;

        var best = MainSpawnManager.instance.getBestScoreByCategory(EQUIPUP_STAGE_CATEGORY);
        if (ranked >= best)
            PermManager.instance.GetWeekRankTop50ByUuid();
        else if (ScoreDate() is { } date)
            PermManager.instance.UpdateWeekScore2(unchecked((int)best), date, PlayerLevel);
    }

    /// <summary>
    /// Takes the date from the last stored online time, or from the server if IsTimeSet rejects
    /// that one. Null, when the stored text can't be parsed, means that no weekly score is sent.
    /// </summary>
    private static int? ScoreDate()
    {
        if (ClockText.Parse(MainGameManager.instance.getPlayerDataString(PLAYER_OFFLINE_TIME)) is not { } lastOnline)
            return null;

        return TimeToInt(IsTimeSet(TimeToInt(lastOnline)) ? lastOnline : PermManager.instance.getCurrentDateTimeServer());
    }

    /// <summary>
    /// A dash counts as 0, so a first score of 1 beats it.
    /// </summary>
    private static long? ScoreOf(RankItem record) => record.score switch
    {
        null => null,
        RankItem.dash => 0,
        var score => long.Parse(score),
    };
}
