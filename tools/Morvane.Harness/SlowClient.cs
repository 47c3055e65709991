using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvane.Harness;

/// <summary>
/// A client on a slow or careless line: it sends its body, or reads its answer, a trickle at a time, from a loopback address of its
/// own. It goes on until the server ends the connection or it is disposed, or, one that resets, until it drops the line itself.
/// </summary>
public sealed class SlowClient : IDisposable
{
    // The pace of a line so slow that it barely moves, in bytes a second, unless another is asked for.
    private const int Crawl = 300;

    // Each trickle goes in one beat of a third of a second, or a byte a beat where the pace is slower than that.
    private const int BeatsPerSecond = 3;

    private const int Window = 2048;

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

    /// <summary>Whether the connection has ended: the server's doing, or its own for one that resets.</summary>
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

    /// <summary>
    /// Sends the head of a request whose body is <paramref name="bodyBytes"/> long, then the body at <paramref name="bytesPerSecond"/>,
    /// all but its last trickle.
    /// </summary>
    public static SlowClient Sending(Uri server, IPAddress from, string operation, int bodyBytes, int bytesPerSecond = Crawl) =>
        new(Connect(server, from), async (client, stop) =>
        {
            await client.mSocket.SendAsync(RequestHead(server, operation, token: null, bodyBytes), stop);
            _ = client.ReadHead(stop);
            var (trickle, beat) = Beats(bytesPerSecond);
            var piece = Encoding.ASCII.GetBytes(new string(' ', trickle));
            for (var sent = 0; sent + trickle < bodyBytes; sent += trickle)
            {
                await Task.Delay(beat, stop);
                await client.mSocket.SendAsync(piece, stop);
                Interlocked.Add(ref client.mBytes, trickle);
            }
        });

    /// <summary>Sends a whole request, then reads its answer at <paramref name="bytesPerSecond"/> through a small window.</summary>
    public static SlowClient Reading(
        Uri server, IPAddress from, string operation, string? token, byte[] body, int bytesPerSecond = Crawl) =>
        new(Connect(server, from), async (client, stop) =>
        {
            await client.mSocket.SendAsync(RequestHead(server, operation, token, body.Length), stop);
            await client.mSocket.SendAsync(body, stop);
            var (trickle, beat) = Beats(bytesPerSecond);
            var buffer = new byte[trickle];
            while (true)
            {
                await Task.Delay(beat, stop);

                // The window is small, so a trickle larger than it comes in a few reads.
                for (var got = 0; got < trickle;)
                {
                    var read = await client.mSocket.ReceiveAsync(buffer.AsMemory(got), stop);
                    if (read == 0)
                        return;
                    Interlocked.Add(ref client.mBytes, read);
                    client.Note(buffer.AsSpan(got, read));
                    got += read;
                }
            }
        });

    /// <summary>
    /// Sends the head of a request whose body is <paramref name="bodyBytes"/> long and the first <paramref name="sentBytes"/> of
    /// it, then after <paramref name="wait"/> resets the connection, as a client does that crashes or loses its line.
    /// </summary>
    public static SlowClient Resetting(Uri server, IPAddress from, string operation, int bodyBytes, int sentBytes, TimeSpan wait) =>
        new(Connect(server, from), async (client, stop) =>
        {
            await client.mSocket.SendAsync(RequestHead(server, operation, token: null, bodyBytes), stop);
            await client.mSocket.SendAsync(Encoding.ASCII.GetBytes(new string(' ', sentBytes)), stop);
            Interlocked.Add(ref client.mBytes, sentBytes);
            await Task.Delay(wait, stop);

            // Closing with no time to linger sends a reset rather than the end of the stream.
            client.mSocket.LingerState = new LingerOption(true, 0);
            client.mSocket.Close();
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

    private static byte[] RequestHead(Uri server, string operation, string? token, int bodyBytes)
    {
        var authorization = token is null ? "" : $"Authorization: Bearer {token}\r\n";
        return Encoding.ASCII.GetBytes(
            $"POST /api/{operation} HTTP/1.1\r\nHost: {server.Authority}\r\n{authorization}Content-Length: {bodyBytes}\r\n\r\n");
    }

    /// <summary>How many bytes go at each beat, and how long a beat is, for this pace.</summary>
    private static (int Bytes, TimeSpan Beat) Beats(int bytesPerSecond)
    {
        var bytes = Math.Max(1, bytesPerSecond / BeatsPerSecond);
        return (bytes, TimeSpan.FromSeconds(bytes / (double)bytesPerSecond));
    }

    // A small window, so that the system's buffers do not read for the client. The connection is made off the caller's context, which
    // waits for it.
    private static Socket Connect(Uri server, IPAddress from) =>
        Task.Run(() => ClientSocket.Connect(server, from, receiveBytes: Window, sendBytes: Window)).GetAwaiter().GetResult();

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
