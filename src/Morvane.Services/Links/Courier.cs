namespace Morvane.Services;

/// <summary>
/// Runs calls in the order they were made and hands their results over in a later <see cref="Poll"/>. In the background they
/// run on another thread; otherwise they run at once, so that a game on an embedded back-end plays the same way every time.
/// </summary>
internal sealed class Courier(bool inBackground)
{
    private readonly Queue<(Task Work, Action Deliver)> mParcels = new();
    private Task mLast = Task.CompletedTask;

    public static Courier For(IBackendLink link) => new(inBackground: link.Address is not null);

    public void Run<T>(Func<T> work, Action<T>? done)
    {
        var task = inBackground
            ? mLast.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default)
            : Task.FromResult(work());
        mLast = task;
        mParcels.Enqueue((task, () => done?.Invoke(task.GetAwaiter().GetResult())));
    }

    public void Later(Action action) => mParcels.Enqueue((Task.CompletedTask, action));

    /// <summary>Delivers what has arrived. A call made by a delivery is answered in a later poll.</summary>
    public void Poll()
    {
        for (var left = mParcels.Count; left > 0 && mParcels.TryPeek(out var next) && next.Work.IsCompleted; left--)
            mParcels.Dequeue().Deliver();
    }

    /// <summary>Gives the calls under way a little time to reach the server; their results are dropped.</summary>
    public void Finish(TimeSpan patience)
    {
        Task.WaitAny([mLast], patience);
        mParcels.Clear();
    }
}
