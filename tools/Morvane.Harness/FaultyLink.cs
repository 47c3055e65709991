using Morvane.Services;

namespace Morvane.Harness;

/// <summary>A link that notes every call and fails the ones a test chooses.</summary>
public sealed class FaultyLink(IBackendLink inner) : IBackendLink
{
    private readonly List<Fault> mFaults = [];
    private readonly List<string> mAnswersToLose = [];
    private readonly List<(Fault Call, byte[] Body)> mForgedAnswers = [];

    public Uri? Address => inner.Address;

    /// <summary>While set, no call gets through.</summary>
    public bool IsDown { get; set; }

    /// <summary>What a failed call is answered with.</summary>
    public WireAnswer Failure { get; set; } = WireAnswer.Failure(Status.Unreachable, "the link is cut");

    /// <summary>The names of the operations asked for, in order, failed ones included.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Lets <paramref name="after"/> calls of an operation pass, then fails the next <paramref name="times"/>.</summary>
    public void Fail<TRequest, TResult>(Operation<TRequest, TResult> operation, int times = int.MaxValue, int after = 0) =>
        mFaults.Add(new Fault(operation.Name, CountOf(operation) + after, times));

    /// <summary>Lets <paramref name="after"/> calls of an operation pass, then answers the next with <paramref name="result"/>.</summary>
    public void Forge<TRequest, TResult>(Operation<TRequest, TResult> operation, TResult result, int after = 0) =>
        mForgedAnswers.Add((new Fault(operation.Name, CountOf(operation) + after, Times: 1), WireJson.Write(result)));

    /// <summary>Lets the back-end carry out the next call of an operation, and then fails it all the same.</summary>
    public void LoseAnswer<TRequest, TResult>(Operation<TRequest, TResult> operation) => mAnswersToLose.Add(operation.Name);

    public void Mend()
    {
        mFaults.Clear();
        mAnswersToLose.Clear();
        mForgedAnswers.Clear();
        IsDown = false;
    }

    public int CountOf<TRequest, TResult>(Operation<TRequest, TResult> operation) => Calls.Count(name => name == operation.Name);

    public WireAnswer Send(WireRequest request)
    {
        var fails = IsDown || mFaults.Exists(fault => fault.Operation == request.Operation && IsDue(fault));
        var forged = mForgedAnswers.Find(forgery => forgery.Call.Operation == request.Operation && IsDue(forgery.Call)).Body;
        Calls.Add(request.Operation);
        var answer = fails ? Failure : forged is not null ? new WireAnswer(Status.Ok, forged) : inner.Send(request);
        return mAnswersToLose.Remove(request.Operation) ? Failure : answer;
    }

    public void Dispose() => inner.Dispose();

    private bool IsDue(Fault fault)
    {
        var failedSoFar = Calls.Count(name => name == fault.Operation) - fault.FirstCall;
        return failedSoFar >= 0 && failedSoFar < fault.Times;
    }

    private sealed record Fault(string Operation, int FirstCall, int Times);
}
