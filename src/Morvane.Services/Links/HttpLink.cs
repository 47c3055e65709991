/*
 * Posts each WireRequest to the server and turns what comes of it into a WireAnswer. Send refuses
 * an oversized body and any call made during a rest, and passes the others to Post, mapping
 * timeouts and transport faults to Unreachable. A timeout starts the rest by setting mRestUntil,
 * which callers on different threads may share.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Morvane.Services;

/// <summary>The link to a shared server: each operation is a POST to <c>api/</c> and its name.</summary>
public sealed class HttpLink : IBackendLink
{
    // Calls queue up behind one that hangs. Failing them at once spares the player a full wait for each.
    private const long RestAfterTimeoutMilliseconds = 1000;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient mHttp;
    private long mRestUntil;

    public HttpLink(Uri server, TimeSpan? timeout = null)
    {
        // With a server path of /game, resolving "api/" gives /game/api/; without the closing
        // slash it would replace the last segment and give /api/.
        Address = new Uri(server.AbsoluteUri.TrimEnd('/') + "/");
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = !server.IsLoopback };
        mHttp = new HttpClient(handler) { BaseAddress = new Uri(Address, "api/"), Timeout = timeout ?? DefaultTimeout };
    }

    public Uri Address { get; }

    public WireAnswer Send(WireRequest request)
    {
        if (request.Body.Length > WireRequest.MaxBodyBytes)
            return WireAnswer.TooLarge;
        if (Environment.TickCount64 < Volatile.Read(ref mRestUntil))
            return TimedOut();

        try
        {
            return Post(request);
        }
        catch (OperationCanceledException)
        {
            // A timeout at tick 50000 makes calls before tick 51000 fail without touching the
            // network.
            Volatile.Write(ref mRestUntil, Environment.TickCount64 + RestAfterTimeoutMilliseconds);
            return TimedOut();
        }
        catch (Exception fault) when (fault is HttpRequestException or IOException or SocketException or ObjectDisposedException
            or NotSupportedException)
        {
            return WireAnswer.Failure(Status.Unreachable, fault.Message);
        }
    }

    public void Dispose() => mHttp.Dispose();

    private static WireAnswer TimedOut() => WireAnswer.Failure(Status.Unreachable, "the server did not answer in time");

    private WireAnswer Post(WireRequest request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Operation);
        message.Content = new ReadOnlyMemoryContent(request.Body) { Headers = { ContentType = new("application/json") } };
        // A token that cannot form a valid header is left out, and the request goes without
        // authorization.
        if (request.Token is not null && AuthenticationHeaderValue.TryParse($"Bearer {request.Token}", out var authorization))
            message.Headers.Authorization = authorization;

        using var response = mHttp.Send(message);
        using var body = response.Content.ReadAsStream();
        // Send has buffered the whole content by now, so the stream knows its length; returning
        // after the headers alone would break this.
        var bytes = new byte[body.Length];
        body.ReadExactly(bytes);
        return new WireAnswer((int)response.StatusCode, bytes);
    }
}
