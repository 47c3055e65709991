using System.Net;
using System.Net.Sockets;

namespace Morvane.Harness;

/// <summary>
/// Slow senders that keep it up: each group sends bodies of one length from its own address at 300 bytes a second, and each sender
/// begins again as soon as the server cuts it off, until the crowd is disposed.
/// </summary>
public sealed class SlowCrowd : IDisposable
{
    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(100);

    private readonly Uri mServer;
    private readonly string mOperation;
    private readonly List<(IPAddress From, int BodyBytes, SlowClient? Client, int Cut)> mSenders;
    private readonly CancellationTokenSource mStop = new();
    private readonly Thread mKeeper;
    private int mCut;

    public SlowCrowd(Uri server, string operation, params (IPAddress From, int Senders, int BodyBytes)[] groups)
    {
        (mServer, mOperation) = (server, operation);
        mSenders = [.. groups.SelectMany(group => Enumerable.Repeat((group.From, group.BodyBytes, default(SlowClient), 0), group.Senders))];
        mKeeper = new Thread(Keep) { IsBackground = true };
        mKeeper.Start();
    }

    /// <summary>How many times the server has cut a sender off so far.</summary>
    public int Cut => Volatile.Read(ref mCut);

    /// <summary>Whether every sender has been cut off at least once.</summary>
    public bool IsEachCut
    {
        get
        {
            lock (mSenders)
                return mSenders.All(sender => sender.Cut > 0);
        }
    }

    /// <summary>How many senders are connected and have begun their bodies.</summary>
    public int Sending
    {
        get
        {
            lock (mSenders)
                return mSenders.Count(sender => sender.Client is { IsCut: false, Bytes: > 0 });
        }
    }

    public void Dispose()
    {
        mStop.Cancel();
        mKeeper.Join();
        mSenders.ForEach(sender => sender.Client?.Dispose());
        mStop.Dispose();
    }

    private void Keep()
    {
        while (!mStop.IsCancellationRequested)
        {
            for (var n = 0; n < mSenders.Count; n++)
            {
                var (from, bodyBytes, client, cut) = mSenders[n];
                if (client is { IsCut: false })
                    continue;
                if (client is not null)
                {
                    client.Dispose();
                    Interlocked.Increment(ref mCut);
                    cut++;
                }

                var next = Begin(from, bodyBytes);
                lock (mSenders)
                    mSenders[n] = (from, bodyBytes, next, cut);
            }

            mStop.Token.WaitHandle.WaitOne(Look);
        }
    }

    private SlowClient? Begin(IPAddress from, int bodyBytes)
    {
        try
        {
            return SlowClient.Sending(mServer, from, mOperation, bodyBytes);
        }
        catch (SocketException)
        {
            // Refused, as a server that holds as many connections as it will may do; the next look tries again.
            return null;
        }
    }
}
