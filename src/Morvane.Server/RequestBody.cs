using System.IO.Pipelines;

namespace Morvane.Server;

/// <summary>
/// A request's bytes, in a buffer of just the room that the body holds, given back as the request is done with it.
/// </summary>
/// <param name="clock">What the body's pace is told by.</param>
internal sealed class RequestBody(TimeProvider clock) : IDisposable
{
    public const int LargeBytes = 1 << 20;

    /// <summary>What a body holds before its first bytes: all of most calls' bodies.</summary>
    public const int FirstBytes = 1 << 14;

    /// <summary>
    /// How long the game waits for its answer, so that its body comes whole within it: a large body keeps a player's pace only while it
    /// comes fast enough for that too.
    /// </summary>
    public static readonly TimeSpan WholeWithin = TimeSpan.FromSeconds(5);

    private SystemBuffer mBuffer = SystemBuffer.None;

    // Whether the room that the body holds is for its whole length, taken as it came at a player's pace.
    private bool mTookWhole;

    /// <summary>How a read ended.</summary>
    public enum Outcome
    {
        Whole,
        TooSlow,
        NoRoom,

        /// <summary>No room came for a body that lags, among the room that lagging bodies may fill.</summary>
        NoRoomToLag,

        /// <summary>The body cannot be read on, as <see cref="Fault"/> tells: it is malformed, or its client has gone.</summary>
        Broken,
    }

    public ReadOnlyMemory<byte> Bytes { get; private set; }

    /// <summary>What the web server's reader threw, once a read has ended <see cref="Outcome.Broken"/>.</summary>
    public Exception? Fault { get; private set; }

    /// <summary>The memory that the body's buffer takes now.</summary>
    public int BufferBytes => mBuffer.Length;

    /// <summary>
    /// Takes memory only for what has really arrived, whatever length the request claims, and no more than it claims; and takes it
    /// as it arrives, first from the budget, so that the connection does not hold a large body too. A sender must keep up the least
    /// rate from the start, after a grace, or be cut off; the time spent waiting for room is not counted against it.
    /// </summary>
    public async Task<Outcome> ReadFrom(HttpRequest request, FairShare.Allotment room, RequestPatience patience, CancellationToken abandoned)
    {
        var (reader, length, most) = (request.BodyReader, 0, request.ContentLength ?? WireRequest.MaxBodyBytes);
        using var pace = new Pace(reader, request.HttpContext.Features.Get<BodyPace>(), abandoned, clock, most);

        // When the last read ended, or the reading began.
        var lastRead = clock.GetTimestamp();
        while (true)
        {
            var afterWait = pace.HasWaitedSinceRead();
            ReadResult read;
            try
            {
                read = await reader.ReadAsync(CancellationToken.None);
            }
            catch (Exception fault) when (fault is BadHttpRequestException or IOException or OperationCanceledException)
            {
                // Told as an outcome rather than thrown on: each await that a fault passes through throws it again, and a crowd of
                // clients that leave halfway through their bodies made a great many of them.
                Fault = fault;
                return Outcome.Broken;
            }

            var readSince = lastRead;
            lastRead = clock.GetTimestamp();

            // A read that finds the rest of the body waiting, or all that the web server holds of a connection's bytes, was held up by
            // the server, not by the client: a busy server reads each connection late, and finds a player's body piled up.
            var inHand = read.Buffer.Length;
            var piledUp = inHand >= Math.Min(ConnectionLimits.UnreadBytes, most - length);
            if (read.IsCanceled)
            {
                // Cancelled by the pace, as the body fell behind a player's or past its time; a cut that came just before more bytes
                // were let in reads again, and one that finds all that the web server holds of the connection waiting came while the
                // server, not the client, held the body up, so those bytes are read as any others.
                if (pace.IsOverdue(length))
                {
                    reader.AdvanceTo(read.Buffer.Start);
                    return Outcome.TooSlow;
                }

                if (!piledUp)
                {
                    reader.AdvanceTo(read.Buffer.Start);
                    if (!KeepWhatHasCome(length, room, pace))
                        return Outcome.NoRoomToLag;
                    pace.Allow(length, untilBehind: mTookWhole);
                    continue;
                }
            }

            if (inHand > 0)
                pace.Began();

            // What piled up while the body waited for room tells nothing of its pace, as any client's bytes pile up then.
            var heldUp = !afterWait && piledUp;
            if (piledUp && mTookWhole)
            {
                // A body that holds room for its whole length, and whose bytes have piled up, waited only for the server since the
                // read before, or since it was given room after that. What it held before, as its client sent it, is charged.
                room.Excuse(readSince);
            }

            foreach (var piece in read.Buffer)
            {
                if (await MakeRoom(length + piece.Length, inHand, heldUp, afterWait, most, room, patience, pace) is var made
                    and not Outcome.Whole)
                {
                    reader.AdvanceTo(read.Buffer.Start);
                    return made;
                }

                piece.Span.CopyTo(mBuffer.GetSpan()[length..]);
                length += piece.Length;
            }

            reader.AdvanceTo(read.Buffer.End);
            if (read.IsCompleted)
                break;
            if (!heldUp && !KeepWhatHasCome(length, room, pace))
                return Outcome.NoRoomToLag;
            pace.Allow(length, untilBehind: mTookWhole);
        }

        Bytes = mBuffer.Memory[..length];
        return Outcome.Whole;
    }

    public void Dispose()
    {
        Bytes = default;
        ((IDisposable)mBuffer).Dispose();
        mBuffer = SystemBuffer.None;
    }

    /// <param name="inHand">The bytes that this read found waiting, of which the first <paramref name="length"/> are taken.</param>
    /// <param name="heldUp">Whether the read found so much waiting that the server, not the client, held the body up.</param>
    /// <param name="afterWait">Whether the body waited for room since its last read, so that this read tells nothing of its pace.</param>
    /// <returns>Whole when the body has room for this many bytes.</returns>
    private async Task<Outcome> MakeRoom(int length, long inHand, bool heldUp, bool afterWait, long most, FairShare.Allotment room,
        RequestPatience patience, Pace pace)
    {
        if (length <= BufferBytes)
            return Outcome.Whole;

        // A body that comes at a player's pace takes room for its whole length at once: bodies that each held part of theirs could
        // fill the room between them, and wait for each other until none came whole. One that lags holds room only for what has come,
        // and takes more only while the room that lagging bodies may fill is free, so that however many there are, the rest is left
        // to bodies that come at once; such a body has kept its pace, so it does not wait for another that lags. A body whose read
        // finds the server behind it is not behind, however late the server reads it: a busy server reads each connection late.
        // The first buffer is only as large as what has come, within the room that the request was let in with: a crowd's bodies
        // that are cut after a few bytes would otherwise each leave that whole room behind, old enough to wait for a full collection.
        var size = (int)Math.Max(length, Math.Min(most, Math.Max(Math.Min(inHand, FirstBytes), BufferBytes * 2)));
        if (size > room.Held)
        {
            var lags = !heldUp && (afterWait || pace.Lags(length));
            pace.Pause(lags);
            var grown = await patience.Wait(deadline => lags
                ? MemoryBudget.GrowLagging(room, size, deadline)
                : room.Grow(Math.Max(size, most), Timeout.InfiniteTimeSpan, deadline));
            pace.Resume();
            if (!grown)
                return lags ? Outcome.NoRoomToLag : Outcome.NoRoom;
            mTookWhole = !lags;
        }

        Replace(new SystemBuffer(size), BufferBytes);
        return Outcome.Whole;
    }

    /// <summary>
    /// Has a body that took room for its whole length, and has since fallen behind a player's pace, hold room only for what has come,
    /// in a buffer of just that size: one that sends its first bytes at once and then stalls would otherwise hold its whole length
    /// until its grace ran out. What it keeps beyond its first bytes it keeps among what lagging bodies may fill, as it lags now: a
    /// crowd whose bodies come at once and then stall, each just short of its end, would otherwise hold all the room between them
    /// until each was cut, and a player's save, which comes at once, would wait for that. False when that room is full, and the body
    /// gives way.
    /// </summary>
    private bool KeepWhatHasCome(int length, FairShare.Allotment room, Pace pace)
    {
        if (!mTookWhole || !pace.Lags(length))
            return true;

        // The buffer shrinks first, so that at no moment does the body hold more memory than its room.
        var keep = Math.Max(length, FirstBytes);
        if (BufferBytes > keep)
            Replace(new SystemBuffer(keep), length);
        if (keep > FirstBytes && !MemoryBudget.TryKeepLagging(room, keep))
            return false;
        room.Shrink(keep);
        mTookWhole = false;
        return true;
    }

    /// <summary>Moves the first bytes of the body into another buffer, and gives the old one back.</summary>
    private void Replace(SystemBuffer buffer, int length)
    {
        mBuffer.GetSpan()[..length].CopyTo(buffer.GetSpan());
        ((IDisposable)mBuffer).Dispose();
        mBuffer = buffer;
    }

    /// <summary>
    /// The time a body has for its bytes: the grace and a second for each <see cref="BackendServer.MinimumRate"/> bytes that have
    /// come, from its start. It cuts a read by cancelling it, which ends it cleanly; a read cancelled by its token would be left
    /// running, and the web server could not drain the connection after it.
    /// </summary>
    /// <remarks>
    /// A timer that is disposed may still run a call that was already due, and the web server's reader throws once its request has
    /// ended: so a cut goes through a gate that is shut as the pace ends, as a fault on a timer's thread would end the server. The read
    /// that a cut wakes goes on within it, as the web server runs a request's steps where the last ended; the gate is the pace's own,
    /// only that read ends the pace, and a cut that finds the gate taken does not wait for it, so nothing else waits for it meanwhile.
    /// Nor is it lost: the read that the cut under way wakes may have the pace fall due again at once, and the cut that its timer then
    /// makes on a thread of its own is made by the one under way as it ends, or the read would wait for good for bytes that never come.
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
        private readonly double mRate;
        private bool mHasEnded;

        // Whether a cut has been asked for that no cut has made yet.
        private volatile bool mIsCutDue;
        private TimeSpan mWaited;
        private long mPausedSince;
        private bool mHasWaited;
        private long? mBegan;
        private int mArrived;

        /// <param name="length">The length that the body claims, which a player's game sends within <see cref="WholeWithin"/>.</param>
        public Pace(PipeReader reader, BodyPace? body, CancellationToken abandoned, TimeProvider? clock = null, long length = 0)
        {
            (mReader, mBody, mClock) = (reader, body, clock ?? TimeProvider.System);
            mRate = Math.Max(BackendServer.MinimumRate, length / WholeWithin.TotalSeconds);
            mStart = mClock.GetTimestamp();
            mTimer = mClock.CreateTimer(_ => Cut(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            mAbandoned = abandoned.Register(Cut);
            Allow(0);
        }

        /// <summary>Whether the body is past its time for this many bytes, or its client has gone.</summary>
        public bool IsOverdue(int arrived) => mAbandoned.Token.IsCancellationRequested || Left(arrived) <= TimeSpan.Zero;

        /// <summary>
        /// Gives the body the time that this many more bytes earn it, and wakes its read, if asked, as soon as it falls behind a
        /// player's pace.
        /// </summary>
        public void Allow(int arrived, bool untilBehind = false)
        {
            mArrived = arrived;
            var left = Left(arrived);
            if (untilBehind && mBegan is { } began)
                left = TimeSpan.FromTicks(Math.Min(left.Ticks, (OnPace(arrived) - (mClock.GetElapsedTime(began) - mWaited)).Ticks));
            mTimer.Change(left > TimeSpan.Zero ? WholeMilliseconds(left) : TimeSpan.Zero, Timeout.InfiniteTimeSpan);
            mBody?.Came(mStart, mWaited, arrived);
        }

        /// <summary>The body's first bytes have come, and its pace is told from now.</summary>
        public void Began() => mBegan ??= mClock.GetTimestamp();

        /// <summary>
        /// Whether this many bytes came slower than a player's game sends them, at once: slower than the least rate from the body's
        /// first bytes, or than would bring its whole length within the game's patience, without the grace, and apart from its waits for
        /// room. Its first bytes may have waited for the server to read them.
        /// </summary>
        public bool Lags(int arrived) => mBegan is { } began && mClock.GetElapsedTime(began) - mWaited >= OnPace(arrived);

        /// <summary>
        /// Stops the clock while the body waits for room, which is the server's doing. A body that lags stays among those that may
        /// give way to a newcomer meanwhile, as it waits for its lag.
        /// </summary>
        public void Pause(bool lags)
        {
            mTimer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            mPausedSince = mClock.GetTimestamp();
            if (!lags)
                mBody?.Rests();
        }

        /// <summary>Whether the body has waited for room since this was last asked, before a read.</summary>
        public bool HasWaitedSinceRead()
        {
            var waited = mHasWaited;
            mHasWaited = false;
            return waited;
        }

        public void Resume()
        {
            mHasWaited = true;
            mWaited += mClock.GetElapsedTime(mPausedSince);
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
            // A cut that finds another under way leaves itself to that one, which makes it again once it has ended. The web server
            // runs the read's next step within the cut that wakes it, and tells that a client has gone on a thread that holds the
            // client's connection meanwhile, which that step may wait for: a cut that waited for the gate there would hold both for
            // good. A read that is cut once more only looks again at where the body stands.
            mIsCutDue = true;
            while (mIsCutDue && mGate.TryEnter())
            {
                try
                {
                    mIsCutDue = false;
                    if (!mHasEnded)
                        mReader.CancelPendingRead();
                }
                finally
                {
                    mGate.Exit();
                }
            }
        }

        /// <summary>
        /// The time, up to the next whole millisecond: timers count whole milliseconds, and drop the rest, so that one due in less than
        /// one would cut the read at once, before the body is behind or past its time, and again until it is.
        /// </summary>
        private static TimeSpan WholeMilliseconds(TimeSpan time) =>
            TimeSpan.FromTicks((time.Ticks + TimeSpan.TicksPerMillisecond - 1) / TimeSpan.TicksPerMillisecond * TimeSpan.TicksPerMillisecond);

        /// <summary>
        /// How long a player's game takes to send this many bytes of the body at the most: at the least rate, or, once the time that
        /// its first bytes take at that rate has passed, at the rate that brings its whole length within the game's patience, whichever
        /// is sooner. A busy server may be late to read a body's first bytes, whatever the pace that the rest comes at.
        /// </summary>
        private TimeSpan OnPace(int arrived) => TimeSpan.FromSeconds(Math.Min(
            arrived / (double)BackendServer.MinimumRate, (arrived / mRate) + (FirstBytes / (double)BackendServer.MinimumRate)));

        private TimeSpan Left(int arrived) => BackendServer.TimeToCross(arrived) + mWaited - mClock.GetElapsedTime(mStart);
    }
}
