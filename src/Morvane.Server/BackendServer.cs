using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Morvane.Server;

/// <summary>Serves a back-end over HTTP. It only carries bytes: every rule, and every check of a token, is the back-end's.</summary>
public sealed partial class BackendServer : IDisposable
{
    private const string ApiPath = "/api/";
    private const string Bearer = "Bearer ";
    private const string Greeting = "This is a Morvane server. Join it with ./play --server and this address.";

    private const string Busy = "the server is busy; try again in a moment";
    private const string TooSlow = "the request's body came too slowly";
    private const string MalformedBody = "the request's body is malformed";

    // The back-end blocks its thread on the database. Requests beyond this many wait without holding one, and none holds one while it
    // waits on the network.
    internal const int Workers = 16;

    // A large body takes several times its size while it is stored, so only a few are stored at once.
    internal const int LargeBodies = 4;

    // A body or a piece of an answer has this long, and a second more for each MinimumRate bytes, to cross the network.
    internal const int MinimumRate = 64 << 10;
    internal static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    // A share's wait has no time of its own: it ends at its request's deadline.
    private static readonly TimeSpan Unbounded = Timeout.InfiniteTimeSpan;

    // How long a request waits in all for room and for a worker before it is told that the server is busy: less than the game's
    // client waits for its answer, so that the player hears of it. Once its answer has begun, each later piece has as long again
    // for its room and its worker together, within the game's patience for the next bytes.
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly FairShare mWorkers = new(Workers, Workers);
    private readonly FairShare mLargeBodies = new(LargeBodies, LargeBodies);
    private readonly MemoryBudget mBudget = new();
    private readonly ConnectionLimits mConnections;
    private readonly GameBackend mBackend;
    private readonly WebApplication mApp;
    private readonly MemoryHandBack mHandBack;
    private readonly ConnectionBuffers mBuffers = new();

    // What the requests' deadlines, the bodies' paces and the connections' waits are told by.
    private readonly TimeProvider mClock;

    private BackendServer(GameBackend backend, IPEndPoint endPoint, string? logFile, TimeProvider clock, long? openFiles)
    {
        mClock = clock;
        mConnections = new ConnectionLimits(openFiles ?? ConnectionLimits.OpenFiles() ?? long.MaxValue, clock);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // The log is made by the host, so that the host closes it as it stops.
        if (logFile is null)
            builder.Logging.AddSimpleConsole();
        else
            builder.Services.AddSingleton<ILoggerProvider>(_ => new ServerLog(logFile));
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        mConnections.UseSockets(builder.WebHost.UseKestrelCore()).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = WireRequest.MaxBodyBytes;

            // A body's own pace cuts it, by the server's clock, long before the web server's least rate would. That goes by the
            // machine's clock, whatever the server's, so it is only a backstop, with a grace well past the pace's so that it does not
            // come first.
            kestrel.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: Grace * 6);
            kestrel.Limits.MaxResponseBufferSize = HttpAnswers.SliceBytes;
            mConnections.Listen(kestrel, endPoint);
        });
        builder.Services.RemoveAll<IMemoryPoolFactory<byte>>().AddSingleton<IMemoryPoolFactory<byte>>(mBuffers);

        mHandBack = new MemoryHandBack(() => mConnections.Open, HandBack);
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

    /// <summary>Who holds the connections' places.</summary>
    internal ConnectionLimits Connections => mConnections;

    /// <summary>The blocks that the web server keeps connections' bytes in.</summary>
    internal ConnectionBuffers Buffers => mBuffers;

    /// <param name="logFile">Where the log goes; without one, to the console.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static BackendServer Start(GameBackend backend, IPEndPoint endPoint, string? logFile = null) =>
        Start(backend, endPoint, logFile, TimeProvider.System);

    /// <param name="clock">What the requests' deadlines, the bodies' paces and the connections' waits are told by.</param>
    /// <param name="openFiles">How many files the connections are held to, as if the process could open no more.</param>
    internal static BackendServer Start(
        GameBackend backend, IPEndPoint endPoint, string? logFile, TimeProvider clock, long? openFiles = null)
    {
        ThreadPool.GetMinThreads(out var threads, out var completionThreads);
        ThreadPool.SetMinThreads(Math.Max(threads, Environment.ProcessorCount + Workers), completionThreads);
        NativeMemory.GiveLargeBlocksBack();

        var server = new BackendServer(backend, endPoint, logFile, clock, openFiles);
        server.mApp.Start();
        return server;
    }

    public void WaitForShutdown() => mApp.WaitForShutdown();

    /// <summary>Lets go of the connections' blocks that no connection holds, and hands everything free back to the system.</summary>
    internal void HandBack()
    {
        mBuffers.LetGo();
        NativeMemory.HandBack();
    }

    public void Dispose()
    {
        mHandBack.Dispose();
        mApp.StopAsync().GetAwaiter().GetResult();
        mConnections.Dispose();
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
        // of any small call too; it takes room for the rest of a body once it comes. A body of unknown length may be large, and so is
        // every answer that goes in pieces: its first bytes are of the large from the start, so that readers who wait for room for a
        // piece do not fill the room kept for small calls with them.
        var from = ClientAddress.KeyOf(context.Connection.RemoteIpAddress);
        var operation = path[ApiPath.Length..];
        var isLarge = !(request.ContentLength <= RequestBody.LargeBytes);
        var patience = new RequestPatience(Patience, mClock, context.RequestAborted);
        using var underWay = mHandBack.Began();
        if (isLarge)
            underWay.BecameLarge();
        try
        {
            var length = request.ContentLength ?? WireRequest.MaxBodyBytes;
            var largest = mBackend.AnswersInPieces(operation) ? Math.Max(length, GameBackend.PieceBytes) : length;
            using var room = await patience.Wait(deadline => mBudget.Take(from, largest, RequestBody.FirstBytes, Unbounded, deadline));
            var answered = room is null ? null : await Answer(context, operation, from, room, patience);
            using var answer = answered?.Answering;
            if (room is null)
                await HttpAnswers.Send(context, WireAnswer.Failure(Status.Busy, Busy));
            else if (answered is { } given)
                await SendPieces(context, given, room, underWay);
        }
        catch (Exception fault) when (ClientGone.Explains(fault, context))
        {
            // The client has gone. Its connection ends here, as a body that it left half read cannot be read to its end.
            context.Abort();
        }
    }

    /// <summary>The time that this many bytes have to cross the network: the grace, and a second for each least rate's worth.</summary>
    internal static TimeSpan TimeToCross(long bytes) => Grace + TimeSpan.FromSeconds(bytes / (double)MinimumRate);

    /// <summary>A place among those that a share counts, or null when none comes free before the deadline or the client has gone.</summary>
    private static Task<FairShare.Allotment?> TurnOf(FairShare places, string from, CancellationToken deadline) =>
        places.Take(from, 1, long.MaxValue, Unbounded, deadline);

    private static string? TokenOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : null;
}
