using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Morvane.Server;

namespace Morvane.Backend.Tests;

/// <summary>The server under more than it takes at once, and with more than an answer should hold.</summary>
public sealed class ServerLoadTests : ServicesTest
{
    private const string Saves = "PlayerData";

    // Long enough to show a request that has been let in; a request that should wait has no deadline to meet.
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // How the game's images were always escaped.
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly GameBackend mBackend;
    private readonly BackendServer mServer;

    public ServerLoadTests()
    {
        mBackend = Keep(GameBackend.InFolder(NewFolder(), Device.Package, Clock));
        mServer = Keep(BackendServer.Start(mBackend, new IPEndPoint(IPAddress.Loopback, 0)));
    }

    [Theory]
    [InlineData(2, BackendServer.Workers)]
    [InlineData(RequestBody.LargeBytes + 1, BackendServer.LargeBodies)]
    public async Task ARequestBeyondThoseLetInWaitsBeforeItsBodyIsRead(int bodyBytes, int letIn)
    {
        // A request's body is asked for, with 100 Continue, only once the server has let it in.
        var working = new List<RawRequest>();
        for (var i = 0; i < letIn; i++)
        {
            working.Add(Keep(await RawRequest.Begin(mServer.Address, bodyBytes)));
            Assert.True(await working[^1].IsAskedForItsBody(Patience));
        }

        var waiting = Keep(await RawRequest.Begin(mServer.Address, bodyBytes));
        Assert.False(await waiting.IsAskedForItsBody(Glance));

        Assert.StartsWith("HTTP/1.1 200", await working[0].Finish());
        Assert.True(await waiting.IsAskedForItsBody(Patience));
        Assert.StartsWith("HTTP/1.1 200", await waiting.Finish());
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

    private string NewPlayerToken()
    {
        var identity = mBackend.Call(Operations.SignIn, new IdentityProof(new string('s', GamesService.SecretLength))).Value;
        return mBackend.Call(Operations.Federate, new Federation(identity.Token, "")).Value.AccessToken;
    }

    /// <summary>A request that sends its head at once and its body only when asked, on a connection of its own.</summary>
    /// <remarks>Its body is an empty object and spaces.</remarks>
    private sealed class RawRequest(TcpClient connection, int bodyBytes) : IDisposable
    {
        private readonly NetworkStream mStream = connection.GetStream();
        private Task<string>? mHead;

        public static async Task<RawRequest> Begin(Uri server, int bodyBytes)
        {
            var connection = new TcpClient();
            await connection.ConnectAsync(server.Host, server.Port);
            var request = new RawRequest(connection, bodyBytes);
            var head = $"POST /api/server/hello HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {bodyBytes}\r\n";
            await request.mStream.WriteAsync(Encoding.ASCII.GetBytes(head + "Expect: 100-continue\r\n\r\n"));
            return request;
        }

        public async Task<bool> IsAskedForItsBody(TimeSpan patience)
        {
            mHead ??= ReadHead();
            if (await Task.WhenAny(mHead, Task.Delay(patience)) != mHead)
                return false;

            Assert.StartsWith("HTTP/1.1 100", await mHead);
            return true;
        }

        /// <summary>Sends the body and answers with the head of the response.</summary>
        public async Task<string> Finish()
        {
            await mStream.WriteAsync(Encoding.ASCII.GetBytes("{}".PadRight(bodyBytes)));
            return await ReadHead();
        }

        public void Dispose() => connection.Dispose();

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
