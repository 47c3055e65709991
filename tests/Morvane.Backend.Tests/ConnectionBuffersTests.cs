using System.Net;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>
/// The blocks that the web server keeps connections' bytes in come from the server's own pools, which keep them for the connections
/// to come and let go of every one that no connection holds as memory is handed back: the web server's own pool let a crowd's
/// hundred megabytes go only a few at a time, long after the crowd had gone.
/// </summary>
public sealed class ConnectionBuffersTests : ServicesTest
{
    [Fact]
    public async Task TheBlocksOfConnectionsThatHaveClosedAreKeptForTheNextAndLetGoAsMemoryIsHandedBack()
    {
        var backend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        var server = Keep(BackendServer.Start(backend, new IPEndPoint(IPAddress.Loopback, 0)));
        await CallOnConnectionsOfTheirOwn(server, 8);
        Assert.True(server.Buffers.Kept > 0, "the web server's blocks did not come back to the server's pools");

        server.HandBack();
        Assert.Equal(0, server.Buffers.Kept);

        // The connections to come have blocks anew.
        await CallOnConnectionsOfTheirOwn(server, 2);
        Assert.True(server.Buffers.Kept > 0);
    }

    /// <summary>Makes calls, each on a connection that closes after it, and waits until the server has let each go.</summary>
    private static async Task CallOnConnectionsOfTheirOwn(BackendServer server, int calls)
    {
        for (var call = 0; call < calls; call++)
        {
            using var client = new HttpClient { BaseAddress = server.Address };
            using var request = new HttpRequestMessage(HttpMethod.Post, "api/server/hello") { Content = new StringContent("{}") };
            request.Headers.ConnectionClose = true;
            Assert.Equal(HttpStatusCode.OK, (await client.SendAsync(request)).StatusCode);
        }

        await Until(() => server.Connections.Open == 0, "the server still holds connections that have closed");
    }
}
