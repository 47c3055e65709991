using static Morvane.Game.GameValues;
using static Morvane.Harness.Holdings;

namespace Morvane.Harness;

/// <summary>A new account that a sensible player plays for an hour a day, with offline earnings between.</summary>
public sealed partial class Campaign : IDisposable
{
    private static readonly TimeSpan Session = TimeSpan.FromHours(1);

    private readonly Player mPlayer;
    private readonly SensiblePlayer mSensiblePlayer;
    private readonly Chronicle mChronicle;
    private readonly List<DayReport> mDays = [];

    public Campaign(int seed)
    {
        mPlayer = Player.New(new PlayerSetup { Seed = seed });
        mSensiblePlayer = new SensiblePlayer(mPlayer);
        mChronicle = new Chronicle(mPlayer.World);
    }

    public IReadOnlyList<DayReport> Days => mDays;

    public DayReport PlayDay()
    {
        if (mDays.Count > 0)
            mPlayer.Restart(away: TimeSpan.FromDays(mDays.Count) - mChronicle.Age);

        mChronicle.Follow(mPlayer);
        mSensiblePlayer.PlayUntil(mPlayer.World.Clock.Now + Session);
        mDays.Add(DayReport.Now(mDays.Count + 1, mChronicle.Runs));
        Console.Error.WriteLine($"   DBG m{Mission.QuestType}:{Mission.QuestGoal} str {Strength:0} adv {ProgressIn(2).MaxStageNo} trial {ProgressIn(3).BestScore} inf {ProgressIn(4).BestScore} gro {ProgressIn(5).MaxStageNo} gold {ProgressIn(7).MaxStageNo} eq {ProgressIn(8).BestScore} stones {CountOf(0)} dice {CountOf(1)} gem {CountOf(30)} keys {CountOf(21)}/{CountOf(23)} ex {Team.Max(h => h.ExLevel)} skill {mPlayer.Saved.All<SkillData>().Max(s => s.SkillNo / 20 * 10 + s.SkillLevel)} worn {Piece.All(mPlayer.Saved).Where(p => !p.IsSpare).Average(p => p.Info.Grade):0.0}+{Piece.All(mPlayer.Saved).Where(p => !p.IsSpare).Average(p => p.Row.Level):0.0} runs {mChronicle.Runs.Count} {mChronicle.Runs.DefaultIfEmpty().Min():0}-{mChronicle.Runs.DefaultIfEmpty().Max():0} t {mChronicle.Age} {System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds:0}s"); //DBG
        return mDays[^1];
    }

    public void Dispose() => mPlayer.Dispose();
}
