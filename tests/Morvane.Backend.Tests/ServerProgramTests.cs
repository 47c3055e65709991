/*
 * Runs the server program as a separate process and checks what its commands do to a data folder.
 * Some tests also open that folder through an embedded back-end in the test's own process, so the
 * two meet only in what is on disk. Others look at the exit code and error text alone, or send
 * HTTP requests to a server that is left running.
 */
using System.Net;

namespace Morvane.Backend.Tests;

/// <summary>The server as its operator and a stranger meet it.</summary>
public sealed class ServerProgramTests : ServicesTest
{
    [Fact]
    public void AnOperatorsCommandsReachAnEmbeddedPlayer()
    {
        var folder = NewFolder();
        var backend = DeviceOn(Keep(GameBackend.InFolder(folder, Device.Package, Clock))).LogIn("Ann").Backend;
        // Exit code 0 and empty error output are both required. The embedded back-end stays open
        // on the same folder throughout, so the checks below show that it sees what another
        // process writes.
        void Operate(params string[] command) => Assert.Equal((0, ""), ServerProcess.Run([.. command, "--data", folder]));

        Operate("post", "Thanks", "Reward_0=500", "--to", "Ann");
        Operate("coupon", "HELLO", "Item_6=3", "--uses", "1");
        Operate("notice", "News");
        Operate("version", "7.2");
        Assert.Equal([new Gift("Reward_0", 500)], Assert.Single(backend.ListPosts(PostKind.Admin, 10).Value).Gifts);
        Assert.Equal([new Gift("Item_6", 3)], backend.RedeemCoupon("HELLO").Value.Gifts);
        Assert.Equal("News", backend.ListNotices(1).Value[0].Title);
        Assert.Equal("7.2", backend.GetLatestVersion().Value);

        // Comes last because from here on a player's call such as ListNotices answers maintenance
        // instead of data.
        Operate("maintenance", "on");
        Assert.True(backend.ListNotices(1).IsMaintenance);
    }

    [Fact]
    public void AQuotaLoweredBelowWhatAPlayerKeepsLetsThemShrinkButNotGrow()
    {
        var folder = NewFolder();
        var player = DeviceOn(Keep(GameBackend.InFolder(folder, Device.Package, Clock))).LogIn();
        var id = player.Tables.Insert("PlayerData", new Columns { ["dataJson"] = new string('x', 2_000_000) }).Value;

        // The player already keeps 2,000,000 characters when the limit becomes 1,000,000. The
        // second back-end is opened after this write so that it starts with the new limit, and
        // reusing the player's folder logs the same player in.
        File.WriteAllText(Path.Combine(folder, BackendConfig.FileName), """{ "accountStorageBytes": 1000000 }""");
        var tables = DeviceOn(Keep(GameBackend.InFolder(folder, Device.Package, Clock)), player.Folder).LogIn().Tables;
        Fails(Status.TooLarge, tables.Insert("PlayerData", new Columns { ["dataJson"] = "a" }));
        // Still over the limit, but smaller than the 2,000,000 it replaces, so it is accepted
        // where one more character in a new row was not.
        Succeeds(tables.Update("PlayerData", id, new Columns { ["dataJson"] = new string('x', 1_500_000) }));
        Assert.Equal(1_500_000, Assert.Single(tables.ReadAll("PlayerData").Value)["dataJson"].Text.Length);
    }

    [Theory]
    [InlineData("post Thanks 500", "NAME=AMOUNT")]
    [InlineData("post Thanks Gold=5", "Reward_1")]
    [InlineData("coupon A Reward_0=5 --days 0", "from 1 to")]
    [InlineData("--postgres Host=/nowhere", "That failed")]
    public void ASlipGetsAPlainMessage(string command, string expected)
    {
        // The command is split at each space, so an argument in the cases above cannot contain
        // one.
        var (exitCode, errors) = ServerProcess.Run([.. command.Split(' '), "--data", NewFolder()]);
        Assert.Equal(1, exitCode);
        Assert.Contains(expected, errors);
        Assert.DoesNotContain("   at ", errors);
    }

    [Fact]
    public void AnEmptyDatabaseFileStopsTheStartAndIsLeftAsItWas()
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, GameBackend.DatabaseFileName);
        File.WriteAllBytes(file, []);
        // A date in the past, so that any write to the file would show as a changed time.
        var written = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(file, written);

        // Serving opens the database in the same way, but would not end if it did not fail.
        var (exitCode, errors) = ServerProcess.Run("notice", "News", "--data", folder);

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(file, line);
        Assert.Contains("restore it from a backup", line);
        Assert.Equal(0, new FileInfo(file).Length);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnOversizedBodyIsRefusedWhetherOrNotItsLengthIsDeclared(bool chunked)
    {
        var server = Keep(new ServerProcess("--data", NewFolder()));
        var http = Keep(new HttpClient { BaseAddress = server.Address });
        // One byte over the limit. Chunked sending declares no length, so the server has to count
        // as it reads. Expecting a 100 Continue lets the refusal arrive before the body is sent,
        // rather than as a broken connection.
        var request = new HttpRequestMessage(HttpMethod.Post, "api/server/hello")
        {
            Content = new ByteArrayContent(new byte[WireRequest.MaxBodyBytes + 1]),
            Headers = { ExpectContinue = true, TransferEncodingChunked = chunked },
        };

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.SendAsync(request)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync("api/server/hello", new StringContent("{}"))).StatusCode);
    }
}
