namespace Morvane.Services;

/// <summary>What the parts of the client share: the link, the login that calls are made under, and the delivery of answers.</summary>
internal sealed class BackendConnection(IBackendLink link, TimeProvider clock)
{
    private volatile string? mAccessToken;

    public IBackendLink Link => link;
    public TimeProvider Clock => clock;
    public Courier Courier { get; } = Courier.For(link);

    public void UseAccessToken(string token) => mAccessToken = token;

    public Answer<TResult> Call<TRequest, TResult>(Operation<TRequest, TResult> operation, TRequest request) =>
        link.Call(operation, request, mAccessToken);

    public void CallLater<TRequest, TResult>(Operation<TRequest, TResult> operation, TRequest request, Action<Answer<TResult>>? done) =>
        Courier.Run(() => Call(operation, request), done);

    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), clock.LocalTimeZone);
}
