using System.Net;
using System.Net.Sockets;

namespace Morvane.Harness;

/// <summary>
/// Slow clients that keep it up: each begins again as soon as its connection ends, until the crowd is disposed. Slow senders come
/// in groups, each sending bodies of one length from its own address at 300 bytes a second.
/// </summary>
public sealed class SlowCrowd : IDisposable
{
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    private readonly List<(Func<SlowClient> Begin, SlowClient? Client, int Cut)> mClients;
    private readonly CancellationTokenSource mStop = new();
    private readonly Thread mKeeper;
    private int mCut;

    public SlowCrowd(Uri server, string operation, params (IPAddress From, int Senders, int BodyBytes)[] groups)
        : this(groups.SelectMany(group => Enumerable.Repeat(
            () => SlowClient.Sending(server, group.From, operation, group.BodyBytes), group.Senders)))
    {
    }

    /// <param name="clients">What begins each client of the crowd, the first time and each time again.</param>
    public SlowCrowd(IEnumerable<Func<SlowClient>> clients)
    {
        mClients = [.. clients.Select(begin => (begin, default(SlowClient), 0))];
        mKeeper = new Thread(Keep) { IsBackground = true };
        mKeeper.Start();
    }

    /// <summary>How many times a client's connection has ended so far.</summary>
    public int Cut => Volatile.Read(ref mCut);

    /// <summary>Whether every client's connection has ended at least once.</summary>
    public bool IsEachCut
    {
        get
        {
            lock (mClients)
                return mClients.All(client => client.Cut > 0);
        }
    }

    /// <summary>How many clients are connected and have begun to send their bodies or to read their answers.</summary>
    public int Sending
    {
        get
        {
            lock (mClients)
                return mClients.Count(client => client.Client is { IsCut: false, Bytes: > 0 });
        }
    }

    public void Dispose()
    {
        mStop.Cancel();
        mKeeper.Join();
        mClients.ForEach(client => client.Client?.Dispose());
        mStop.Dispose();
    }

    private void Keep()
    {
        while (!mStop.IsCancellationRequested)
        {
            for (var n = 0; n < mClients.Count && !mStop.IsCancellationRequested; n++)
            {
                var (begin, client, cut) = mClients[n];
                if (client is { IsCut: false })
                    continue;
                if (client is not null)
                {
                    client.Dispose();
                    Interlocked.Increment(ref mCut);
                    cut++;
                }

                var next = Begin(begin);
                lock (mClients)
                    mClients[n] = (begin, next, cut);
            }

            mStop.Token.WaitHandle.WaitOne(Look);
        }
    }

    private static SlowClient? Begin(Func<SlowClient> begin)
    {
        try
        {
            return begin();
        }
        catch (SocketException)
        {
            // Refused, as a server that holds as many connections as it will may do; the next look tries again.
            return null;
        }
    }
}
