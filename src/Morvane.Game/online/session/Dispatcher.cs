namespace Morvane.Game;

/// <summary>Takes actions from any thread, to be run on the game's.</summary>
public interface IDispatcher
{
    void Invoke(Action fn);
}

/// <inheritdoc/>
public sealed class Dispatcher : IDispatcher
{
    private readonly Queue<Action> pending = [];

    /// <summary>The running game's dispatcher. Another thread has to be handed it.</summary>
    public static Dispatcher Instance => Runtime.Current.Shared<Dispatcher>();

    public void Invoke(Action fn)
    {
        lock (pending)
            pending.Enqueue(fn);
    }

    /// <summary>Runs the actions that are waiting, oldest first.</summary>
    public void InvokePending()
    {
        lock (pending)
        {
            for (var left = pending.Count; left > 0; left--)
                pending.Dequeue()();
        }
    }
}
