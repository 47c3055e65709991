/*
 * Turns the recorded days, the chronicle and the device log into a list of verdicts, one for each
 * goal. Judge runs them all, and each method pairs a goal with its outcome and a short account of
 * the figures. It needs at least one day played, since several goals read the first or last day.
 * Most goals collect the offending cases and pass them to Verdict.Unless, while the others compute
 * a plain yes or no.
 */
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

// The goals by which a campaign is judged.
public sealed partial class Campaign
{
    private const int MostTutorialMinutes = 15;
    private const int FewestFirstHourBosses = 10;
    private const int ShortestRunSeconds = 40;
    private const int LongestRunSeconds = 90;

    /// <summary>Judges the days played so far.</summary>
    public List<Verdict> Judge() =>
        [JudgeTutorial(), JudgeFirstHour(), JudgePace(), JudgeSupply(), JudgeMissions(), JudgeDungeons(), JudgeRuns(), JudgeLog()];

    private Verdict JudgeTutorial() => new(
        $"the tutorial ends within {MostTutorialMinutes} minutes",
        mChronicle.TutorialEnd?.TotalMinutes <= MostTutorialMinutes,
        mChronicle.TutorialEnd is { } end ? $"{end.TotalMinutes:0.0} minutes" : "it has not ended");

    /// <summary>
    /// Stage is the one being played, so stage 11 means 10 bosses beaten and just passes.
    /// </summary>
    private Verdict JudgeFirstHour() =>
        new($"the first hour beats {FewestFirstHourBosses} bosses", mDays[0].Stage > FewestFirstHourBosses, $"{mDays[0].Stage - 1} bosses");

    private Verdict JudgePace()
    {
        // Compares each day with the one before and keeps the number of the later day if neither
        // stage nor mission moved. The 0 marks a day with progress and is filtered out.
        var idle = mDays.Zip(mDays.Skip(1), (before, day) => (before.Stage, before.Mission) == (day.Stage, day.Mission) ? day.Day : 0)
            .Where(day => day > 0).ToList();
        return Verdict.Unless(
            "no two days running without a new stage or mission",
            idle.Where(day => idle.Contains(day + 1)).Select(day => $"days {day} and {day + 1}"),
            $"{idle.Count} of {mDays.Count} days brought neither");
    }

    private Verdict JudgeSupply()
    {
        // The chain's last mission is out of reach.
        var (day, stages, missions) = (mDays[^1], LastStage + 1, DBManager.instance.DoingQuestInfoList.Count - 1);
        return new Verdict(
            "the content is not used up",
            day.Stage < stages && day.Mission < missions,
            $"stage {day.Stage} of {stages}, mission {day.Mission} of {missions}");
    }

    private Verdict JudgeMissions() =>
        Verdict.Unless("no mission asks for something locked", mChronicle.LockedMissions, $"{mDays[^1].Mission + 1} missions seen");

    private Verdict JudgeDungeons()
    {
        // Whatever opens during one day's hour may be won up to the end of the next day's.
        var grace = TimeSpan.FromDays(1) + Session;
        // A dungeon not yet won is measured up to the campaign's present age, so one that opened
        // recently is not late yet.
        var late = mChronicle.Opened
            .Where(dungeon => mChronicle.Won.GetValueOrDefault(dungeon.Key, mChronicle.Age) - dungeon.Value > grace);
        return Verdict.Unless(
            "each dungeon's first stage is won within a day of its opening",
            late.Select(dungeon => StageNames.OfCategory(dungeon.Key)),
            $"{mChronicle.Won.Count} won, {mChronicle.Opened.Count} of {Dungeon.All.Count} open");
    }

    private Verdict JudgeRuns() => Verdict.Unless(
        $"a day's median run of the highest basic stage takes {ShortestRunSeconds} to {LongestRunSeconds} seconds",
        mDays.Where(day => day.RunSeconds is < ShortestRunSeconds or > LongestRunSeconds)
            .Select(day => $"{day.RunSeconds} s on day {day.Day}"),
        $"{mDays.Min(day => day.RunSeconds)} to {mDays.Max(day => day.RunSeconds)} s");

    private Verdict JudgeLog() => Verdict.Unless(
        "no error is logged",
        mPlayer.Device.Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).Distinct(),
        "none");
}
