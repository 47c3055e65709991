/*
 * Keeps the waiting calls and routines in one list and advances those that are due at each Step.
 * Stopping only sets a flag; entries leave the list at the end of Step.
 */
namespace Morvane.Engine;

/// <summary>Runs delayed calls and routines, in the order in which they were asked for.</summary>
internal sealed class Scheduler(Runtime runtime)
{
    private readonly List<Scheduled> mWaiting = [];

    public Scheduled After(Node node, Component? owner, double seconds, Action action)
    {
        var call = new Scheduled(node, owner, action, null);
        call.WaitFor(Wait.Seconds(seconds));
        mWaiting.Add(call);
        return call;
    }

    public Scheduled Run(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Scheduled(owner.Node, owner, null, steps.GetEnumerator());
        if (!owner.Node.IsActiveInTree)
        {
            routine.Stop();
            return routine;
        }

        // Added before its first step, which runs at once, so that StopRoutines called within that
        // step finds it.
        mWaiting.Add(routine);
        runtime.Guard(routine, static started => started.Advance());
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        foreach (var waiting in mWaiting)
        {
            if (waiting.Owner == owner && waiting.IsRoutine)
                waiting.Stop();
        }
    }

    public void Step()
    {
        // Indexed, since a due call may add to the list. What it adds is reached in this pass but
        // isn't due before a later frame.
        for (var i = 0; i < mWaiting.Count; i++)
        {
            if (mWaiting[i].IsDue(runtime.Clock))
                runtime.Guard(mWaiting[i], static due => due.Advance());
        }

        mWaiting.RemoveAll(static waiting => !waiting.IsPending);
    }
}
