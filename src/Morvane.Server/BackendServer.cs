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

    // How long a request waits in all for room and for a worker before it is told that the server is busy: less than the game's
    // client waits for its answer, so that the player hears of it. Once its answer has begun, each later piece has as long again.
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly FairShare mWorkers = new(Workers, Workers);
    private readonly FairShare mLargeBodies = new(LargeBodies, LargeBodies);
    private readonly MemoryBudget mBudget = new();
    private readonly ConnectionLimits mConnections = new(ConnectionLimits.OpenFiles() ?? long.MaxValue);
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;
    private readonly MemoryHandBack mHandBack = new();

    private BackendServer(GameBackend backend, IPEndPoint endPoint, string? logFile)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // The log is made by the host, so that the host closes it as it stops.
        if (logFile is null)
            builder.Logging.AddSimpleConsole();
        else
            builder.Services.AddSingleton<ILoggerProvider>(_ => new ServerLog(logFile));
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        builder.WebHost.UseKestrelCore().UseSockets(ConnectionLimits.HoldUnread).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = WireRequest.MaxBodyBytes;
            kestrel.Limits.MaxResponseBufferSize = HttpAnswers.SliceBytes;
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

    /// <summary>The memory that requests hold while they wait on the network.</summary>
    internal MemoryBudget Budget => mBudget;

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
            await HttpAnswers.Send(context, WireAnswer.Failure(Status.NotFound, Greeting));
            return;
        }

        if (request.ContentLength > WireRequest.MaxBodyBytes)
        {
            await HttpAnswers.Send(context, WireAnswer.TooLarge);
            return;
        }

        // Every request is let in with room for the first bytes of its body, which is all of most, and is room enough for the answer
        // of any small call too; it takes room for the rest of a body once it comes. A body of unknown length may be large.
        var from = ClientAddress.KeyOf(context.Connection.RemoteIpAddress);
        var isLarge = !(request.ContentLength <= RequestBody.LargeBytes);
        var patience = new RequestPatience(Patience);
        mHandBack.Began();
        if (isLarge)
            mHandBack.BecameLarge();
        try
        {
            var length = request.ContentLength ?? WireRequest.MaxBodyBytes;
            using var room = await patience.Wait(left => mBudget.Take(from, length, RequestBody.FirstBytes, left, context.RequestAborted));
            using var answer = room is null ? null : await Answer(context, path[ApiPath.Length..], from, room, patience);
            if (room is null)
                await HttpAnswers.Send(context, WireAnswer.Failure(Status.Busy, Busy));
            else if (answer is not null)
                isLarge = await SendPieces(context, answer, room, isLarge);
        }
        catch (Exception fault) when (ClientGone.Explains(fault, context))
        {
            // The client has gone. Its connection ends here, as a body that it left half read cannot be read to its end.
            context.Abort();
        }
        finally
        {
            mHandBack.Ended(isLarge);
        }
    }

    /// <summary>
    /// Reads the body and runs the request, with a worker only for the rule; null when an answer has gone out instead. An answer that
    /// goes in pieces takes room for its first before the rule runs; any other is read into the room that the request holds, or into
    /// room that is free at once, as no worker waits for memory.
    /// </summary>
    private async Task<GameBackend.Answering?> Answer(
        HttpContext context, string operation, string from, FairShare.Hold room, RequestPatience patience)
    {
        var aborted = context.RequestAborted;
        using var body = new RequestBody();
        try
        {
            switch (await body.ReadFrom(context.Request, room, patience, aborted))
            {
                case RequestBody.Outcome.TooSlow:
                    await HttpAnswers.SendAndClose(context, WireAnswer.Failure(StatusCodes.Status408RequestTimeout, TooSlow));
                    return null;
                case RequestBody.Outcome.NoRoom:
                    await HttpAnswers.SendAndClose(context, WireAnswer.Failure(Status.Busy, Busy));
                    return null;
            }
        }
        catch (BadHttpRequestException fault)
        {
            await HttpAnswers.Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
            return null;
        }

        // The body is held until the rule has run.
        var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes) { From = from };
        var isLarge = body.Bytes.Length > RequestBody.LargeBytes;
        var hasRoom = !mBackend.AnswersInPieces(operation)
            || await patience.Wait(left => MemoryBudget.Grow(room, room.Held + GameBackend.PieceBytes, left, aborted));
        using var largeTurn = hasRoom && isLarge ? await patience.Wait(left => TurnOf(mLargeBodies, from, left, aborted)) : null;
        using var worker = hasRoom && (!isLarge || largeTurn is not null)
            ? await patience.Wait(left => TurnOf(mWorkers, from, left, aborted))
            : null;
        if (worker is not null)
        {
            var answer = mBackend.Answer(call);
            body.Dispose();
            if (Holds(room, answer))
                return answer;
            answer.Dispose();
        }

        await HttpAnswers.Send(context, WireAnswer.Failure(Status.Busy, Busy));
        return null;
    }

    /// <summary>
    /// Whether the request's room holds the piece of the answer just read, taking more only if it is free at once: the worker that
    /// read the piece does not wait for memory.
    /// </summary>
    private static bool Holds(FairShare.Hold room, GameBackend.Answering answer)
    {
        var piece = answer.Piece.Length;
        if (piece <= room.Held)
        {
            room.Shrink(piece);
            return true;
        }

        return MemoryBudget.TryGrow(room, piece);
    }

    /// <summary>
    /// Sends the answer a piece at a time, each with a deadline by its length. Between pieces the room goes to those who wait, if any,
    /// and the next piece takes its turn behind them; it takes a worker only to be read, once it has its room. Answers whether it was
    /// large.
    /// </summary>
    private async Task<bool> SendPieces(HttpContext context, GameBackend.Answering answer, FairShare.Hold room, bool isLarge)
    {
        var response = context.Response;
        var aborted = context.RequestAborted;
        response.StatusCode = answer.Status;
        response.ContentType = answer.Status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        response.ContentLength = answer.Length;
        for (var sent = 0L; ; sent += answer.Piece.Length)
        {
            if (!isLarge && sent + answer.Piece.Length > RequestBody.LargeBytes)
            {
                isLarge = true;
                mHandBack.BecameLarge();
            }

            if (!await HttpAnswers.Sent(context, answer.Piece))
                break;
            if (answer.IsLast)
                return isLarge;

            // The status has gone out, so only the end of the connection can tell the client that the answer is cut short.
            if (mBudget.IsWaitedFor)
            {
                answer.Release();
                room.Shrink(0);
            }

            if (!await MemoryBudget.Grow(room, Math.Max(room.Held, GameBackend.PieceBytes), Patience, aborted))
                break;
            using var worker = await TurnOf(mWorkers, room.Address, Patience, aborted);
            if (worker is null || !answer.ReadNext() || !Holds(room, answer))
                break;
        }

        context.Abort();
        return isLarge;
    }

    /// <summary>The time that this many bytes have to cross the network: the grace, and a second for each least rate's worth.</summary>
    internal static TimeSpan TimeToCross(long bytes) => Grace + TimeSpan.FromSeconds(bytes / (double)MinimumRate);

    /// <summary>A place among those that a share counts, or null when none comes free within the patience or the client has gone.</summary>
    private static Task<FairShare.Hold?> TurnOf(FairShare places, string from, TimeSpan patience, CancellationToken abandoned) =>
        places.Take(from, 1, long.MaxValue, patience, abandoned);

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
