using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>What clients and floods of faults can do to the server's log.</summary>
public sealed class ServerLogTests : ServicesTest
{
    private const int Clients = 16;
    private const string SaveName = "Morvane";

    // A state that should come has no deadline to meet.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Where a client resets its connection, and how long its request's body is.</summary>
    public enum Reset
    {
        InTheHead,
        InTheBodyAtOnce,
        InASmallBodyBeingRead,
        InABodyBeingRead,
        InALargeBodyBeingRead,
        WhileTheAnswerGoesOut,
        BetweenRequests,
    }

    [Theory]
    [InlineData(Reset.InTheHead)]
    [InlineData(Reset.InTheBodyAtOnce)]
    [InlineData(Reset.InASmallBodyBeingRead)]
    [InlineData(Reset.InABodyBeingRead)]
    [InlineData(Reset.InALargeBodyBeingRead)]
    [InlineData(Reset.WhileTheAnswerGoesOut)]
    [InlineData(Reset.BetweenRequests)]
    public async Task AClientThatResetsCostsTheLogNothing(Reset reset)
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var identity = backend.Call(Operations.SignIn, new IdentityProof(new string('r', GamesService.SecretLength))).Value.Token;
        Succeeds(backend.Call(Operations.CommitSavedGame, new SavedGameCommit(SaveName, new byte[2 << 20], IfRevision: null), identity));
        var log = Path.Combine(NewFolder(), ServerLog.FileName);

        using (var server = BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0), log))
        {
            backend.WarningReporter!("the resets begin");
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(client => Task.Run(async () =>
            {
                // A small window, so that an answer waits on the client while it goes out.
                var from = new IPAddress([127, 0, 20, (byte)(client + 1)]);
                using var socket = await ClientSocket.Connect(server.Address, from, receiveBytes: 2048);
                await Bring(socket, server.Address, identity, reset);
                socket.LingerState = new LingerOption(true, 0);
                socket.Close();
            })));
            using var link = new HttpLink(server.Address);
            Succeeds(link.Call(Operations.ReadSavedGame, new SavedGameName(SaveName), identity));
            backend.WarningReporter!("the resets begin");
        }

        // A server stops once every request has ended, and its log then holds all that they wrote, and the count of each repeat.
        var lines = LinesOf(log);
        Assert.Equal(2, lines.Count);
        Assert.Equal("Warning     the resets begin", lines[0]);
        Assert.StartsWith("Warning     the resets begin … and 1 more like it since ", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("FFFFFFFFFFFFFFFFFFFF")]
    [InlineData("10000000000000000")]
    [InlineData("7FFFFFFFFFFFFFFF")]
    [InlineData("100000000")]
    [InlineData("-1")]
    [InlineData("zz")]
    public async Task AChunkSizeThatCannotBeReadIsABadRequestAndCostsTheLogNothing(string size)
    {
        var log = Path.Combine(NewFolder(), ServerLog.FileName);
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        using (var server = BackendServer.Start(backend, new(IPAddress.Loopback, 0), log))
        {
            using var socket = await ClientSocket.Connect(server.Address, IPAddress.Loopback);
            var head = $"POST /api/{Operations.Hello.Name} HTTP/1.1\r\nHost: morvane\r\nTransfer-Encoding: chunked\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes($"{head}{size}\r\n{{}}\r\n0\r\n\r\n"));
            Assert.StartsWith("HTTP/1.1 400", await Received(socket, "\r\n\r\n"));
        }

        Assert.False(File.Exists(log), File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public async Task ABodyThatEndsBeforeItsLengthEndsItsConnectionAndItsFaultGoesNoFurtherThanItsRead()
    {
        // Each await that a fault passed through threw it again, and a crowd of clients that send a head and close cost the server
        // three throws each, every one longer than the last: the web server's, and two of the server's own.
        var thrown = new ConcurrentDictionary<Exception, int>();
        void Count(object? sender, FirstChanceExceptionEventArgs args)
        {
            if (args.Exception is BadHttpRequestException { Message: var message } && message.Contains("Unexpected end", StringComparison.Ordinal))
                thrown.AddOrUpdate(args.Exception, IsThrownByTheServer() ? 1 : 0, (_, times) => times + (IsThrownByTheServer() ? 1 : 0));
        }

        var log = Path.Combine(NewFolder(), ServerLog.FileName);
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        AppDomain.CurrentDomain.FirstChanceException += Count;
        try
        {
            // The server stops once every request has ended.
            using var server = BackendServer.Start(backend, new(IPAddress.Loopback, 0), log);
            using var socket = await ClientSocket.Connect(server.Address, IPAddress.Loopback);
            var head = $"POST /api/{Operations.Hello.Name} HTTP/1.1\r\nHost: morvane\r\nContent-Length: 100\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head + "{\"a\":"));
            socket.Shutdown(SocketShutdown.Send);

            // Closed or reset, as a body left half sent cannot be read to its end.
            Assert.Equal("", await ReceivedUntilEnded(socket));
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= Count;
        }

        // The read that finds it throws it once more, and no further; other tests' bodies may end early meanwhile too.
        Assert.NotEmpty(thrown);
        Assert.All(thrown.Values, times => Assert.InRange(times, 0, 1));
        Assert.False(File.Exists(log), File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public void AConnectionCutForAnotherOrResetIsTheClientsLeavingHoweverItIsWrappedAndAFaultIsNot()
    {
        // A body's read that is cut to make way for a newcomer fails as a cancelled read, before the request counts as aborted.
        var context = new DefaultHttpContext();
        var cut = new ConnectionAbortedException("another connection took its place");
        Assert.True(ClientGone.Explains(new TaskCanceledException("The request was aborted", cut), context));
        Assert.True(ClientGone.Explains(new IOException("read", new ConnectionResetException("reset")), context));
        Assert.True(ClientGone.Explains(new SocketException((int)SocketError.ConnectionReset), context));
        Assert.False(ClientGone.Explains(new TaskCanceledException("The request was aborted"), context));
        Assert.False(ClientGone.Explains(new InvalidOperationException("a fault", cut), context));
    }

    [Fact]
    public void AFloodOfOneFaultLeavesTheLinesBeforeItInTheLogAndIsWrittenOnceWithItsCount()
    {
        var path = Path.Combine(NewFolder(), ServerLog.FileName);
        var log = Keep(new ServerLog(path, Clock));
        var logger = log.CreateLogger(nameof(ServerLogTests));
        logger.LogWarning("the server starts");
        var fault = Thrown(new IOException("the disk is full"));

        // Enough to fill the log and the one before it many times over, but for the first at once.
        logger.LogError(fault, "{Operation} failed", Operations.InsertRow.Name);
        Assert.Contains(fault.StackTrace!, File.ReadAllText(path), StringComparison.Ordinal);
        for (var repeat = 0; repeat < 20_000; repeat++)
            logger.LogError(fault, "{Operation} failed", Operations.InsertRow.Name);

        var first = $"Error       {Operations.InsertRow.Name} failed System.IO.IOException: the disk is full";
        Assert.Equal(["Warning     the server starts", first], LinesOf(path));

        // Its count is written once its minute is over.
        Clock.Now += LineRepeats.Span;
        Assert.True(SpinWait.SpinUntil(() => LinesOf(path).Count == 3, Patience));
        Assert.Equal(first + " … and 20,000 more like it since 12:00:00", LinesOf(path)[^1]);
        Assert.False(File.Exists(path + ".old"));

        // And as the log closes.
        logger.LogError(fault, "{Operation} failed", Operations.InsertRow.Name);
        log.Dispose();
        Assert.Equal(first + " … and 1 more like it since 12:01:00", LinesOf(path)[^1]);
    }

    [Fact]
    public void ALogThatNeitherTheDiskNorStandardErrorTakesLosesItsLinesAndThrowsNothing()
    {
        // The log's place is taken, and standard error is on a full disk too.
        var path = Directory.CreateDirectory(Path.Combine(NewFolder(), ServerLog.FileName)).FullName;
        var log = new ServerLog(path, Clock, new FullDisk());
        var logger = log.CreateLogger(nameof(ServerLogTests));
        var fault = Thrown(new IOException("the disk is full"));

        logger.LogError(fault, "{Operation} failed", Operations.CommitSavedGame.Name);
        logger.LogError(fault, "{Operation} failed", Operations.CommitSavedGame.Name);
        logger.LogWarning("the letter forms are missing");

        // Its counts are lost the same way, as the log closes.
        log.Dispose();
        Assert.Empty(Directory.EnumerateFileSystemEntries(path));
    }

    [Fact]
    public void ACountIsWrittenAfterTheFirstLineOfItsKindAndALineThatComesAsTheLogClosesIsWrittenWhole()
    {
        // The lines go to a writer that holds the first of them until the test lets it go.
        var path = Directory.CreateDirectory(Path.Combine(NewFolder(), ServerLog.FileName)).FullName;
        var written = new HeldLines();
        var log = new ServerLog(path, Clock, written);
        var logger = log.CreateLogger(nameof(ServerLogTests));
        var first = new Thread(() => logger.LogWarning("the letter forms are missing"));
        first.Start();
        written.First.Wait();

        // Meanwhile a repeat is counted, and pushed out with its count by as many kinds as the log remembers.
        var others = new Thread(() =>
        {
            logger.LogWarning("the letter forms are missing");
            for (var kind = 0; kind < LineRepeats.MostKinds; kind++)
                logger.LogWarning("kind {Kind}", (char)('a' + (kind / 26)) + "" + (char)('a' + (kind % 26)));
        });
        others.Start();
        SpinWait.SpinUntil(() => !others.IsAlive || others.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        written.Go.Set();
        first.Join();
        others.Join();
        Assert.Equal(
            ["Warning     the letter forms are missing", "Warning     the letter forms are missing … and 1 more like it since 12:00:00"],
            written.Lines.Where(line => line.Contains("letter forms", StringComparison.Ordinal)));

        // A repeat that comes once the last counts have been taken is written, rather than counted for nobody.
        logger.LogWarning("kind zz");
        logger.LogWarning("kind zz");
        log.Dispose();
        logger.LogWarning("kind zz");
        Assert.Equal(["Warning     kind zz … and 1 more like it since 12:00:00", "Warning     kind zz"], written.Lines[^2..]);
    }

    /// <summary>The log's lines without their times, each without the stack of its fault.</summary>
    private static List<string> LinesOf(string log) =>
        [.. File.ReadAllLines(log).Where(line => line.StartsWith("20", StringComparison.Ordinal)).Select(line => line[24..])];

    /// <summary>Takes the request as far as the reset comes, and there waits until the server shows that it has seen it.</summary>
    private static async Task Bring(Socket socket, Uri server, string identity, Reset reset)
    {
        var read = WireJson.Write(new SavedGameName(SaveName));
        var bodyBytes = reset switch
        {
            Reset.InASmallBodyBeingRead => RequestBody.FirstBytes / 2,
            Reset.InALargeBodyBeingRead => 3 << 20,
            Reset.WhileTheAnswerGoesOut or Reset.BetweenRequests => read.Length,
            _ => 64 << 10,
        };
        var operation = bodyBytes == read.Length ? Operations.ReadSavedGame.Name : Operations.WriteLog.Name;
        var head = $"POST /api/{operation} HTTP/1.1\r\nHost: {server.Authority}\r\nAuthorization: Bearer {identity}\r\n" +
            $"Content-Length: {bodyBytes}\r\n";
        switch (reset)
        {
            case Reset.InTheHead:
                await socket.SendAsync(Encoding.ASCII.GetBytes(head));
                break;
            case Reset.InTheBodyAtOnce:
                await socket.SendAsync(Encoding.ASCII.GetBytes(head + "\r\n{" + new string(' ', 1 << 10)));
                break;
            case Reset.InASmallBodyBeingRead or Reset.InABodyBeingRead or Reset.InALargeBodyBeingRead:
                // The server asks for the body once it begins to read it.
                await socket.SendAsync(Encoding.ASCII.GetBytes(head + "Expect: 100-continue\r\n\r\n"));
                Assert.StartsWith("HTTP/1.1 100", await Received(socket, "\r\n\r\n"));
                await socket.SendAsync(Encoding.ASCII.GetBytes("{" + new string(' ', 1 << 10)));
                break;
            case Reset.WhileTheAnswerGoesOut:
                await socket.SendAsync(Encoding.ASCII.GetBytes(head + "\r\n").Concat(read).ToArray());
                Assert.StartsWith("HTTP/1.1 200", await Received(socket, "\r\n\r\n"));
                break;
            case Reset.BetweenRequests:
                await socket.SendAsync(Encoding.ASCII.GetBytes(head + "\r\n").Concat(read).ToArray());
                var answer = await Received(socket, "\r\n\r\n");
                Assert.StartsWith("HTTP/1.1 200", answer);
                var length = answer.Split("\r\n").Single(line => line.StartsWith("Content-Length: ", StringComparison.Ordinal));
                var body = new byte[long.Parse(length["Content-Length: ".Length..], CultureInfo.InvariantCulture)];
                for (var got = 0; got < body.Length;)
                    got += await socket.ReceiveAsync(body.AsMemory(got)) is > 0 and var count ? count : throw new EndOfStreamException();
                break;
        }
    }

    /// <summary>What the server sends, up to and with the first <paramref name="end"/>.</summary>
    private static async Task<string> Received(Socket socket, string end)
    {
        var text = new StringBuilder();
        var one = new byte[1];
        using var patience = new CancellationTokenSource(Patience);
        while (!text.ToString().EndsWith(end, StringComparison.Ordinal) && await socket.ReceiveAsync(one, patience.Token) == 1)
            text.Append((char)one[0]);
        return text.ToString();
    }

    /// <summary>Whether the exception being thrown now is thrown by the server's own code, rather than the web server's or the runtime's.</summary>
    private static bool IsThrownByTheServer() =>
        new System.Diagnostics.StackTrace().GetFrames().Select(frame => frame.GetMethod()?.DeclaringType?.FullName ?? "")
            .First(type => type.Length > 0 && !type.StartsWith("System.", StringComparison.Ordinal)
                && !type.StartsWith(typeof(ServerLogTests).FullName!, StringComparison.Ordinal))
            .StartsWith("Morvane.Server.", StringComparison.Ordinal);

    /// <summary>What the server sends before it ends the connection, whether it closes it or resets it.</summary>
    private static async Task<string> ReceivedUntilEnded(Socket socket)
    {
        try
        {
            return await Received(socket, "\r\n\r\n");
        }
        catch (SocketException fault) when (fault.SocketErrorCode == SocketError.ConnectionReset)
        {
            return "";
        }
    }

    /// <summary>Standard error that holds its first line until it is let go, and keeps every line without its time.</summary>
    private sealed class HeldLines : TextWriter
    {
        private readonly List<string> mLines = [];

        public ManualResetEventSlim First { get; } = new();
        public ManualResetEventSlim Go { get; } = new();
        public override Encoding Encoding => Encoding.UTF8;

        public string[] Lines
        {
            get
            {
                lock (mLines)
                    return [.. mLines];
            }
        }

        public override void Write(string? value)
        {
            if (!First.IsSet)
            {
                First.Set();
                Go.Wait();
            }

            lock (mLines)
                mLines.Add(value![24..].TrimEnd());
        }
    }

    /// <summary>Standard error on a disk that is full.</summary>
    private sealed class FullDisk : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Write(string? value) => throw new IOException("No space left on device");
    }

    private static Exception Thrown(Exception fault)
    {
        try
        {
            throw fault;
        }
        catch (Exception thrown)
        {
            return thrown;
        }
    }
}
