namespace Morvane.Harness;

/// <summary>Plays at random and checks the game after every action. The seed decides the account, the hour and all that is done.</summary>
public sealed partial class Monkey : IDisposable
{
    private const int ActionsPerAudit = 100;
    private const int ActionsPerDrawing = 25;
    private const int RememberedActions = 12;

    private readonly Random mRandom;
    private readonly Player mPlayer;
    private readonly Watchdog mWatchdog;
    private readonly Queue<string> mLastActions = [];

    public Monkey(int seed)
    {
        mRandom = new Random(seed);
        (mPlayer, Description) = Begin(seed);
        mWatchdog = new Watchdog(mPlayer);
    }

    public string Description { get; }

    public int ActionsDone { get; private set; }

    /// <summary>What it did last, oldest first.</summary>
    public IEnumerable<string> LastActions => mLastActions;

    private bool IsToldToStartAgain => mPlayer.Runtime.FindTagged("Canvas") is StartScreen { DeadEnd.Text.Length: > 0 };

    /// <summary>Throws at the first fault, be it the game's own exception or a <see cref="StepFailure"/>.</summary>
    public void Play(int actions)
    {
        while (ActionsDone < actions)
        {
            ActionsDone++;
            Act();
            if (mPlayer.Runtime.IsQuitRequested || IsToldToStartAgain)
                Relaunch();

            mWatchdog.Check();
            if (ActionsDone % ActionsPerDrawing == 0)
                mPlayer.DrawNowhere();
            if (ActionsDone % ActionsPerAudit == 0)
                Audit.Check(mPlayer);
        }
    }

    public void Dispose() => mPlayer.Dispose();

    private T Any<T>(IReadOnlyList<T> choices) => choices[mRandom.Next(choices.Count)];

    private void Note(string action)
    {
        mLastActions.Enqueue(action);
        if (mLastActions.Count > RememberedActions)
            mLastActions.Dequeue();
    }
}
