namespace Morvane.Services;

/// <summary>What the parts of the client share: the link, the login that calls are made under, and the delivery of answers.</summary>
internal sealed class BackendConnection(IBackendLink link, Login login, TimeProvider clock)
{
    public IBackendLink Link => link;
    public Login Login => login;
    public TimeProvider Clock => clock;
    public Courier Courier { get; } = Courier.For(link);

    public Answer<TResult> Call<TRequest, TResult>(Operation<TRequest, TResult> operation, TRequest request)
    {
        var token = login.AccessToken;
        var answer = link.Call(operation, request, token);
        return answer.IsBadAccessToken && login.HasSuccessor(token, answer) ? link.Call(operation, request, login.AccessToken) : answer;
    }

    public void CallLater<TRequest, TResult>(Operation<TRequest, TResult> operation, TRequest request, Action<Answer<TResult>>? done) =>
        Courier.Run(() => Call(operation, request), done);

    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), clock.LocalTimeZone);
}
