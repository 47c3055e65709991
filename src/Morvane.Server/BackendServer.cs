using System.Net;

namespace Morvane.Server;

/// <summary>Serves a back-end over HTTP. It only carries bytes: every rule, and every check of a token, is the back-end's.</summary>
public sealed class BackendServer : IDisposable
{
    private const string ApiPath = "/api/";
    private const string Bearer = "Bearer ";
    private const string Greeting = "This is a Morvane server. Join it with ./play --server and this address.";

    private const string Busy = "the server is busy; try again in a moment";
    private const string TooSlow = "the request's body came too slowly";

    // The back-end blocks its thread on the database. Requests beyond this many wait without holding one, and none holds one while it
    // waits on the network.
    internal const int Workers = 16;

    // A large body takes several times its size while it is stored, so only a few are stored at once.
    internal const int LargeBodies = 4;

    // A body or a piece of an answer has this long, and a second more for each MinimumRate bytes, to cross the network.
    internal const int MinimumRate = 64 << 10;
    internal static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    // How long a request waits for room or for a worker before it is told that the server is busy: less than the game's client
    // waits for its answer, so that the player hears of it.
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly SemaphoreSlim mWorkers = new(Workers);
    private readonly SemaphoreSlim mLargeBodies = new(LargeBodies);
    private readonly MemoryBudget mBudget = new(MemoryBudget.Total, MemoryBudget.PerAddress);
    private readonly ConnectionLimits mConnections = new(ConnectionLimits.OpenFiles() ?? long.MaxValue);
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;
    private int mLargeRequests;

    private BackendServer(GameBackend backend, IPEndPoint endPoint)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.WebHost.UseKestrelCore().UseSockets(ConnectionLimits.HoldUnread).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = WireRequest.MaxBodyBytes;
            mConnections.Listen(kestrel, endPoint);
        });

        mApp = builder.Build();
        mApp.Use(mConnections.Working);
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
        NativeMemory.GiveLargeBlocksBack();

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

        // A body is let in by its length, or by the most that one may be when it does not say, before it is asked for. A body of
        // unknown length may be large.
        var from = context.Connection.RemoteIpAddress?.ToString() ?? "";
        var isLarge = !(request.ContentLength <= RequestBody.LargeBytes);
        if (isLarge)
            Interlocked.Increment(ref mLargeRequests);
        try
        {
            using var room = await mBudget.Take(from, request.ContentLength ?? WireRequest.MaxBodyBytes, Patience, context.RequestAborted);
            using var answer = room is null ? null : await Answer(context, path[ApiPath.Length..], from, room);
            if (room is null)
                await Send(context, WireAnswer.Failure(Status.Busy, Busy));
            else if (answer is not null)
                isLarge |= await SendPieces(context, answer, room, isLarge);
        }
        catch (Exception fault) when (fault is OperationCanceledException or IOException && context.RequestAborted.IsCancellationRequested)
        {
            // The client has gone.
        }
        finally
        {
            // An idle server collects nothing, so the memory that the last large bodies and answers took would stay taken.
            if (isLarge && Interlocked.Decrement(ref mLargeRequests) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(_ => NativeMemory.HandBack(), null);
        }
    }

    /// <summary>Reads the body and runs the request, with a worker only for the rule; null when an answer has gone out instead.</summary>
    private async Task<GameBackend.Answering?> Answer(HttpContext context, string operation, string from, MemoryBudget.Room room)
    {
        using var body = new RequestBody();
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
            deadline.CancelAfter(TimeToCross(room.Bytes));
            await body.ReadFrom(context.Request, deadline.Token);
        }
        catch (BadHttpRequestException fault)
        {
            await Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
            return null;
        }
        catch (OperationCanceledException) when (!context.RequestAborted.IsCancellationRequested)
        {
            await Send(context, WireAnswer.Failure(StatusCodes.Status408RequestTimeout, TooSlow));
            return null;
        }

        var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes) { From = from };
        var isLarge = body.Bytes.Length > RequestBody.LargeBytes;
        using var largeTurn = isLarge ? await Turn.Take(mLargeBodies, context.RequestAborted) : null;
        using var worker = isLarge && largeTurn is null ? null : await Turn.Take(mWorkers, context.RequestAborted);
        if (worker is not null)
            return mBackend.Answer(call);

        await Send(context, WireAnswer.Failure(Status.Busy, Busy));
        return null;
    }

    /// <summary>
    /// Sends the answer a piece at a time, each with a deadline by its length, and takes a worker only to read the next. Answers
    /// whether it was large.
    /// </summary>
    private async Task<bool> SendPieces(HttpContext context, GameBackend.Answering answer, MemoryBudget.Room room, bool isLarge)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = answer.Status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        response.ContentLength = answer.Length;
        for (var sent = 0L; ; sent += answer.Piece.Length)
        {
            room.Hold(answer.Piece.Length);
            if (!isLarge && sent + answer.Piece.Length > RequestBody.LargeBytes)
            {
                isLarge = true;
                Interlocked.Increment(ref mLargeRequests);
            }

            if (!await Sent(context, answer.Piece))
                break;
            if (answer.IsLast)
                return isLarge;

            // The status has gone out, so only the end of the connection can tell the client that the answer is cut short.
            using var worker = await Turn.Take(mWorkers, context.RequestAborted);
            if (worker is null || !answer.ReadNext())
                break;
        }

        context.Abort();
        return isLarge;
    }

    private static Task Send(HttpContext context, WireAnswer answer)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = answer.Body.Length;
        return Sent(context, answer.Body);
    }

    /// <summary>Whether the bytes went out before their deadline.</summary>
    private static async Task<bool> Sent(HttpContext context, ReadOnlyMemory<byte> bytes)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(TimeToCross(bytes.Length));
        try
        {
            await context.Response.Body.WriteAsync(bytes, deadline.Token);
            return true;
        }
        catch (Exception fault) when (fault is OperationCanceledException or IOException)
        {
            return false;
        }
    }

    private static TimeSpan TimeToCross(long bytes) => Grace + TimeSpan.FromSeconds(bytes / (double)MinimumRate);

    /// <summary>A place among those that a semaphore counts, given back at the end.</summary>
    private sealed class Turn(SemaphoreSlim places) : IDisposable
    {
        /// <summary>A place, or null when none comes free within the patience or the client has gone.</summary>
        public static async Task<Turn?> Take(SemaphoreSlim places, CancellationToken abandoned)
        {
            try
            {
                return await places.WaitAsync(Patience, abandoned) ? new Turn(places) : null;
            }
            catch (OperationCanceledException)
            {
                return null;
            }
        }

        public void Dispose() => places.Release();
    }

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
