namespace Morvane.Harness;

/// <summary>Plays at random and checks the game after every action. The seed decides the account, the hour and all that is done.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActionsPerAudit = 100;
    private const int ActionsPerDrawing = 25;
    private const int RememberedActions = 12;

    private static readonly string[] Languages = ["ko", "en", "ko", "vi", "ko", "th"];

    /// <summary>A quiet noon, and the minutes before midnight, before the weekend event and before the week's ranks close.</summary>
    private static readonly DateTime[] Starts =
        [ManualClock.QuietNoon, new(2025, 3, 31, 23, 57, 0), new(2025, 3, 14, 17, 58, 0), new(2025, 3, 17, 3, 57, 0)];

    private readonly Random mRandom;
    private readonly Player mPlayer;
    private readonly Watchdog mWatchdog;
    private readonly Queue<string> mLastActions = [];

    public Monkey(int seed)
    {
        mRandom = new Random(seed);
        var setup = new PlayerSetup { Seed = seed, Language = Languages[int.Abs(seed / 2 % Languages.Length)], Start = Any(Starts) };
        var isGrown = int.IsOddInteger(seed);
        mPlayer = isGrown ? Player.Grown(setup) : Player.Launch(setup);
        mWatchdog = new Watchdog(mPlayer);
        Description = $"{(isGrown ? "grown" : "new")} account, {setup.Language}";
        SendGifts();
    }

    public string Description { get; }

    public int ActionsDone { get; private set; }

    /// <summary>What it did last, oldest first.</summary>
    public IEnumerable<string> LastActions => mLastActions;

    /// <summary>Throws at the first fault, be it the game's own exception or a <see cref="StepFailure"/>.</summary>
    public void Play(int actions)
    {
        while (ActionsDone < actions)
        {
            ActionsDone++;
            Act();
            if (mPlayer.Runtime.IsQuitRequested)
                Relaunch();

            mWatchdog.Check();
            if (ActionsDone % ActionsPerDrawing == 0)
                mPlayer.DrawNowhere();
            if (ActionsDone % ActionsPerAudit == 0)
                Audit.Check(mPlayer);
        }
    }

    /// <summary>Writes what is on the screen as a PNG file.</summary>
    public void Picture(string path) => mPlayer.Picture(path);

    public void Dispose() => mPlayer.Dispose();

    private T Any<T>(IReadOnlyList<T> choices) => choices[mRandom.Next(choices.Count)];

    private void Note(string action)
    {
        mLastActions.Enqueue(action);
        if (mLastActions.Count > RememberedActions)
            mLastActions.Dequeue();
    }
}
