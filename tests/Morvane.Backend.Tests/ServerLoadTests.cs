using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Morvane.Server;
using Npgsql;

namespace Morvane.Backend.Tests;

/// <summary>The server under more than it takes at once, and with more than an answer should hold.</summary>
public sealed class ServerLoadTests : ServicesTest, IClassFixture<PostgresCluster>
{
    private const string Saves = "PlayerData";

    // A request that should wait has no deadline to meet.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // How the game's images were always escaped.
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly PostgresCluster mCluster;
    private readonly GameBackend mBackend;
    private readonly BackendServer mServer;

    public ServerLoadTests(PostgresCluster cluster)
    {
        mCluster = cluster;
        mBackend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        mServer = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task ABodyTakesRoomForItsLengthOnceItsFirstBytesHaveComeAndIsToldTheServerIsBusyIfNoneComes(int addresses)
    {
        // A body is let in with room for its first bytes, and past them, as it comes at once, takes room for its whole length, which
        // it keeps while it keeps a player's pace: these send all but their last byte. An address has a share of the room, and four
        // fill what large bodies may take of it. The bodies' pace and the waits are told by a clock that moves only when the test moves
        // it, so that however long the machine takes to send them, they keep that pace.
        var clock = new FakeTimeProvider();
        var server = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0), null, clock));
        var perAddress = (int)(MemoryBudget.PerAddress / WireRequest.MaxBodyBytes);
        var letIn = addresses == 1 ? perAddress : (int)((MemoryBudget.Total - MemoryBudget.KeptForSmall) / WireRequest.MaxBodyBytes);
        Assert.Equal(addresses, ((letIn - 1) / perAddress) + 1);
        var working = await HoldLargeBodies(server, letIn, group: 1);

        // With one address full, another is let in; with the room for large bodies taken, a small body still is.
        var waitingFrom = ClientSocket.Loopback(1, addresses == 1 ? 0 : addresses);
        var other = addresses == 1
            ? await RawRequest.Begin(server.Address, WireRequest.MaxBodyBytes, ClientSocket.Loopback(1, 1))
            : await RawRequest.Begin(server.Address, 2, waitingFrom);
        Assert.True(await Keep(other).IsAskedForItsBody(Patience));
        Assert.StartsWith("HTTP/1.1 200", await other.Finish());

        // A body that finds no room waits without being cut for its slowness meanwhile, and is told that the server is busy once its
        // patience is spent.
        var refused = Keep(await RawRequest.Begin(server.Address, WireRequest.MaxBodyBytes, waitingFrom));
        await refused.Send(RequestBody.FirstBytes + 1);
        await Until(() => server.Budget.Waiting == 1);
        clock.Advance(BackendServer.Patience);
        Assert.StartsWith("HTTP/1.1 503", await refused.Head());
        Assert.EndsWith("the server is busy; try again in a moment", await refused.Rest());

        // One that waits is let in once room comes free, before the others that hold it have had their time.
        var waiting = Keep(await RawRequest.Begin(server.Address, WireRequest.MaxBodyBytes, waitingFrom));
        await waiting.Send(RequestBody.FirstBytes + 1);
        Assert.StartsWith("HTTP/1.1 200", await working[^1].Finish());
        Assert.StartsWith("HTTP/1.1 200", await waiting.Finish());
    }

    [Fact]
    public async Task SlowSendersAndReadersHoldUpNobodyElseAndAreCutOffInTheTimeThatTheirSizeAllows()
    {
        var (identity, read) = SavedGameOf(5 << 20);
        var senders = Enumerable.Range(0, 2 * BackendServer.Workers)
            .Select(n => Keep(SlowClient.Sending(mServer.Address, ClientSocket.Loopback(2, n), Operations.InsertRow.Name, RequestBody.LargeBytes + 1)))
            .ToList();
        var readers = Enumerable.Range(0, BackendServer.Workers)
            .Select(n => Keep(SlowClient.Reading(mServer.Address, ClientSocket.Loopback(3, n), Operations.ReadSavedGame.Name, identity, read)))
            .ToList();
        Assert.True(SpinWait.SpinUntil(() => senders.Concat(readers).All(client => client.Bytes > 0), Patience));

        // Through the game's own link, which gives up after five seconds; the large save takes one of the turns for large bodies.
        using var link = new HttpLink(mServer.Address);
        var token = NewPlayerToken();
        for (var call = 0; call < 10; call++)
            Succeeds(link.Call(Operations.GetUserInfo, default(Nothing), token));
        var other = mBackend.Call(Operations.SignIn, new IdentityProof(new string('o', GamesService.SecretLength))).Value.Token;
        Succeeds(link.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", new byte[2 << 20], IfRevision: null), other));

        var senderTime = BackendServer.Grace + TimeSpan.FromSeconds((RequestBody.LargeBytes + 1.0) / BackendServer.MinimumRate);
        Assert.True(SpinWait.SpinUntil(() => senders.Concat(readers).All(client => client.IsCut), senderTime + Patience));
        Assert.All(senders, sender => Assert.StartsWith("HTTP/1.1 408", sender.Head));
        Assert.All(readers, reader => Assert.StartsWith("HTTP/1.1 200", reader.Head));
    }

    [Fact]
    public async Task AnAnswerTakesRoomForItsPiecesInItsAddresssShareBeforeTheyAreRead()
    {
        var (identity, read) = SavedGameOf(2 << 20);
        // Bodies that leave the first address room for a small request, but not for a piece of a saved game.
        var perAddress = (int)(MemoryBudget.PerAddress / WireRequest.MaxBodyBytes);
        for (var request = 0; request < perAddress; request++)
        {
            var length = WireRequest.MaxBodyBytes - (request == 0 ? GameBackend.PieceBytes / 2 : 0);
            var holding = Keep(await RawRequest.Begin(mServer.Address, length, ClientSocket.Loopback(5, 0)));
            await holding.Send(length - 1);
        }

        // Each holds room for its whole length once the server has read past its first bytes, as the rest comes at once.
        Assert.True(SpinWait.SpinUntil(() => mServer.Budget.Taken >= MemoryBudget.PerAddress - (GameBackend.PieceBytes / 2), Patience));

        Assert.StartsWith("HTTP/1.1 503", await Read(ClientSocket.Loopback(5, 0)));
        Assert.StartsWith("HTTP/1.1 200", await Read(ClientSocket.Loopback(5, 1)));

        // A small call needs no such room.
        var small = Keep(await RawRequest.Begin(mServer.Address, 2, ClientSocket.Loopback(5, 0)));
        Assert.StartsWith("HTTP/1.1 200", await small.Finish());

        async Task<string> Read(IPAddress from)
        {
            using var reader = SlowClient.Reading(mServer.Address, from, Operations.ReadSavedGame.Name, identity, read);
            Assert.True(SpinWait.SpinUntil(() => reader.Head.Contains("\r\n", StringComparison.Ordinal), Patience));
            return reader.Head;
        }
    }

    [Fact]
    public async Task ReadersOfLargeAnswersFromSeveralAddressesLeaveTheRoomKeptForSmallCalls()
    {
        // Readers that read next to nothing, from more addresses than the room for large answers takes: each holds a piece once the
        // system's buffers for it are full.
        var (identity, read) = SavedGameOf(5 << 20);
        var perAddress = (int)(MemoryBudget.PerAddress / GameBackend.PieceBytes);
        var readers = Enumerable.Range(0, 5 * perAddress)
            .Select(n => Keep(SlowClient.Reading(mServer.Address, ClientSocket.Loopback(7, n / perAddress), Operations.ReadSavedGame.Name, identity, read)))
            .ToList();
        var forLarge = MemoryBudget.Total - MemoryBudget.KeptForSmall;
        Assert.True(SpinWait.SpinUntil(() => mServer.Budget.Taken > forLarge - GameBackend.PieceBytes, Patience), $"{mServer.Budget.Taken}");

        // Meanwhile a small call from another address is answered, and the readers hold no more than is theirs: the room for
        // large answers, their first bytes among it.
        var small = Keep(await RawRequest.Begin(mServer.Address, 2, ClientSocket.Loopback(7, 9)));
        Assert.StartsWith("HTTP/1.1 200", await small.Finish());
        Assert.InRange(mServer.Budget.Taken, 1, forLarge);
    }

    [Fact]
    public async Task ReadersOfLargeAnswersWhoWaitForRoomLeaveTheRoomKeptForSmallCallsHoweverManyTheyAre()
    {
        // The server's waits are told by a clock that does not move, so nobody's patience runs out. Large bodies from a few addresses
        // hold all the room for large requests, and keep it, as each has come but for its last byte.
        var server = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0), null, new FakeTimeProvider()));
        var forLarge = MemoryBudget.Total - MemoryBudget.KeptForSmall;
        await HoldLargeBodies(server, (int)(forLarge / WireRequest.MaxBodyBytes), group: 7);

        await Until(() => server.Budget.Taken == forLarge);

        // Readers of a saved game from more addresses, more than the room kept for small calls holds the first bytes of: they wait for
        // room among the large, and take none of that.
        var (identity, read) = SavedGameOf(1 << 20);
        var readersPerAddress = (int)(MemoryBudget.PerAddress / GameBackend.PieceBytes);
        var readers = (int)(MemoryBudget.KeptForSmall / RequestBody.FirstBytes) + readersPerAddress;
        for (var reader = 0; reader < readers; reader++)
        {
            var from = ClientSocket.Loopback(8, reader / readersPerAddress);
            Keep(SlowClient.Reading(server.Address, from, Operations.ReadSavedGame.Name, identity, read));
        }

        await Until(() => server.Budget.Waiting == readers);
        Assert.Equal(forLarge, server.Budget.Taken);

        // Meanwhile a small call from another address is answered at once, rather than waiting behind them.
        var small = Keep(await RawRequest.Begin(server.Address, 2, ClientSocket.Loopback(9, 0)));
        var answer = small.Finish();
        await Until(() => answer.IsCompleted || server.Budget.Waiting > readers);
        Assert.True(answer.IsCompleted, "the small call waits for room");
        Assert.StartsWith("HTTP/1.1 200", await answer);
    }

    [Fact]
    public async Task EachPieceOfAnAnswerHoldsRoomForAllTheMemoryThatItIsKeptIn()
    {
        // A saved game whose last piece is shorter than the others, and kept in as long a buffer: a crowd of readers held at their
        // last pieces would otherwise hold a third more memory than their room.
        var (identity, read) = SavedGameOf(1 << 20);
        using var answer = mBackend.Answer(new WireRequest(Operations.ReadSavedGame.Name, identity, read));
        using var room = await new MemoryBudget().Take("127.0.0.1", read.Length, RequestBody.FirstBytes, Patience, default);
        var pieces = new List<int>();
        do
        {
            Assert.True(BackendServer.Holds(room!, answer));
            var kept = MemoryMarshal.TryGetArray(answer.Piece, out var array) ? array.Array!.Length
                : MemoryMarshal.TryGetMemoryManager(answer.Piece, out SystemBuffer? system) ? system!.Length : 0;
            Assert.InRange(kept, 1, room!.Held);
            pieces.Add(answer.Piece.Length);
        }
        while (answer.ReadNext());

        Assert.True(pieces.Count > 1 && pieces[^1] < pieces[0], string.Join(", ", pieces));
    }

    [Fact]
    public async Task SlowSendersFromAFewAddressesThatKeepItUpShutNobodyOutAndCostTheLogNothing()
    {
        // The bodies' pace is told by a clock that moves only when the test moves it, so that however long the crowd takes to
        // gather, none of it is behind before the test says so.
        var log = Path.Combine(NewFolder(), "server.log");
        var clock = new FakeTimeProvider();
        var server = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0), log, clock));
        // As many small bodies as an address may hold connections for, on a host that allows few.
        var small = Math.Min(256, new ConnectionLimits(ConnectionLimits.OpenFiles() ?? long.MaxValue).PerAddress);
        var groups = Enumerable.Range(0, 4).Select(n => (ClientSocket.Loopback(6, n), 4, WireRequest.MaxBodyBytes))
            .Append((ClientSocket.Loopback(6, 4), small, 64 << 10));
        using var crowd = new SlowCrowd(server.Address, Operations.InsertRow.Name, [.. groups]);

        Assert.True(SpinWait.SpinUntil(() => crowd.Sending == 16 + small, Patience));

        // Half a second past the grace, every sender has fallen behind, and is cut and begins again, though not even the small
        // bodies' whole length is due yet; others are answered meanwhile.
        var behind = BackendServer.Grace + TimeSpan.FromSeconds(0.5);
        Assert.True(behind < BackendServer.TimeToCross(64 << 10));
        Assert.Equal(0, crowd.Cut);
        clock.Advance(behind);
        using var link = new HttpLink(server.Address);
        var token = NewPlayerToken();
        await Until(() =>
        {
            Succeeds(link.Call(Operations.GetUserInfo, default(Nothing), token));
            return crowd.IsEachCut;
        }, $"cut {crowd.Cut} times");

        Assert.False(File.Exists(log), File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public async Task ASavedGameIsSentInPiecesThatJoinIntoItAndACommitBetweenThemCutsTheAnswerOff()
    {
        var (identity, read) = SavedGameOf(2 << 20);
        var saved = Enumerable.Range(0, 2 << 20).Select(n => (byte)(n * 7 % 251)).ToArray();
        Succeeds(mBackend.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", saved, IfRevision: null), identity));
        var json = WireJson.Write(saved);
        using (var link = new HttpLink(mServer.Address, Patience))
            Assert.Equal(json, link.Send(new WireRequest(Operations.ReadSavedGame.Name, identity, read)).Body);

        // The reader takes only a little until the next commit, so that the server waits to send the rest of the first piece.
        using var connection = new TcpClient { ReceiveBufferSize = 2048 };
        await connection.ConnectAsync(mServer.Address.Host, mServer.Address.Port);
        var stream = connection.GetStream();
        var head = $"POST /api/{Operations.ReadSavedGame.Name} HTTP/1.1\r\nHost: {mServer.Address.Authority}\r\n" +
            $"Authorization: Bearer {identity}\r\nContent-Length: {read.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(read).ToArray());
        var answer = new MemoryStream();
        var buffer = new byte[1 << 16];
        answer.Write(buffer, 0, await stream.ReadAsync(buffer.AsMemory(0, 1000)));
        Succeeds(mBackend.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", [1, 2, 3], IfRevision: null), identity));
        try
        {
            for (int count; (count = await stream.ReadAsync(buffer)) > 0;)
                answer.Write(buffer, 0, count);
        }
        catch (IOException)
        {
            // Cut off.
        }

        var whole = answer.ToArray().AsSpan();
        var body = whole[(whole.IndexOf("\r\n\r\n"u8) + 4)..];
        Assert.InRange(body.Length, 1, json.Length - 1);
        Assert.True(body.SequenceEqual(json.AsSpan(0, body.Length)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASlowReaderOfALongListKeepsNoReadOfTheDatabaseOpen(bool onPostgres)
    {
        var folder = NewFolder();
        var connection = onPostgres ? mCluster.CreateDatabase() : Path.Combine(folder, GameBackend.DatabaseFileName);
        var backend = Keep(new GameBackend(
            onPostgres ? Database.Postgres(connection) : Database.Sqlite(connection), new BackendConfig(), Device.Package, Clock));
        var server = Keep(BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0)));
        var (reading, writing) = (NewPlayerToken(backend, 'r'), NewPlayerToken(backend, 'w'));
        var image = new Columns { ["dataJson"] = new string('x', 400_000) };
        for (var row = 0; row < 10; row++)
            Succeeds(backend.Call(Operations.InsertRow, new RowInsert(Saves, image), reading));

        var reader = Keep(SlowClient.Reading(
            server.Address, ClientSocket.Loopback(4, 0), Operations.ReadRows.Name, reading, WireJson.Write(new RowQuery(Saves, Limit: null))));
        Assert.True(SpinWait.SpinUntil(() => reader.Bytes > 0, Patience));
        for (var line = 0; line < 50; line++)
            Succeeds(backend.Call(Operations.WriteLog, new LogLine("play", $"line {line}"), writing));
        Assert.False(reader.IsCut);

        if (onPostgres)
        {
            using var source = NpgsqlDataSource.Create(connection);
            using var reads = source.CreateCommand(
                """
                SELECT count(*) FROM pg_stat_activity
                WHERE datname = current_database() AND pid <> pg_backend_pid() AND backend_xmin IS NOT NULL
                """);
            Assert.Equal(0L, reads.ExecuteScalar());
        }
        else
        {
            // Only a journal that no read holds can be checkpointed whole and emptied.
            using var sqlite = new SqliteConnection($"Data Source={connection};Pooling=False");
            sqlite.Open();
            using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", sqlite);
            using var result = checkpoint.ExecuteReader();
            Assert.True(result.Read());
            Assert.Equal(0L, result.GetInt64(0));
            Assert.Equal(0, new FileInfo(connection + "-wal").Length);
        }
    }

    [Fact]
    public async Task AReadWithoutALimitStreamsEveryRowInTheFormThatTheGameReads()
    {
        // Long texts are written a piece at a time; this one has a surrogate pair across the first join.
        var records = string.Concat(Enumerable.Repeat("""{"No":1,"WeaponNo":12},""", 3_000));
        var image = new string('"', 16_383) + "😀 한 ไทย \\" + records;
        var token = NewPlayerToken();
        var ids = Enumerable.Range(0, 300)
            .Select(n => new RowInsert(Saves, new Columns { ["n"] = n, ["dataJson"] = n % 50 == 0 ? image : "" }))
            .Select(insert => mBackend.Call(Operations.InsertRow, insert, token).Value).ToList();
        Succeeds(mBackend.Call(Operations.DeleteRow, new RowAddress(Saves, ids[150]), token));

        var read = new WireRequest(Operations.ReadRows.Name, token, WireJson.Write(new RowQuery(Saves, Limit: null)));
        using var http = new HttpClient { BaseAddress = mServer.Address, Timeout = Patience };
        using var message = new HttpRequestMessage(HttpMethod.Post, "api/" + read.Operation)
        {
            Content = new ByteArrayContent(read.Body.ToArray()),
            Headers = { Authorization = new("Bearer", token) },
        };
        using var served = await http.SendAsync(message);
        var bytes = await served.Content.ReadAsByteArrayAsync();

        Assert.True(served.Headers.TransferEncodingChunked);
        Assert.Equal(mBackend.Send(read).Body, bytes);
        Assert.Contains(JsonSerializer.Serialize(image, Relaxed), Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);

        var rows = WireJson.Read<Row[]>(bytes);
        Assert.Equal(ids.Where((_, n) => n != 150).Reverse(), rows.Select(row => row.Id));
        Assert.All(rows, row => Assert.Equal(row["n"].Number % 50 == 0 ? image : "", row["dataJson"].Text));
        var newest = mBackend.Call(Operations.ReadRows, new RowQuery(Saves, 3), token).Value;
        Assert.Equal(rows[..3].Select(row => row.Id), newest.Select(row => row.Id));
    }

    [Fact]
    public void AJournalGrownWhileAReadWasHeldIsCutBackOnceItIsCheckpointed()
    {
        var folder = NewFolder();
        var backend = Keep(GameBackend.InFolder(folder, Device.Package, Clock));
        var token = NewPlayerToken(backend, 'j');
        var image = new RowInsert(Saves, new Columns { ["dataJson"] = new string('x', 1 << 20) });
        void WriteAndDrop()
        {
            var id = backend.Call(Operations.InsertRow, image, token).Value;
            Succeeds(backend.Call(Operations.DeleteRow, new RowAddress(Saves, id), token));
        }

        WriteAndDrop();

        // Such as a copy of the file being made.
        var journal = new FileInfo(Path.Combine(folder, GameBackend.DatabaseFileName + "-wal"));
        using (var reading = new SqliteConnection($"Data Source={Path.Combine(folder, GameBackend.DatabaseFileName)};Pooling=False"))
        {
            reading.Open();
            using var snapshot = reading.BeginTransaction(deferred: true);
            using (var read = new SqliteCommand("SELECT count(*) FROM settings", reading, snapshot))
                read.ExecuteScalar();
            for (var write = 0; write < 40; write++)
                WriteAndDrop();
            journal.Refresh();
            Assert.True(journal.Length > 32 << 20, $"{journal.Length} bytes");
        }

        WriteAndDrop();
        WriteAndDrop();
        journal.Refresh();
        Assert.InRange(journal.Length, 0, 16 << 20);
    }


    private static string NewPlayerToken(GameBackend backend, char secret)
    {
        var identity = backend.Call(Operations.SignIn, new IdentityProof(new string(secret, GamesService.SecretLength))).Value;
        return backend.Call(Operations.Federate, new Federation(identity.Token, "")).Value.AccessToken;
    }

    private string NewPlayerToken() => NewPlayerToken(mBackend, 's');

    [Fact]
    public async Task ConnectionsWhoseBodiesWaitForRoomHoldNoMoreThanABlockOrTwoOfWhatTheySent()
    {
        // The web server holds what a connection has sent and nobody has read beside the budget, so a full house of connections whose
        // bodies wait for room holds it all at once. These come from an address whose share of the room large bodies fill, and each
        // sends far more than the web server keeps unread; the rest waits in the system's buffers for their sockets.
        var clock = new FakeTimeProvider();
        var server = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0), null, clock));
        var holders = (int)(MemoryBudget.PerAddress / WireRequest.MaxBodyBytes);
        await HoldLargeBodies(server, holders, group: 1);
        const int waiters = 32;
        var waiting = new List<RawRequest>();
        for (var body = 0; body < waiters; body++)
            waiting.Add(Keep(await RawRequest.Begin(server.Address, WireRequest.MaxBodyBytes, ClientSocket.Loopback(1, 0))));
        await Until(() => server.Budget.Waiting == waiters);

        foreach (var body in waiting)
            await body.Send(256 << 10);

        // Each holds what it keeps unread once the web server has stopped reading it; the holders, whose bodies wait for their last
        // byte, hold a block at most.
        await Until(() => server.Buffers.Lent >= waiters * ConnectionLimits.UnreadBytes / ConnectionBuffers.BlockBytes);
        Assert.InRange(server.Buffers.Lent * ConnectionBuffers.BlockBytes, 0, (waiters * 2 + holders) * ConnectionBuffers.BlockBytes);
        Assert.Equal(waiters, server.Budget.Waiting);
    }

    /// <summary>An identity's token, after it has saved a game of this many bytes, and the body of a request that reads it.</summary>
    private (string Identity, byte[] Read) SavedGameOf(int bytes)
    {
        var identity = mBackend.Call(Operations.SignIn, new IdentityProof(new string('g', GamesService.SecretLength))).Value.Token;
        Succeeds(mBackend.Call(Operations.CommitSavedGame, new SavedGameCommit("Morvane", new byte[bytes], IfRevision: null), identity));
        return (identity, WireJson.Write(new SavedGameName("Morvane")));
    }

    /// <summary>
    /// Begins this many bodies of the largest size, as many from each address of the group as its share of the room holds, each sent
    /// but for its last byte, so that each takes room for its whole length and keeps it.
    /// </summary>
    private async Task<List<RawRequest>> HoldLargeBodies(BackendServer server, int count, int group)
    {
        var perAddress = (int)(MemoryBudget.PerAddress / WireRequest.MaxBodyBytes);
        var holding = new List<RawRequest>();
        for (var body = 0; body < count; body++)
        {
            var from = ClientSocket.Loopback(group, body / perAddress);
            holding.Add(Keep(await RawRequest.Begin(server.Address, WireRequest.MaxBodyBytes, from)));
            Assert.True(await holding[^1].IsAskedForItsBody(Patience));
            await holding[^1].Send(WireRequest.MaxBodyBytes - 1);
        }

        return holding;
    }

    /// <summary>A request that sends its head at once and its body only when asked, on a connection of its own.</summary>
    /// <remarks>Its body is an empty object and spaces.</remarks>
    private sealed class RawRequest(TcpClient connection, int bodyBytes) : IDisposable
    {
        private readonly NetworkStream mStream = connection.GetStream();
        private Task<string>? mFirst;
        private Task<string>? mAnswer;
        private int mSent;

        public static async Task<RawRequest> Begin(Uri server, int bodyBytes, IPAddress from)
        {
            var connection = new TcpClient(new IPEndPoint(from, 0));
            await connection.ConnectAsync(server.Host, server.Port);
            var request = new RawRequest(connection, bodyBytes);
            var head = $"POST /api/server/hello HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {bodyBytes}\r\n";
            await request.mStream.WriteAsync(Encoding.ASCII.GetBytes(head + "Expect: 100-continue\r\n\r\n"));
            return request;
        }

        /// <summary>Sends this many more bytes of the body.</summary>
        public async Task Send(int bytes)
        {
            var body = "{}".PadRight(bodyBytes);
            await mStream.WriteAsync(Encoding.ASCII.GetBytes(body.Substring(mSent, bytes)));
            mSent += bytes;
        }

        public async Task<bool> IsAskedForItsBody(TimeSpan patience)
        {
            mFirst ??= ReadHead();
            if (await Task.WhenAny(mFirst, Task.Delay(patience)) != mFirst)
                return false;

            Assert.StartsWith("HTTP/1.1 100", await mFirst);
            return true;
        }

        /// <summary>The head of the answer, after the server's asking for the body if it did.</summary>
        public Task<string> Head() => mAnswer ??= AnswerHead();

        /// <summary>The body of the answer whose head has been read.</summary>
        public async Task<string> Rest()
        {
            var length = (await Head()).Split("\r\n").Single(line => line.StartsWith("Content-Length: ", StringComparison.Ordinal));
            var body = new byte[int.Parse(length["Content-Length: ".Length..], CultureInfo.InvariantCulture)];
            await mStream.ReadExactlyAsync(body);
            return Encoding.UTF8.GetString(body);
        }

        /// <summary>Sends the rest of the body and answers with the head of the response.</summary>
        public async Task<string> Finish()
        {
            await Send(bodyBytes - mSent);
            return await Head();
        }

        public void Dispose() => connection.Dispose();

        private async Task<string> AnswerHead()
        {
            var head = await (mFirst ??= ReadHead());
            while (head.StartsWith("HTTP/1.1 100", StringComparison.Ordinal))
                head = await ReadHead();
            return head;
        }

        private async Task<string> ReadHead()
        {
            var head = new StringBuilder();
            var one = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await mStream.ReadAsync(one) == 1)
                head.Append((char)one[0]);
            return head.ToString();
        }
    }
}
