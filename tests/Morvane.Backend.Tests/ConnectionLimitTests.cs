using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>The server against crowds that hold connections open, on a host that lets it open few files.</summary>
public sealed class ConnectionLimitTests(PostgresCluster cluster) : ServicesTest, IClassFixture<PostgresCluster>
{
    private const int OpenFiles = 1024;
    private const string Hello = "POST /api/server/hello HTTP/1.1\r\nHost: morvane\r\nContent-Length: 2\r\n\r\n{}";

    // Few enough connections for a crowd to be gathered well within the web server's own limits, which the server's clock does not
    // move.
    private const int FewFiles = 448;

    // A body that is asked for, and never sent.
    private static readonly string UnsentBody =
        "POST /api/server/hello HTTP/1.1\r\nHost: morvane\r\nContent-Length: 16000\r\nExpect: 100-continue\r\n\r\n";
    private static readonly ConnectionLimits FewLimits = new(FewFiles);
    private static readonly TimeSpan Flood = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(500);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ACrowdThatKeepsComingBackNeitherEndsTheServerNorKeepsAPlayerOut(bool onPostgres)
    {
        string[] store = onPostgres ? ["--postgres", cluster.CreateDatabase()] : ["--data", NewFolder()];
        var server = Keep(new ServerProcess(OpenFiles, store));

        // Twice as many connections as the process may open, from a hundred addresses, each opened again once it is cut, until more
        // than twice as many again have been opened and a player has called twenty times meanwhile.
        using var stop = new CancellationTokenSource();
        var opened = new StrongBox<int>();
        var crowd = Enumerable.Range(0, 100).Select(n => Task.Run(() => HoldOpen(server.Address, ClientSocket.Loopback(5, n), 20, opened, stop.Token))).ToList();
        var (calls, mostFiles) = (0, 0);
        try
        {
            while (calls < 20 || Volatile.Read(ref opened.Value) <= 2_000)
            {
                // A player who comes now, with the game's own link and its patience.
                using (var link = new HttpLink(server.Address))
                    Assert.Equal(Status.Ok, link.Send(new WireRequest(Operations.Hello.Name, null, "{}"u8.ToArray())).Status);
                calls++;
                mostFiles = Math.Max(mostFiles, server.OpenFiles);
                Assert.False(crowd.Any(holding => holding.IsCompleted), "the crowd stopped");
                await Task.Delay(100);
            }
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(crowd);
        }

        Assert.InRange(mostFiles, 1, OpenFiles - 100);
        Assert.False(server.HasEnded);
    }

    [Fact]
    public async Task AConnectionThatSaysNothingIsCutBeforeItsFirstRequestBetweenTwoAndHalfWayThroughAHead()
    {
        // The connections' silences are told by a clock that moves only when the test moves it. One connection says nothing, one is
        // answered once and then says nothing, and one sends half a head and then a byte of it at each step of the clock.
        var clock = new FakeTimeProvider();
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var server = Keep(BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0), null, clock));
        var silent = Keep(await ClientSocket.Connect(server.Address, IPAddress.Loopback));
        var answered = Keep(await ClientSocket.Connect(server.Address, IPAddress.Loopback));
        Assert.StartsWith("HTTP/1.1 200", await Call(answered, Hello));
        var trickles = Keep(await ClientSocket.Connect(server.Address, IPAddress.Loopback));
        await trickles.SendAsync(Encoding.ASCII.GetBytes(Hello[..Hello.IndexOf("\r\n", StringComparison.Ordinal)]));
        Socket[] held = [silent, answered, trickles];
        await Until(() => server.Connections.Waiting == held.Length);

        // All three are held until the last moment of their silence, and cut as it ends.
        var tick = TimeSpan.FromTicks(1);
        for (var waited = TimeSpan.Zero; waited < ConnectionLimits.Silence - Glance; waited += Glance)
        {
            clock.Advance(Glance);
            await trickles.SendAsync("a"u8.ToArray());
        }

        clock.Advance(Glance - tick);
        Assert.Equal(held.Length, server.Connections.Open);
        Assert.DoesNotContain(held, IsClosed);
        clock.Advance(tick);
        Assert.Equal(0, server.Connections.Open);
        await Until(() => held.All(IsClosed));
    }

    [Theory]
    [InlineData(ConnectionLimits.UnreadBytes * 3 / 2, "HTTP/1.1 200")]
    [InlineData(40 << 10, "HTTP/1.1 431")]
    public async Task AHeadLongerThanWhatAConnectionKeepsUnreadIsReadWholeUpToTheLimitOfHeads(int line, string answer)
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var server = Keep(BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0)));
        using var socket = await ClientSocket.Connect(server.Address, IPAddress.Loopback);
        var head = $"POST /api/server/hello HTTP/1.1\r\nHost: morvane\r\nX-Long: {new string('a', line)}\r\nContent-Length: 2\r\n\r\n{{}}";
        Assert.StartsWith(answer, await Call(socket, head));
    }

    [Fact]
    public async Task WhatAConnectionSendsBeforeItsBodyIsLetInIsNotReadIntoMemory()
    {
        // Bodies that wait for room which they will not get, sent at once whole rather than asked for.
        var server = Keep(new ServerProcess(OpenFiles, "--data", NewFolder()));
        var head = Encoding.ASCII.GetBytes(
            $"POST /api/server/hello HTTP/1.1\r\nHost: morvane\r\nContent-Length: {WireRequest.MaxBodyBytes}\r\n\r\n");
        var body = new byte[1 << 20];
        var sending = new List<Task>();
        for (var connection = 0; connection < 400; connection++)
        {
            var socket = Keep(await ClientSocket.Connect(server.Address, ClientSocket.Loopback(7, connection / 20)));
            sending.Add(Task.Run(async () =>
            {
                try
                {
                    await socket.SendAsync(head);
                    await socket.SendAsync(body);
                }
                catch (SocketException)
                {
                    // Told that the server is busy, and closed, before it had all of this.
                }

                // Each body is told that the server is busy, or, once it has room, cut for the rest that never comes: by then the
                // server has read of it all that it ever will.
                await ClientSocket.AnsweredOrClosed(socket);
            }));
        }

        await Task.WhenAll(sending);
        Assert.InRange(server.ResidentMegabytes.Most, 1, 250);
    }

    /// <summary>What a connection of a crowd does when a newcomer comes.</summary>
    public enum Doing
    {
        /// <summary>Waits between requests, once its first has been answered.</summary>
        Waits,

        /// <summary>Is in the middle of a request whose body has been asked for and does not come.</summary>
        Sends,
    }

    [Theory]
    [InlineData(14, Doing.Waits, 0, 0, Doing.Waits, true, 0)]
    [InlineData(14, Doing.Sends, 0, 0, Doing.Waits, true, -1)]
    [InlineData(14, Doing.Sends, 7, 14, Doing.Waits, false, 1)]
    [InlineData(1, Doing.Waits, 111, 1, Doing.Waits, false, 0)]
    [InlineData(14, Doing.Sends, 98, 1, Doing.Waits, false, 0)]
    [InlineData(1, Doing.Sends, 111, 1, Doing.Sends, false, 0)]
    public async Task ANewcomerTakesThePlaceOfAConnectionThatWaitsOfItsAddressOrOfOneThatHoldsMoreOrOfTheBodyFurthestBehind(
        int first, Doing firstDoes, int others, int eachOther, Doing othersDo, bool fromFirst, int givesWay)
    {
        // An address may hold an eighth of what the server holds, here as if the host let it open few files. The bodies' paces and
        // the connections' waits and silences are told by a clock that moves only when the test moves it, so that however long the
        // crowd takes to come together, none of it is behind or cut until the test says so. -1 says that the newcomer is turned away.
        Assert.Equal((112, 14), (FewLimits.Total, FewLimits.PerAddress));
        var clock = new FakeTimeProvider();
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var server = Keep(BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0), null, clock, FewFiles));

        // The first address's connections come one after another, and then the second's, so that each is older than those after it;
        // the other addresses' come all at once, off the test's context, where each of their steps would start a thread of its own.
        var crowd = new List<Socket>[others + 1];
        for (var address = 0; address <= Math.Min(1, others); address++)
        {
            var (count, doing) = address == 0 ? (first, firstDoes) : (eachOther, othersDo);
            crowd[address] = await Gather(server.Address, address, count, doing, () => server.Connections.Waiting);
        }

        await Task.WhenAll(Enumerable.Range(2, Math.Max(0, others - 1))
            .Select(address => Task.Run(async () => crowd[address] = await Gather(server.Address, address, eachOther, othersDo))));
        foreach (var socket in crowd.SelectMany(sockets => sockets))
            Keep(socket);

        // One from an address that holds no fewer takes the place only of a connection that has waited a second, or of a body that
        // is a second behind.
        clock.Advance(ConnectionLimits.LongWait);
        var answer = await CallAnew(server.Address, ClientSocket.Loopback(6, fromFirst ? 0 : others + 1), Hello);
        Assert.StartsWith(givesWay < 0 ? "" : "HTTP/1.1 200", answer);
        Assert.Equal(givesWay >= 0, answer.Length > 0);

        // The place was taken before the newcomer was answered, and the connection that gave way is cut as it was.
        if (givesWay >= 0)
            await Until(() => IsClosed(crowd[givesWay][0]));
        var cut = crowd.SelectMany((sockets, address) => sockets.Select((socket, n) => (address, n, socket)))
            .Where(held => IsClosed(held.socket)).Select(held => (held.address, held.n)).ToList();
        Assert.Equal(givesWay < 0 ? [] : [(givesWay, 0)], cut);
    }

    /// <summary>
    /// Opens this many connections from one address, one after another, each waiting or sending as asked. Told how many connections
    /// the server counts as waiting, it lets each that waits be counted so before the next comes: the server counts it once its answer
    /// has gone, which a busy machine may do only after the client has read it, and the connections would wait in another order.
    /// </summary>
    private static async Task<List<Socket>> Gather(Uri server, int address, int count, Doing doing, Func<int>? waiting = null)
    {
        var sockets = new List<Socket>();
        var before = waiting?.Invoke() ?? 0;
        for (var connection = 0; connection < count; connection++)
        {
            var socket = await ClientSocket.Connect(server, ClientSocket.Loopback(6, address));
            sockets.Add(socket);
            var waits = doing == Doing.Waits;
            Assert.StartsWith(waits ? "HTTP/1.1 200" : "HTTP/1.1 100", await Call(socket, waits ? Hello : UnsentBody));
            if (waits && waiting is not null)
                await Until(() => waiting() == before + connection + 1);
        }

        return sockets;
    }

    /// <summary>Sends a request on a connection of its own; answers with nothing if the server turns the connection away.</summary>
    private static async Task<string> CallAnew(Uri server, IPAddress from, string request)
    {
        try
        {
            using var socket = await ClientSocket.Connect(server, from);
            return await Call(socket, request);
        }
        catch (SocketException)
        {
            // Turned away before the connection was whole on this side.
            return "";
        }
    }


    private static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>Sends a request and answers with the head of what comes back and its body, or with nothing if the line is cut.</summary>
    private static async Task<string> Call(Socket socket, string request)
    {
        var answer = new StringBuilder();
        var buffer = new byte[1024];
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(request));
            while (!IsWhole(answer.ToString()))
            {
                using var patience = new CancellationTokenSource(Flood);
                var read = await socket.ReceiveAsync(buffer, patience.Token);
                if (read == 0)
                    break;
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
        }
        catch (SocketException)
        {
            // Cut.
        }

        return answer.ToString();
    }

    private static bool IsWhole(string answer) =>
        answer.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end and >= 0
            && (answer.StartsWith("HTTP/1.1 100", StringComparison.Ordinal) || answer.Length > end + 4 || answer.Contains("Length: 0"));

    /// <summary>Keeps this many connections open from one address, opening one for each that is cut, and counts those it opens.</summary>
    private static async Task HoldOpen(Uri server, IPAddress from, int count, StrongBox<int> opened, CancellationToken stop)
    {
        var held = new List<Socket>();
        try
        {
            while (!stop.IsCancellationRequested)
            {
                foreach (var socket in held.Where(IsClosed).ToList())
                {
                    socket.Dispose();
                    held.Remove(socket);
                }

                while (held.Count < count && !stop.IsCancellationRequested)
                {
                    try
                    {
                        held.Add(await ClientSocket.Connect(server, from));
                        Interlocked.Increment(ref opened.Value);
                    }
                    catch (SocketException)
                    {
                        // Turned away before it was accepted.
                        await Task.Delay(50, CancellationToken.None);
                    }
                }

                await Task.Delay(50, CancellationToken.None);
            }
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }
}
