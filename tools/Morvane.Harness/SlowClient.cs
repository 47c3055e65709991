using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvane.Harness;

/// <summary>
/// A client on a slow or careless line: it sends its body, or reads its answer, a trickle at a time, from a loopback address of its
/// own. It goes on until the server ends the connection or it is disposed.
/// </summary>
public sealed class SlowClient : IDisposable
{
    private const int Trickle = 100;
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(1.0 / 3);

    private readonly Socket mSocket;
    private readonly CancellationTokenSource mStop = new();
    private readonly Task mWork;
    private readonly StringBuilder mHead = new();
    private long mBytes;

    private SlowClient(Socket socket, Func<SlowClient, CancellationToken, Task> work)
    {
        mSocket = socket;
        mWork = Task.Run(() => work(this, mStop.Token));
    }

    /// <summary>The bytes sent or read so far.</summary>
    public long Bytes => Interlocked.Read(ref mBytes);

    /// <summary>Whether the server has ended the connection.</summary>
    public bool IsCut => mWork.IsCompleted;

    /// <summary>The head of the server's answer, as far as it has been read.</summary>
    public string Head
    {
        get
        {
            lock (mHead)
                return mHead.ToString();
        }
    }

    /// <summary>Sends the head of a request whose body is <paramref name="bodyBytes"/> long, then the body at 300 bytes a second.</summary>
    public static SlowClient Sending(Uri server, IPAddress from, string operation, int bodyBytes) =>
        new(Connect(server, from), async (client, stop) =>
        {
            var head = $"POST /api/{operation} HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {bodyBytes}\r\n\r\n";
            await client.mSocket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
            _ = client.ReadHead(stop);
            var piece = Encoding.ASCII.GetBytes(new string(' ', Trickle));
            for (var sent = 0; sent + Trickle < bodyBytes; sent += Trickle)
            {
                await Task.Delay(Beat, stop);
                await client.mSocket.SendAsync(piece, stop);
                Interlocked.Add(ref client.mBytes, Trickle);
            }
        });

    /// <summary>Sends a whole request, then reads its answer at 300 bytes a second through a small window.</summary>
    public static SlowClient Reading(Uri server, IPAddress from, string operation, string? token, byte[] body) =>
        new(Connect(server, from), async (client, stop) =>
        {
            var authorization = token is null ? "" : $"Authorization: Bearer {token}\r\n";
            var head = $"POST /api/{operation} HTTP/1.1\r\nHost: {server.Authority}\r\n{authorization}" +
                $"Content-Length: {body.Length}\r\n\r\n";
            await client.mSocket.SendAsync(Encoding.ASCII.GetBytes(head), stop);
            await client.mSocket.SendAsync(body, stop);
            var buffer = new byte[Trickle];
            while (true)
            {
                await Task.Delay(Beat, stop);
                var read = await client.mSocket.ReceiveAsync(buffer, stop);
                if (read == 0)
                    return;
                Interlocked.Add(ref client.mBytes, read);
                client.Note(buffer.AsSpan(0, read));
            }
        });

    public void Dispose()
    {
        mStop.Cancel();
        mSocket.Dispose();
        try
        {
            mWork.Wait();
        }
        catch (AggregateException)
        {
            // Cut by the server, or stopped here.
        }

        mStop.Dispose();
    }

    private static Socket Connect(Uri server, IPAddress from)
    {
        // A small window, so that the system's buffers do not read for the client.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 2048, SendBufferSize = 2048 };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            socket.Connect(server.Host, server.Port);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private async Task ReadHead(CancellationToken stop)
    {
        var buffer = new byte[256];
        try
        {
            for (int read; (read = await mSocket.ReceiveAsync(buffer, stop)) > 0;)
                Note(buffer.AsSpan(0, read));
        }
        catch (Exception fault) when (fault is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    private void Note(ReadOnlySpan<byte> read)
    {
        lock (mHead)
        {
            if (mHead.Length < 512)
                mHead.Append(Encoding.Latin1.GetString(read));
        }
    }
}
