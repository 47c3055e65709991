using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Morvane.Server;

/// <summary>
/// Keeps the connections below what the process may open, in all and for each address. Once they are full, a newcomer takes the
/// place of a connection that waits between requests: of its own address when that holds its share, else of an address that holds
/// more, which gives way even while it works if it has none waiting, else of the one whose body lags furthest behind a player's,
/// else of any of an address whose connections were cut for lagging, else of the one that has waited longest, else of one of its own
/// that its client has closed; the two for lagging are not for a newcomer of an address that lags. Only when none of these can go is
/// it turned away.
/// </summary>
internal sealed partial class ConnectionLimits
{
    // Each connection takes some memory of its own, outside the budget of bodies and answers: about 15 KB when it is idle, and what
    // it has sent that nobody has read yet, which would otherwise grow to a megabyte while its body waits for room. A chunked body
    // holds that twice, as the web server copies what it reads of it into a pipe of the body's own. It is one block of the web
    // server's: at 16 KB, the blocks of a full house of connections whose bodies waited came to 140 MB beside the budget's 128, and
    // took the server past 400 MB; the rest of what a client sends waits in the system's buffers for the socket. A head is read
    // whole past it, up to the web server's own limit.
    public const int UnreadBytes = 4 << 10;

    // The game's calls follow each other closely, and a head is a few hundred bytes.
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    // How long a connection must have waited between requests before one from an address that holds no fewer takes its place.
    public static readonly TimeSpan LongWait = TimeSpan.FromSeconds(1);

    // How far behind a player's pace a connection's body must be before one from an address that holds no fewer takes its place.
    public static readonly TimeSpan FarBehind = TimeSpan.FromSeconds(1);

    // How long an address whose connection was cut for lagging is remembered as one that lags: longer than a slow body takes to be
    // cut again, so that a crowd that keeps lagging stays remembered.
    public static readonly TimeSpan LagRemembered = Silence;

    private readonly AcceptGate mGate;
    private readonly TimeProvider mClock;

    public ConnectionLimits(long openFiles)
        : this(openFiles, TimeProvider.System)
    {
    }

    /// <param name="clock">What the connections' waits and silences are told by, and the bodies' timestamps are of.</param>
    public ConnectionLimits(long openFiles, TimeProvider clock)
    {
        mClock = clock;
        mSilent = clock.CreateTimer(_ => CutSilent(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Total = HeldWith(openFiles);
        PerAddress = Math.Max(1, Total / 8);
        mGate = new AcceptGate(Total + Math.Max(Arriving, Total / 8));
    }

    public int Total { get; }
    public int PerAddress { get; }

    /// <summary>
    /// Listens through sockets that stop reading what a client sends while nobody has read what came before, and accepts a connection
    /// only while those accepted and not yet closed leave room for it. The others wait in the system's backlog, which takes as many as
    /// the largest server holds, where the system allows: a newcomer that found it full would be dropped, and try again only a second
    /// later, then three.
    /// A request goes on with what its connection has read, and the connection reads on once the request has taken it, each on the
    /// thread that the other's step ended on: handed to the thread pool's one queue, each step of every connection waited behind a
    /// crowd's, so that a save of a few hundred kilobytes, read 16 KB at a time, waited behind it some forty times. The server's own
    /// waits for room and workers still go through the queue, and no request blocks its connection for longer than its rule runs.
    /// </summary>
    public IWebHostBuilder UseSockets(IWebHostBuilder web) =>
        web.UseSockets(transport => (transport.MaxReadBufferSize, transport.Backlog, transport.UnsafePreferInlineScheduling,
            transport.CreateBoundListenSocket) = (UnreadBytes, Ceiling, true, mGate.Bind)).ConfigureServices(services =>
            services.RemoveAll<IConnectionListenerFactory>().AddSingleton<IConnectionListenerFactory>(
                provider => mGate.Over(ActivatorUtilities.CreateInstance<SocketTransportFactory>(provider))));

    /// <summary>Listens with these limits.</summary>
    public void Listen(KestrelServerOptions kestrel, IPEndPoint endPoint)
    {
        // The limits cut a silent connection themselves, by their clock. The web server's own cut goes by the machine's, whatever
        // clock the limits are given, so it is only a backstop, set well past theirs so that it does not come first.
        kestrel.Limits.KeepAliveTimeout = Silence * 3;
        kestrel.Limits.RequestHeadersTimeout = Silence * 3;
        kestrel.Listen(endPoint, listen => listen.Use(Connected).Use(HttpAnswers.HoldUnsent));
    }

    /// <summary>Takes a place for the connection, or turns it away, and gives the place back when it ends.</summary>
    public async Task Connected(ConnectionContext connection, Func<Task> next)
    {
        var (place, cut) = Admit(ClientAddress.KeyOf((connection.RemoteEndPoint as IPEndPoint)?.Address), connection);
        cut?.Connection.Abort(new ConnectionAbortedException("another connection took its place"));
        if (place is null)
        {
            connection.Abort(new ConnectionAbortedException("the server holds all the connections that it can"));
            return;
        }

        try
        {
            await next();
        }
        finally
        {
            Leave(place);
        }
    }

    /// <summary>
    /// Counts the connection as working for as long as the request runs, so that nobody takes its place meanwhile but for a body that
    /// lags, or one of an address that lags, which the request's body tells as it comes.
    /// </summary>
    public async Task Working(HttpContext context, RequestDelegate next)
    {
        var place = Find(context.Connection.Id);
        if (place is not null)
        {
            MarkWorking(place, true);
            context.Features.Set(place.Body);
        }

        try
        {
            await next(context);
        }
        finally
        {
            if (place is not null)
                MarkWorking(place, false);
        }
    }
}
