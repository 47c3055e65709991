/*
 * Start makes the queue live, and each Poll first delivers the completions that are due and then
 * sends at most one waiting call. A call stays in flight until its completion is delivered, which
 * keeps the calls in the order they were queued. Faults in a Poll go to the handler given to
 * Start.
 */
namespace Morvane.Services;

/// <summary>Holds calls back and makes them one at a time while it runs. Completions run inside its own <see cref="Poll"/>.</summary>
public sealed class SendQueue
{
    private readonly Queue<(Func<Answer> Call, Action<Answer> Done)> mWaiting = new();
    private readonly Courier mCourier;
    private Action<Exception>? mOnException;
    private Action<string>? mLog;
    private bool mIsPaused;
    private bool mIsSending;

    internal SendQueue(IBackendLink link) => mCourier = Courier.For(link);

    public bool IsStarted => mOnException is not null;

    public void Start(Action<Exception> onException, Action<string>? log = null) => (mOnException, mLog) = (onException, log);

    public void Enqueue(Func<Answer> call, Action<Answer> done) => mWaiting.Enqueue((call, done));

    /// <summary>
    /// Holds back only calls not yet sent; Poll still delivers completions. Stop and Start leave
    /// the pause as it is.
    /// </summary>
    public void Pause() => mIsPaused = true;

    public void Resume() => mIsPaused = false;

    /// <summary>Drops the calls that have not been made.</summary>
    public void Stop()
    {
        mWaiting.Clear();
        mOnException = null;
    }

    public void Poll()
    {
        // The handler is copied first, so a completion that calls Stop and then throws is still
        // reported.
        if (mOnException is not { } onException)
            return;

        try
        {
            mCourier.Poll();
            if (!mIsPaused && !mIsSending && mWaiting.TryDequeue(out var next))
                Send(next.Call, next.Done);
        }
        catch (Exception fault)
        {
            mIsSending = false;
            onException(fault);
        }
    }

    private void Send(Func<Answer> call, Action<Answer> done)
    {
        mIsSending = true;
        mCourier.Run(call, answer =>
        {
            mIsSending = false;
            mLog?.Invoke($"Send queue: {answer}");
            done(answer);
        });
    }
}
