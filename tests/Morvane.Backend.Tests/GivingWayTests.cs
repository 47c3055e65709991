using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Microsoft.Extensions.Time.Testing;
using Morvane.Harness;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>Which connection gives way to a newcomer, and when one is accepted at all, from made-up addresses.</summary>
public sealed class GivingWayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData("2001:db8:7:64::{0:x}", "2001:db8:7:64:ffff:1:2:3", true)]
    [InlineData("2001:db8:7:64::{0:x}", "2001:db8:7:65::1", false)]
    [InlineData("::ffff:198.51.100.7", "198.51.100.7", true)]
    [InlineData("198.51.100.7", "::ffff:198.51.100.7", true)]
    [InlineData("::ffff:198.51.100.7", "198.51.100.8", false)]
    public void AnIPv4AddressSeenThroughIPv6IsItselfAndAnIPv6HostIsItsSlash64HoweverItPicksItsAddresses(
        string holders, string newcomer, bool sameShare)
    {
        // An address's share is an eighth of what the server holds; once it is full, the address's first connection gives way to its
        // next, while any other address comes in beside them.
        var limits = new ConnectionLimits(1024);
        using var crowd = new Crowd(limits);
        var held = Enumerable.Range(1, limits.PerAddress).Select(n => crowd.Waits(string.Format(null, holders, n))).ToList();
        var come = crowd.Waits(newcomer);

        Assert.False(come.IsCut);
        Assert.Equal(sameShare, held[0].IsCut);
        Assert.All(held.Skip(1), caller => Assert.False(caller.IsCut));
    }

    [Theory]
    [InlineData(4.0, 0, 0.0, false, 3.0, 0)]
    [InlineData(10.0, 640 << 10, 0.0, false, 3.0, 1)]
    [InlineData(9.0, 0, 0.0, true, 0.5, -1)]
    [InlineData(5.0, 0, 4.5, false, 0.5, -1)]
    public void WhenTheConnectionsAreFullTheBodyFurthestBehindAPlayersPaceGivesWay(
        double firstBegan, int firstArrived, double firstWaited, bool firstWaitsForRoom, double othersBegan, int givesWay)
    {
        // One connection from each address, each in the middle of a body: the first's began, had bytes and waited for room as given,
        // seconds ago; the others' began together and have had nothing. A player's game sends its body at once, so a body is behind
        // once it comes slower than the server's least rate from its start, and gives way once that is a second or more. -1 says
        // that the newcomer is turned away.
        var clock = new FakeTimeProvider();
        var limits = new ConnectionLimits(64, clock);
        using var crowd = new Crowd(limits);
        clock.Advance(TimeSpan.FromSeconds(firstBegan));
        var now = clock.GetTimestamp();
        long Ago(double seconds) => now - (long)(seconds * clock.TimestampFrequency);
        var held = new List<Crowd.Caller>
        {
            crowd.Sends("198.51.100.1", body =>
            {
                body.Came(Ago(firstBegan), TimeSpan.FromSeconds(firstWaited), firstArrived);
                if (firstWaitsForRoom)
                    body.Rests();
            }),
        };
        for (var n = 1; n < limits.Total; n++)
            held.Add(crowd.Sends($"198.51.100.{n + 1}", body => body.Came(Ago(othersBegan), TimeSpan.Zero, 0)));

        var come = crowd.Waits("203.0.113.1");
        Assert.Equal(givesWay < 0, come.IsCut);
        Assert.Equal(givesWay < 0 ? [] : [givesWay], held.Select((caller, n) => caller.IsCut ? n : -1).Where(n => n >= 0).ToList());
    }

    [Fact]
    public void ACrowdOfSlowBodiesThatComesBackAsSoonAsItIsCutKeepsNoNewcomerOut()
    {
        // Slow bodies fill the connections, one from each address, and fall behind a player's pace. Each is cut in turn to make way
        // for one of the crowd that comes back, and from then on the crowd's connections are all younger than any margin.
        var clock = new FakeTimeProvider();
        var limits = new ConnectionLimits(64, clock);
        using var crowd = new Crowd(limits);
        string Of(int n) => $"198.51.100.{n + 1}";
        void Begins(BodyPace body) => body.Came(clock.GetTimestamp(), TimeSpan.Zero, 0);
        var first = Enumerable.Range(0, limits.Total).Select(n => crowd.Sends(Of(n), Begins)).ToList();
        clock.Advance(ConnectionLimits.FarBehind);
        var back = Enumerable.Range(0, limits.Total).Select(n => crowd.Sends(Of(n), Begins)).ToList();
        Assert.All(first, caller => Assert.True(caller.IsCut));
        Assert.Equal(limits.Total, back.Count);
        Assert.All(back, caller => Assert.False(caller.IsCut));

        // However often they come back, a player who comes meanwhile, on a connection of its own for each call, takes one of their
        // places and keeps it for as long as the call lasts; the crowd takes only its own, and the rest of them.
        for (var round = 0; round < 3 * limits.Total; round++)
        {
            var player = crowd.Waits($"203.0.113.{(round % 100) + 1}");
            for (var comer = 0; comer < 3; comer++)
                back.Add(crowd.Sends(Of((round + comer) % limits.Total), Begins));
            Assert.False(player.IsCut, $"round {round}");
            player.Leave();
            if (round % 5 == 0)
                clock.Advance(TimeSpan.FromMilliseconds(100));
        }

        Assert.Equal(limits.Total - 1, back.Count(caller => !caller.IsCut));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAddressIsRememberedAsOneThatLagsOnlyForAWhileAfterItsBodyIsCutForIt(bool longAgo)
    {
        // One young body from each address, and one of them cut with 408 for its slowness.
        var clock = new FakeTimeProvider();
        var limits = new ConnectionLimits(64, clock);
        using var crowd = new Crowd(limits);
        var bodies = new List<BodyPace>();
        Crowd.Caller Sends(string address) => crowd.Sends(address, body =>
        {
            body.Came(clock.GetTimestamp(), TimeSpan.Zero, 0);
            bodies.Add(body);
        });
        var young = Enumerable.Range(0, limits.Total).Select(n => Sends($"198.51.100.{n + 1}")).ToList();
        bodies[3].Lagged();

        // Its address's other connection gives way to a newcomer, however young; but once that is long past, while every body
        // keeps a player's pace, the address is one like any other.
        if (longAgo)
        {
            clock.Advance(ConnectionLimits.LagRemembered);
            bodies.ForEach(body => body.Came(clock.GetTimestamp(), TimeSpan.Zero, 0));
        }

        var come = Sends("203.0.113.1");
        Assert.Equal(longAgo, come.IsCut);
        Assert.Equal(longAgo ? [] : [3], young.Select((caller, n) => caller.IsCut ? n : -1).Where(n => n >= 0).ToList());
    }

    [Fact]
    public void ANewcomerOfAnAddressThatLagsTakesNoPlaceForLaggingWhileAPlayerTakesOne()
    {
        // Slow bodies fill the connections, one from each address, each address cut once for lagging, and all far behind.
        var clock = new FakeTimeProvider();
        var limits = new ConnectionLimits(64, clock);
        using var crowd = new Crowd(limits);
        string Of(int n) => $"198.51.100.{n + 1}";
        var held = Enumerable.Range(0, limits.Total).Select(n => crowd.Sends(Of(n), body =>
        {
            body.Came(clock.GetTimestamp(), TimeSpan.Zero, 0);
            body.Lagged();
        })).ToList();
        clock.Advance(ConnectionLimits.FarBehind);

        // Coming back, the crowd would only cut its own; it is turned away. A player takes the place of the body furthest behind.
        var back = Enumerable.Range(0, limits.Total).Select(n => crowd.Waits(Of(n))).ToList();
        Assert.All(back, caller => Assert.True(caller.IsCut));
        Assert.All(held, caller => Assert.False(caller.IsCut));
        var player = crowd.Waits("203.0.113.1");
        Assert.False(player.IsCut);
        Assert.Equal([0], held.Select((caller, n) => caller.IsCut ? n : -1).Where(n => n >= 0).ToList());
    }

    [Fact]
    public async Task AConnectionIsAcceptedOnlyWhileThoseAcceptedAndNotYetClosedLeaveRoomForIt()
    {
        var transport = new Backlog();
        var listener = await new AcceptGate(2).Over(transport).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var first = await listener.AcceptAsync();
        var second = await listener.AcceptAsync();

        // Cut, but not yet closed, a connection still holds its socket; the next waits in the backlog until one is closed.
        second!.Abort();
        var third = listener.AcceptAsync().AsTask();
        Assert.False(third.IsCompleted);
        Assert.Equal(2, transport.Accepted);

        await first!.DisposeAsync();
        Assert.NotNull(await third.WaitAsync(Patience));
        Assert.Equal(3, transport.Accepted);

        // The socket transport closes a socket as it aborts it, so a connection of its that is cut gives its room back at once.
        transport.WithSockets = true;
        await second.DisposeAsync();
        var fourth = await listener.AcceptAsync().AsTask().WaitAsync(Patience);
        var fifth = listener.AcceptAsync().AsTask();
        Assert.False(fifth.IsCompleted);
        fourth!.Abort();
        Assert.NotNull(await fifth.WaitAsync(Patience));

        // A server that stops does not wait for room that will not come.
        var sixth = listener.AcceptAsync().AsTask();
        await listener.UnbindAsync();
        Assert.Null(await sixth.WaitAsync(Patience));
        await listener.DisposeAsync();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ANewcomerTakesThePlaceOfItsOwnConnectionThatItsClientHasLeftThoughTheServerHasYetToSeeItsEnd(bool left)
    {
        // A client's last connection waits between requests; the others of many addresses fill the places, each working and none
        // holding more than the client, so that none gives way to its next one.
        var clock = new FakeTimeProvider();
        var limits = new ConnectionLimits(64, clock);
        using var crowd = new Crowd(limits);
        using var listening = new TcpListener(IPAddress.Loopback, 0);
        listening.Start();
        using var client = await ClientSocket.Connect(new Uri($"http://127.0.0.1:{((IPEndPoint)listening.LocalEndpoint).Port}"), IPAddress.Loopback);
        using var served = await listening.AcceptSocketAsync();
        var last = crowd.Waits("203.0.113.1", served);
        var others = Enumerable.Range(0, limits.Total - 1).Select(n => crowd.Sends($"198.51.100.{n + 1}", _ => { })).ToList();

        if (left)
        {
            client.Close();
            Assert.True(served.Poll(Patience, SelectMode.SelectRead));
        }

        var next = crowd.Waits("203.0.113.1");
        Assert.Equal(left, last.IsCut);
        Assert.Equal(!left, next.IsCut);
        Assert.All(others, other => Assert.False(other.IsCut));
    }

    [Fact]
    public async Task AConnectionIsTakenFromTheBacklogOnceItIsThereOnAThreadOutsideThePool()
    {
        var gate = new AcceptGate(4);
        var sockets = new Accepting(SocketsThrough(gate));
        var listener = await gate.Over(sockets).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var accepted = listener.AcceptAsync().AsTask();

        using var client = await ClientSocket.Connect(new Uri($"http://{listener.EndPoint}"), IPAddress.Loopback);
        await using var connection = await accepted.WaitAsync(Patience);

        // The transport's accept found the connection there, and ran off the thread pool: one that waited for it would have been
        // woken through the pool's queue, behind every step of a crowd's connections queued before it.
        Assert.NotNull(connection);
        Assert.Equal([(true, false)], sockets.Accepts);
        await listener.UnbindAsync();
        await listener.DisposeAsync();
    }

    [Fact]
    public async Task EachSocketThatSharesAListenersPortIsTakenFromByAThreadOfItsOwnAndNoOtherServerMayShareThePort()
    {
        var gate = new AcceptGate(64, spread: 4);
        var sockets = new HoldingFirst(SocketsThrough(gate));
        var listener = await gate.Over(sockets).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new Uri($"http://{listener.EndPoint}");
        Assert.Equal(4, sockets.Bound);

        // The first socket's thread is held in the middle of an accept. The system spreads the clients over the sockets, so some are
        // taken by the others while it is held; with one socket, none would be.
        var clients = new List<Socket>();
        for (var client = 0; client < 12; client++)
        {
            clients.Add(await ClientSocket.Connect(server, ClientSocket.Loopback(91, client)));
            await clients[^1].SendAsync("P"u8.ToArray());
        }

        var accepted = new List<ConnectionContext>();
        accepted.Add((await listener.AcceptAsync().AsTask().WaitAsync(Patience))!);
        Assert.False(sockets.IsReleased);

        // Once it goes on, every client is taken.
        sockets.Release();
        while (accepted.Count < clients.Count)
            accepted.Add((await listener.AcceptAsync().AsTask().WaitAsync(Patience))!);

        // A second server on the port is told that it is in use, rather than sharing it.
        var other = new AcceptGate(64, spread: 4);
        var otherSockets = SocketsThrough(other);
        await Assert.ThrowsAsync<AddressInUseException>(async () => await other.Over(otherSockets).BindAsync(listener.EndPoint));

        foreach (var connection in accepted)
            await connection.DisposeAsync();
        clients.ForEach(client => client.Dispose());
        await listener.UnbindAsync();
        await listener.DisposeAsync();
    }

    [Fact]
    public async Task OnlyASocketThatHasAConnectionTakesRoomSoThatOneOnAnySocketIsAcceptedWhileThereIsRoom()
    {
        var gate = new AcceptGate(1, spread: 4);
        var sockets = SocketsThrough(gate);
        var listener = await gate.Over(sockets).BindAsync(new IPEndPoint(IPAddress.Loopback, 0));
        var server = new Uri($"http://{listener.EndPoint}");

        // Room for one, and each client comes once the one before has gone, to whichever socket the system gives it.
        for (var client = 0; client < 8; client++)
        {
            using var socket = await ClientSocket.Connect(server, ClientSocket.Loopback(92, client));
            await socket.SendAsync("P"u8.ToArray());
            await using var connection = await listener.AcceptAsync().AsTask().WaitAsync(Patience);
            Assert.NotNull(connection);
        }

        await listener.UnbindAsync();
        await listener.DisposeAsync();
    }

    /// <summary>The system's sockets, listening on those that the gate makes.</summary>
    private static SocketTransportFactory SocketsThrough(AcceptGate gate) => new(
        Options.Create(new SocketTransportOptions { CreateBoundListenSocket = gate.Bind }), NullLoggerFactory.Instance);

    /// <summary>Connections that the limits see, each from the address given, held until the crowd is disposed.</summary>
    private sealed class Crowd(ConnectionLimits limits) : IDisposable
    {
        private readonly TaskCompletionSource mEnd = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>A connection that waits between requests, until it leaves, on the server's end of a socket if one is given.</summary>
        public Caller Waits(string address, Socket? socket = null)
        {
            var caller = new Caller(address);
            if (socket is not null)
                caller.Features.Set<IConnectionSocketFeature>(new SocketOf(socket));
            _ = limits.Connected(caller, () => Task.WhenAny(mEnd.Task, caller.Left.Task));
            return caller;
        }

        /// <summary>A connection in the middle of a request, whose body comes as <paramref name="comes"/> tells.</summary>
        public Caller Sends(string address, Action<BodyPace> comes)
        {
            var caller = new Caller(address);
            var request = new DefaultHttpContext();
            request.Connection.Id = caller.ConnectionId;
            _ = limits.Connected(caller, () => limits.Working(request, context =>
            {
                comes(context.Features.Get<BodyPace>()!);
                return mEnd.Task;
            }));
            return caller;
        }

        public void Dispose() => mEnd.SetResult();

        /// <summary>A connection from a made-up address, which tells whether the limits cut it or turned it away.</summary>
        public sealed class Caller : DefaultConnectionContext
        {
            public Caller(string address) => RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 5870);

            public bool IsCut { get; private set; }

            public TaskCompletionSource Left { get; } = new();

            /// <summary>Ends the connection from the client's side.</summary>
            public void Leave() => Left.SetResult();

            public override void Abort(ConnectionAbortedException abortReason) => IsCut = true;
        }
    }

    /// <summary>A transport with connections always there to accept, which counts those it has handed over.</summary>
    private sealed class Backlog : IConnectionListenerFactory, IConnectionListener
    {
        public int Accepted { get; private set; }

        public EndPoint EndPoint { get; private set; } = null!;

        public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
        {
            EndPoint = endpoint;
            return ValueTask.FromResult<IConnectionListener>(this);
        }

        /// <summary>Whether the connections from now on are a socket's, which the transport closes as it aborts them.</summary>
        public bool WithSockets { get; set; }

        public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            Accepted++;
            var connection = new Waiting();
            if (WithSockets)
                connection.Features.Set<IConnectionSocketFeature>(new SocketOf(new Socket(SocketType.Stream, ProtocolType.Tcp)));
            return ValueTask.FromResult<ConnectionContext?>(connection);
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => ValueTask.CompletedTask;

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;

        /// <summary>
        /// A connection of the backlog, which tells that it is closed as it is cut. The framework's plain connection tells it later, on
        /// a pool thread, where the telling throws if the connection has been disposed meanwhile, and that ends the whole test run.
        /// </summary>
        private sealed class Waiting : DefaultConnectionContext
        {
            // Never disposed, so that a cut after the connection's end touches nothing that is gone; it has no timer to give back.
            private readonly CancellationTokenSource mClosed = new();

            public Waiting() => ConnectionClosed = mClosed.Token;

            public override void Abort(ConnectionAbortedException abortReason) => mClosed.Cancel();
        }
    }

    /// <summary>A transport whose first listener's first accept waits, holding its thread, until the test releases it.</summary>
    private sealed class HoldingFirst(IConnectionListenerFactory transport) : IConnectionListenerFactory
    {
        private readonly TaskCompletionSource mReleased = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int mHeld;

        public int Bound { get; private set; }

        public bool IsReleased => mReleased.Task.IsCompleted;

        public void Release() => mReleased.TrySetResult();

        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
        {
            var listener = await transport.BindAsync(endpoint, cancellationToken);
            return ++Bound == 1 ? new Listener(listener, this) : listener;
        }

        private sealed class Listener(IConnectionListener listener, HoldingFirst transport) : IConnectionListener
        {
            public EndPoint EndPoint => listener.EndPoint;

            public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
                Interlocked.Exchange(ref transport.mHeld, 1) == 0 ? Held(cancellationToken) : listener.AcceptAsync(cancellationToken);

            public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

            public ValueTask DisposeAsync() => listener.DisposeAsync();

            private async ValueTask<ConnectionContext?> Held(CancellationToken cancellationToken)
            {
                await transport.mReleased.Task;
                return await listener.AcceptAsync(cancellationToken);
            }
        }
    }

    /// <summary>A transport whose listeners tell, of each accept, whether it had a connection at once, and whether on a pool thread.</summary>
    private sealed class Accepting(IConnectionListenerFactory transport) : IConnectionListenerFactory
    {
        public ConcurrentQueue<(bool AtOnce, bool OnPool)> Accepts { get; } = [];

        public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
            new Listener(await transport.BindAsync(endpoint, cancellationToken), Accepts);

        private sealed class Listener(IConnectionListener listener, ConcurrentQueue<(bool, bool)> accepts) : IConnectionListener
        {
            public EndPoint EndPoint => listener.EndPoint;

            public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
            {
                var accepting = listener.AcceptAsync(cancellationToken);
                accepts.Enqueue((accepting.IsCompleted, Thread.CurrentThread.IsThreadPoolThread));
                return accepting;
            }

            public ValueTask UnbindAsync(CancellationToken cancellationToken = default) => listener.UnbindAsync(cancellationToken);

            public ValueTask DisposeAsync() => listener.DisposeAsync();
        }
    }
}
