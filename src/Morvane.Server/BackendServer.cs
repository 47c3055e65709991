using System.Net;
using Microsoft.AspNetCore.Http.Features;

namespace Morvane.Server;

/// <summary>Serves a back-end over HTTP. It only carries bytes: every rule, and every check of a token, is the back-end's.</summary>
public sealed class BackendServer : IDisposable
{
    private const string ApiPath = "/api/";
    private const string Bearer = "Bearer ";
    private const string Greeting = "This is a Morvane server. Join it with ./play --server and this address.";

    // The back-end blocks its thread on the database. Requests beyond this many wait without holding one.
    internal const int Workers = 16;

    // A large body takes several times its size while it is read and stored, so only a few are taken in at once.
    internal const int LargeBodies = 4;

    private readonly SemaphoreSlim mWorkers = new(Workers);
    private readonly SemaphoreSlim mLargeBodies = new(LargeBodies);
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;
    private int mLargeRequests;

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
        var request = context.Request;
        var path = request.Path.Value ?? "";
        if (!HttpMethods.IsPost(request.Method) || !path.StartsWith(ApiPath, StringComparison.Ordinal))
        {
            await Send(context, WireAnswer.Failure(Status.NotFound, Greeting));
            return;
        }

        if (request.ContentLength > WireRequest.MaxBodyBytes)
        {
            await Send(context, WireAnswer.TooLarge);
            return;
        }

        // Admitted before its body is read, so that a request that waits holds none of what it brings. A body of unknown length
        // may be large.
        if (request.ContentLength <= RequestBody.LargeBytes)
        {
            using (await Turn.Take(mWorkers, context.RequestAborted))
                await Answer(context, path[ApiPath.Length..]);
            return;
        }

        Interlocked.Increment(ref mLargeRequests);
        try
        {
            using (await Turn.Take(mLargeBodies, context.RequestAborted))
            using (await Turn.Take(mWorkers, context.RequestAborted))
                await Answer(context, path[ApiPath.Length..]);
        }
        finally
        {
            // An idle server collects nothing, so the memory that the last large bodies took would stay taken.
            if (Interlocked.Decrement(ref mLargeRequests) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(_ => NativeMemory.HandBack(), null);
        }
    }

    private async Task Answer(HttpContext context, string operation)
    {
        using var body = new RequestBody();
        try
        {
            await body.ReadFrom(context.Request);
        }
        catch (BadHttpRequestException fault)
        {
            await Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
            return;
        }

        try
        {
            var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes)
            {
                From = context.Connection.RemoteIpAddress?.ToString(),
            };
            mBackend.Send(call, (status, length) => Open(context, status, length));
        }
        catch (Exception) when (context.Response.HasStarted)
        {
            // The status has gone out, so only the end of the connection can tell the client that the answer is cut short.
            context.Abort();
        }
    }

    private static Task Send(HttpContext context, WireAnswer answer) =>
        Open(context, answer.Status, answer.Body.Length).WriteAsync(answer.Body).AsTask();

    private static Stream Open(HttpContext context, int status, long? length)
    {
        var response = context.Response;
        response.StatusCode = status;
        response.ContentType = status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        response.ContentLength = length;

        // The back-end writes a long answer as it reads it, on the worker that it blocks on the database anyway.
        context.Features.GetRequiredFeature<IHttpBodyControlFeature>().AllowSynchronousIO = true;
        return response.Body;
    }

    /// <summary>A place among those that a semaphore counts, given back at the end.</summary>
    private sealed class Turn(SemaphoreSlim places) : IDisposable
    {
        public static async Task<Turn> Take(SemaphoreSlim places, CancellationToken abandoned)
        {
            await places.WaitAsync(abandoned);
            return new Turn(places);
        }

        public void Dispose() => places.Release();
    }

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
