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

    // The most that the web server holds of what a connection has yet to send, beside the budget; a piece of an answer is written
    // a slice of that at a time.
    private const int SliceBytes = 64 << 10;

    // How long a request waits for room or for a worker before it is told that the server is busy: less than the game's client
    // waits for its answer, so that the player hears of it.
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // How long the server waits without large requests before it hands their memory back.
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(1);

    private readonly FairShare mWorkers = new(Workers, Workers);
    private readonly FairShare mLargeBodies = new(LargeBodies, LargeBodies);
    private readonly MemoryBudget mBudget = new();
    private readonly ConnectionLimits mConnections = new(ConnectionLimits.OpenFiles() ?? long.MaxValue);
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;
    private readonly Timer mHandBack;
    private int mLargeRequests;

    private BackendServer(GameBackend backend, IPEndPoint endPoint, string? logFile)
    {
        mHandBack = new Timer(_ =>
        {
            if (Volatile.Read(ref mLargeRequests) == 0)
                NativeMemory.HandBack();
        });
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        if (logFile is null)
            builder.Logging.AddSimpleConsole();
        else
            builder.Logging.AddProvider(new ServerLog(logFile));
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        mConnections.UseSockets(builder.WebHost.UseKestrelCore()).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = WireRequest.MaxBodyBytes;
            kestrel.Limits.MaxResponseBufferSize = SliceBytes;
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

    /// <param name="logFile">Where the log goes; without one, to the console.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static BackendServer Start(GameBackend backend, IPEndPoint endPoint, string? logFile = null)
    {
        ThreadPool.GetMinThreads(out var threads, out var completionThreads);
        ThreadPool.SetMinThreads(Math.Max(threads, Environment.ProcessorCount + Workers), completionThreads);
        NativeMemory.GiveLargeBlocksBack();

        var server = new BackendServer(backend, endPoint, logFile);
        server.mApp.Start();
        return server;
    }

    public void WaitForShutdown() => mApp.WaitForShutdown();

    public void Dispose()
    {
        mHandBack.Dispose();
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

        // A body is let in with room for its first bytes, and takes room for the rest once they come. A body of unknown length may
        // be large.
        var from = ClientAddress.KeyOf(context.Connection.RemoteIpAddress);
        var isLarge = !(request.ContentLength <= RequestBody.LargeBytes);
        if (isLarge)
            Interlocked.Increment(ref mLargeRequests);
        try
        {
            var length = request.ContentLength ?? WireRequest.MaxBodyBytes;
            using var room = await mBudget.Take(from, length, Math.Min(length, RequestBody.FirstBytes), Patience, context.RequestAborted);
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
            // An idle server collects nothing, so the memory that the last large bodies and answers took would stay taken. It is
            // handed back once none has been under way for a while, so that one large request after another costs one collection,
            // which stops every thread, and not one each.
            if (isLarge && Interlocked.Decrement(ref mLargeRequests) == 0)
                mHandBack.Change(Settled, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// Reads the body and runs the request, with a worker only for the rule and room for the first piece of its answer; null when an
    /// answer has gone out instead.
    /// </summary>
    private async Task<GameBackend.Answering?> Answer(HttpContext context, string operation, string from, FairShare.Hold room)
    {
        var aborted = context.RequestAborted;
        using var body = new RequestBody();
        try
        {
            switch (await body.ReadFrom(context.Request, room, Patience, aborted))
            {
                case RequestBody.Outcome.TooSlow:
                    await SendAndClose(context, WireAnswer.Failure(StatusCodes.Status408RequestTimeout, TooSlow));
                    return null;
                case RequestBody.Outcome.NoRoom:
                    await SendAndClose(context, WireAnswer.Failure(Status.Busy, Busy));
                    return null;
            }
        }
        catch (BadHttpRequestException fault)
        {
            await Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
            return null;
        }

        // The body is held until the rule has run; its answer is not known before, so it is given the room of a whole piece.
        var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes) { From = from };
        var isLarge = body.Bytes.Length > RequestBody.LargeBytes;
        var hasRoom = await room.Grow(room.Held + GameBackend.PieceBytes, Patience, aborted);
        using var largeTurn = hasRoom && isLarge ? await TurnOf(mLargeBodies, from, aborted) : null;
        using var worker = hasRoom && (!isLarge || largeTurn is not null) ? await TurnOf(mWorkers, from, aborted) : null;
        if (worker is not null)
        {
            var answer = mBackend.Answer(call);
            body.Dispose();
            if (await Holds(room, answer, aborted))
                return answer;
            answer.Dispose();
        }

        await Send(context, WireAnswer.Failure(Status.Busy, Busy));
        return null;
    }

    /// <summary>
    /// Whether the request's room holds the piece of the answer just read, which takes more only where a list's element ran past the
    /// piece's size. It waits with the worker that read the piece, so that no more of them are held outside the budget at once.
    /// </summary>
    private static async Task<bool> Holds(FairShare.Hold room, GameBackend.Answering answer, CancellationToken aborted)
    {
        var piece = answer.Piece.Length;
        room.Shrink(piece);
        return piece <= room.Held || await room.Grow(piece, Patience, aborted);
    }

    /// <summary>
    /// Sends the answer a piece at a time, each with a deadline by its length, and takes a worker only to read the next. Answers
    /// whether it was large.
    /// </summary>
    private async Task<bool> SendPieces(HttpContext context, GameBackend.Answering answer, FairShare.Hold room, bool isLarge)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = answer.Status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        response.ContentLength = answer.Length;
        for (var sent = 0L; ; sent += answer.Piece.Length)
        {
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
            // The next piece takes the place of the last, whose room it keeps.
            using var worker = await TurnOf(mWorkers, room.Address, context.RequestAborted);
            if (worker is null || !answer.ReadNext() || !await Holds(room, answer, context.RequestAborted))
                break;
        }

        context.Abort();
        return isLarge;
    }

    /// <summary>
    /// Answers a request whose body was not read whole, and ends the connection. The web server reads on for a few seconds before it
    /// closes, so that the answer reaches the client; the request holds no room and no worker meanwhile.
    /// </summary>
    private static Task SendAndClose(HttpContext context, WireAnswer answer)
    {
        context.Response.Headers.Connection = "close";
        return Send(context, answer);
    }

    private static Task Send(HttpContext context, WireAnswer answer)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = answer.Body.Length;
        return Sent(context, answer.Body);
    }

    /// <summary>
    /// Whether the bytes went out before their deadline. They go a slice at a time, as the web server copies what it is given and
    /// holds the copy until the client has read most of it: a whole piece would be held twice.
    /// </summary>
    private static async Task<bool> Sent(HttpContext context, ReadOnlyMemory<byte> bytes)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        deadline.CancelAfter(TimeToCross(bytes.Length));
        try
        {
            for (var start = 0; start < bytes.Length; start += SliceBytes)
                await context.Response.Body.WriteAsync(bytes[start..Math.Min(bytes.Length, start + SliceBytes)], deadline.Token);
            return true;
        }
        catch (Exception fault) when (fault is OperationCanceledException or IOException)
        {
            return false;
        }
    }

    internal static TimeSpan TimeToCross(long bytes) => Grace + TimeSpan.FromSeconds(bytes / (double)MinimumRate);

    /// <summary>A place among those that a share counts, or null when none comes free within the patience or the client has gone.</summary>
    private static Task<FairShare.Hold?> TurnOf(FairShare places, string from, CancellationToken abandoned) =>
        places.Take(from, 1, long.MaxValue, Patience, abandoned);

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
