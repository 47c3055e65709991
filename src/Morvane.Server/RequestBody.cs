using System.Buffers;
using System.IO.Pipelines;

namespace Morvane.Server;

/// <summary>
/// A request's bytes. Bodies of the usual size come from a pool of their own, as saved images are many enough to wear on the
/// garbage collector; a large one is the collector's, so that it does not stay held by a pool once the request is over.
/// </summary>
internal sealed class RequestBody : IDisposable
{
    public const int LargeBytes = 1 << 20;

    /// <summary>What a body holds before its first bytes: all of most calls' bodies.</summary>
    public const int FirstBytes = 1 << 14;

    private static readonly ArrayPool<byte> Buffers = ArrayPool<byte>.Create(LargeBytes, maxArraysPerBucket: 16);

    private byte[] mBuffer = [];

    /// <summary>How a read ended.</summary>
    public enum Outcome
    {
        Whole,
        TooSlow,
        NoRoom,
    }

    public ReadOnlyMemory<byte> Bytes { get; private set; }

    /// <summary>
    /// Takes memory only for what has really arrived, whatever length the request claims, and no more than it claims; and takes it
    /// as it arrives, first from the budget, so that the connection does not hold a large body too. A sender must keep up the least
    /// rate from the start, after a grace, or be cut off; the time spent waiting for room is not counted against it.
    /// </summary>
    public async Task<Outcome> ReadFrom(HttpRequest request, FairShare.Allotment room, RequestPatience patience, CancellationToken abandoned)
    {
        var (reader, length, most) = (request.BodyReader, 0, request.ContentLength ?? WireRequest.MaxBodyBytes);
        using var pace = new Pace(reader, request.HttpContext.Features.Get<BodyPace>(), abandoned);
        while (true)
        {
            var read = await reader.ReadAsync(CancellationToken.None);
            if (read.IsCanceled)
            {
                // Cancelled by the pace; a cut that came just before more bytes were let in reads again.
                reader.AdvanceTo(read.Buffer.Start);
                if (pace.IsOverdue(length))
                    return Outcome.TooSlow;
                continue;
            }

            foreach (var piece in read.Buffer)
            {
                if (!await MakeRoom(length + piece.Length, most, room, patience, pace, abandoned))
                {
                    reader.AdvanceTo(read.Buffer.Start);
                    return Outcome.NoRoom;
                }

                piece.Span.CopyTo(mBuffer.AsSpan(length));
                length += piece.Length;
            }

            reader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                break;
            pace.Allow(length);
        }

        Bytes = mBuffer.AsMemory(0, length);
        return Outcome.Whole;
    }

    public void Dispose()
    {
        GiveBack(mBuffer);
        mBuffer = [];
        Bytes = default;
    }

    private async Task<bool> MakeRoom(
        int length, long most, FairShare.Allotment room, RequestPatience patience, Pace pace, CancellationToken abandoned)
    {
        if (length <= mBuffer.Length)
            return true;

        // Past its first bytes a body takes room for its whole length at once: bodies that each held part of theirs could fill the
        // room between them, and wait for each other until none came whole.
        var size = (int)Math.Max(length, Math.Min(most, Math.Max(FirstBytes, mBuffer.Length * 2)));
        if (size > room.Held)
        {
            pace.Hold();
            var grown = await patience.Wait(left => room.Grow(Math.Max(size, most), left, abandoned));
            pace.Resume();
            if (!grown)
                return false;
        }

        var bigger = size <= LargeBytes ? Buffers.Rent(size) : GC.AllocateUninitializedArray<byte>(size);
        mBuffer.CopyTo(bigger, 0);
        GiveBack(mBuffer);
        mBuffer = bigger;
        return true;
    }

    private static void GiveBack(byte[] buffer)
    {
        if (buffer.Length is > 0 and <= LargeBytes)
            Buffers.Return(buffer);
    }

    /// <summary>
    /// The time a body has for its bytes: the grace and a second for each <see cref="BackendServer.MinimumRate"/> bytes that have
    /// come, from its start. It cuts a read by cancelling it, which ends it cleanly; a read cancelled by its token would be left
    /// running, and the web server could not drain the connection after it.
    /// </summary>
    /// <remarks>
    /// A timer that is disposed may still run a call that was already due, and the web server's reader throws once its request has
    /// ended: so a cut goes through a gate that is shut as the pace ends, as a fault on a timer's thread would end the server.
    /// </remarks>
    internal sealed class Pace : IDisposable
    {
        private readonly TimeProvider mClock;
        private readonly long mStart;
        private readonly PipeReader mReader;
        private readonly ITimer mTimer;
        private readonly CancellationTokenRegistration mAbandoned;
        private readonly BodyPace? mBody;
        private readonly Lock mGate = new();
        private bool mHasEnded;
        private TimeSpan mWaited;
        private long mHeldSince;
        private int mArrived;

        public Pace(PipeReader reader, BodyPace? body, CancellationToken abandoned, TimeProvider? clock = null)
        {
            (mReader, mBody, mClock) = (reader, body, clock ?? TimeProvider.System);
            mStart = mClock.GetTimestamp();
            mTimer = mClock.CreateTimer(_ => Cut(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            mAbandoned = abandoned.Register(Cut);
            Allow(0);
        }

        /// <summary>Whether the body is past its time for this many bytes, or its client has gone.</summary>
        public bool IsOverdue(int arrived) => mAbandoned.Token.IsCancellationRequested || Left(arrived) <= TimeSpan.Zero;

        /// <summary>Gives the body the time that this many more bytes earn it.</summary>
        public void Allow(int arrived)
        {
            mArrived = arrived;
            mTimer.Change(Left(arrived) is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
            mBody?.Came(mStart, mWaited, arrived);
        }

        /// <summary>Stops the clock while the body waits for room, which is the server's doing.</summary>
        public void Hold()
        {
            mTimer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            mHeldSince = mClock.GetTimestamp();
            mBody?.Rests();
        }

        public void Resume()
        {
            mWaited += mClock.GetElapsedTime(mHeldSince);
            Allow(mArrived);
        }

        public void Dispose()
        {
            lock (mGate)
                mHasEnded = true;
            mBody?.Rests();
            mAbandoned.Dispose();
            mTimer.Dispose();
        }

        private void Cut()
        {
            lock (mGate)
            {
                if (!mHasEnded)
                    mReader.CancelPendingRead();
            }
        }

        private TimeSpan Left(int arrived) => BackendServer.TimeToCross(arrived) + mWaited - mClock.GetElapsedTime(mStart);
    }
}
