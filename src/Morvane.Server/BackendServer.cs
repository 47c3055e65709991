using System.Net;

namespace Morvane.Server;

/// <summary>Serves a back-end over HTTP. It only carries bytes: every rule, and every check of a token, is the back-end's.</summary>
public sealed class BackendServer : IDisposable
{
    private const string ApiPath = "/api/";
    private const string Bearer = "Bearer ";

    // The back-end blocks its thread on the database. Requests beyond this many wait without holding one.
    private const int Workers = 16;

    private readonly SemaphoreSlim mWorkers = new(Workers);
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;

    private BackendServer(GameBackend backend, IPEndPoint endPoint)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = WireRequest.MaxBodyBytes;
            kestrel.Listen(endPoint);
        });

        mApp = builder.Build();
        mApp.Run(Serve);
        mBackend = backend;
        mBackend.FaultReporter = (operation, fault) => mApp.Logger.LogError(fault, "{Operation} failed", operation);
        mBackend.WarningReporter = warning => mApp.Logger.LogWarning("{Warning}", warning);
    }

    public Uri Address => new(mApp.Urls.First());

    /// <exception cref="IOException">The port is taken.</exception>
    public static BackendServer Start(GameBackend backend, IPEndPoint endPoint)
    {
        ThreadPool.GetMinThreads(out var threads, out var completionThreads);
        ThreadPool.SetMinThreads(Math.Max(threads, Environment.ProcessorCount + Workers), completionThreads);

        var server = new BackendServer(backend, endPoint);
        server.mApp.Start();
        return server;
    }

    public void WaitForShutdown() => mApp.WaitForShutdown();

    public void Dispose()
    {
        mApp.StopAsync().GetAwaiter().GetResult();
        ((IHost)mApp).Dispose();
    }

    private async Task Serve(HttpContext context)
    {
        var (status, body) = await Answer(context.Request);
        context.Response.StatusCode = status;
        context.Response.ContentType = status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }

    private async Task<WireAnswer> Answer(HttpRequest request)
    {
        var path = request.Path.Value ?? "";
        if (!HttpMethods.IsPost(request.Method) || !path.StartsWith(ApiPath, StringComparison.Ordinal))
            return WireAnswer.Failure(Status.NotFound, "This is a Morvane server. Join it with ./play --server and this address.");
        if (request.ContentLength > WireRequest.MaxBodyBytes)
            return WireAnswer.TooLarge;

        try
        {
            using var body = new RequestBody();
            await body.ReadFrom(request);
            var call = new WireRequest(path[ApiPath.Length..], TokenOf(request), body.Bytes)
            {
                From = request.HttpContext.Connection.RemoteIpAddress?.ToString(),
            };
            return await Dispatch(call, request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException fault)
        {
            return WireAnswer.Failure(fault.StatusCode, fault.Message);
        }
    }

    private async Task<WireAnswer> Dispatch(WireRequest request, CancellationToken abandoned)
    {
        await mWorkers.WaitAsync(abandoned);
        try
        {
            return mBackend.Send(request);
        }
        finally
        {
            mWorkers.Release();
        }
    }

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
