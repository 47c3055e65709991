/*
 * Runs the client against an embedded back-end in a fresh folder, against damaged files, and
 * against bare listeners that never answer properly. Calls to the embedded back-end hand their
 * answers to callbacks, which run when the test polls, so the number and place of the polls
 * matter. Where a file is damaged, the tests check both that the fault is reported and that the
 * file's content stays as it was.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvane.Backend.Tests;

/// <summary>The game's side: its files, its polls, and what it makes of a back-end that is not there.</summary>
public sealed class ClientTests : ServicesTest
{
    /// <summary>
    /// The two offsets damage the file's first 4096 bytes and the block from 12288 to 16383, so a
    /// fault beyond the file's start has to be noticed on opening too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3 * 4096)]
    public void ADamagedEmbeddedDatabaseIsReportedAtOnceAndLeftAlone(int damageAt)
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, GameBackend.DatabaseFileName);
        // Opened and disposed once, so that there is a whole database to damage.
        GameServices.Embedded(folder, Device.Package, Clock).Dispose();
        var bytes = File.ReadAllBytes(file);
        bytes.AsSpan(damageAt, 4096).Fill(0x5a);
        File.WriteAllBytes(file, bytes);

        var fault = Record.Exception(() => GameServices.Embedded(folder, Device.Package, Clock));

        Assert.True(fault is System.Data.Common.DbException or RefusalException);
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void EmbeddedAnswersComeInOrderInTheVeryNextPoll()
    {
        var player = NewPlayer();
        var order = new List<string>();
        // A call made inside a callback is answered by the following poll, not the one that is
        // running: two entries after the first poll, three after the second.
        player.Backend.WriteLog("a", "", _ =>
        {
            order.Add("first");
            player.Backend.WriteLog("c", "", _ => order.Add("from a callback"));
        });
        player.Backend.WriteLog("b", "", _ => order.Add("second"));

        player.Services.Poll();
        Assert.Equal(["first", "second"], order);
        player.Services.Poll();
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void SecretsAreInPrivateFilesAndNotInTheDatabase()
    {
        var store = NewFolder();
        var backend = GameBackend.InFolder(store, Device.Package, Clock);
        var player = DeviceOn(backend).LogIn("Findable");
        backend.Dispose();

        // Latin-1 turns each byte into one character, so plain text can be searched for in a
        // binary file.
        var database = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(store, GameBackend.DatabaseFileName)));
        var keys = Directory.GetFiles(player.Folder, "*.key");
        Assert.Equal(2, keys.Length);
        // The nickname must be found, which shows that the search works; otherwise not finding the
        // secrets would prove nothing.
        Assert.Contains("Findable", database);
        string[] secrets = [.. keys.Select(File.ReadAllText), player.Services.Games.IdentityToken ?? ""];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, database));
        foreach (var key in keys)
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(key) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Theory]
    [InlineData(GamesService.IdentityFileName)]
    [InlineData(GameBackend.DatabaseFileName)]
    public void ADamagedFileFailsTheSignInAndIsLeftAlone(string name)
    {
        var folder = NewFolder();
        File.WriteAllText(Path.Combine(folder, name), "damaged");

        // The back-end and the device share the folder, so whichever of the two files is damaged,
        // one of them meets it.
        Assert.False(DeviceOn(Keep(GameBackend.InFolder(folder, Device.Package, Clock)), folder).SignIn());
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(folder, name)));
    }

    [Fact]
    public void ASilentServerGivesFailedAnswers()
    {
        // The listener is started but nothing accepts from it, so a connection can open while no
        // answer ever comes, and the link's 200 milliseconds run out.
        var silent = Keep(new TcpListener(IPAddress.Loopback, 0));
        silent.Start();
        var device = DeviceOn(Keep(new HttpLink(new Uri($"http://{silent.LocalEndpoint}"), TimeSpan.FromMilliseconds(200))));

        Fails(Status.Unreachable, device.Backend.Initialize());
        Assert.False(device.Backend.IsInitialized);
        Fails(Status.Unreachable, device.Await<Answer>(device.Backend.DeletePushToken));
        Assert.Equal("", device.Await<string>(device.Services.TimeProbe.Ask));
    }

    [Fact]
    public async Task AServerThatDropsEachConnectionAsItComesGivesFailedAnswers()
    {
        // As a full server turns newcomers away: it takes each connection and resets it before it reads a byte.
        var listener = Keep(new TcpListener(IPAddress.Loopback, 0));
        listener.Start();
        using var stop = new CancellationTokenSource();
        // It stops only inside an accept, so that it ends as cancelled however far it has gone when it is told to stop.
        var dropping = Task.Run(async () =>
        {
            while (true)
            {
                using var socket = await listener.AcceptSocketAsync(stop.Token);
                // Lingering for zero seconds makes the disposal at the end of each turn send a
                // reset instead of an orderly close.
                socket.LingerState = new LingerOption(true, 0);
            }
        });

        var server = new Uri($"http://{listener.LocalEndpoint}");
        // A reset can arrive while the client connects, sends or reads. Many calls, each on a new
        // link, give these timings a chance to occur, and each must end as unreachable.
        for (var call = 0; call < 1000; call++)
        {
            using var link = new HttpLink(server);
            Assert.Equal(Status.Unreachable, link.Send(new WireRequest(Operations.Hello.Name, null, "{}"u8.ToArray())).Status);
        }

        await stop.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => dropping);
    }

    [Fact]
    public void SettingsOverrideDefaultsAndASlipIsNamed()
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, ServiceConfig.FileName);
        File.WriteAllText(file, """{ "storePage": "https://example.org/store" }""");
        var config = Keep(GameServices.Embedded(folder, Device.Package, Clock)).Config;
        Assert.Equal("https://example.org/store", config.StorePage);
        // Setting one page leaves the others at their defaults, which are addresses of files that
        // must exist on disk.
        string[] shipped = [config.CommunityPage, config.PrivacyPage, config.PrivacyPageGlobal, config.TermsPage, config.TermsPageGlobal];
        Assert.All(shipped, page => Assert.True(File.Exists(new Uri(page).LocalPath), page));

        File.WriteAllText(file, """{ "shopPage": "" }""");
        Assert.Contains("shopPage", Assert.Throws<ConfigException>(() => GameServices.Embedded(folder, Device.Package, Clock)).Message);
    }

    [Fact]
    public void TheSendQueueHoldsCallsWhilePausedAndReportsFaults()
    {
        var backend = NewPlayer().Backend;
        var (queue, answers, faults) = (backend.SendQueue, new List<Answer>(), new List<Exception>());
        // The same five polls run while paused and after resuming, so the empty list in between is
        // due to the pause and not to too few polls.
        void PollAWhile()
        {
            for (var i = 0; i < 5; i++)
                queue.Poll();
        }

        queue.Start(faults.Add);
        queue.Pause();
        // The callback that throws comes first, so the test also shows that its fault goes to the
        // handler given at the start and does not keep the next call from its answer.
        queue.Enqueue(backend.GetServerTime, _ => throw new InvalidOperationException());
        queue.Enqueue(backend.GetServerTime, answers.Add);
        PollAWhile();
        Assert.Empty(answers);

        queue.Resume();
        PollAWhile();
        Assert.Single(faults);
        Succeeds(Assert.Single(answers));
    }

    private Device NewPlayer() => DeviceOn(Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock))).LogIn();
}
