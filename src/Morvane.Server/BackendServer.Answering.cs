using System.Runtime.ExceptionServices;

namespace Morvane.Server;

/// <summary>How a request that has been let in is read, run and answered.</summary>
public sealed partial class BackendServer
{
    /// <summary>
    /// Reads the body and runs the request, with a worker only for the rule; null when an answer has gone out instead. An answer that
    /// goes in pieces takes room for its first before the rule runs; any other is read into the room that the request holds, or into
    /// room that is free at once, as no worker waits for memory.
    /// </summary>
    private async Task<Answered?> Answer(
        HttpContext context, string operation, string from, FairShare.Allotment room, RequestPatience patience)
    {
        var aborted = context.RequestAborted;
        using var body = new RequestBody(mClock);
        var outcome = await body.ReadFrom(context.Request, room, patience, aborted);
        switch (outcome)
        {
            case RequestBody.Outcome.TooSlow:
                context.Features.Get<BodyPace>()?.Lagged();
                await HttpAnswers.SendAndClose(context, WireAnswer.Failure(StatusCodes.Status408RequestTimeout, TooSlow));
                return null;
            case RequestBody.Outcome.NoRoom or RequestBody.Outcome.NoRoomToLag:
                // A body that waited in vain among those that lag is told that the server is busy, and lags as one cut for it.
                if (outcome == RequestBody.Outcome.NoRoomToLag)
                    context.Features.Get<BodyPace>()?.Lagged();
                await HttpAnswers.SendAndClose(context, WireAnswer.Failure(Status.Busy, Busy));
                return null;
            case RequestBody.Outcome.Broken when body.Fault is BadHttpRequestException fault:
                await HttpAnswers.Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
                return null;
            case RequestBody.Outcome.Broken when ClientGone.Explains(body.Fault!, context):
                // The client has gone. Its connection ends here, as a body that it left half read cannot be read to its end.
                context.Abort();
                return null;
            case RequestBody.Outcome.Broken when body.Fault is IOException:
                // The web server finds some bodies malformed only as it reads them, such as one with a chunk size that overflows, and
                // says so with a plain IOException rather than a bad request. They are the client's doing, and cannot be read on.
                await HttpAnswers.SendAndClose(context, WireAnswer.Failure(Status.BadRequest, MalformedBody));
                return null;
            case RequestBody.Outcome.Broken:
                ExceptionDispatchInfo.Throw(body.Fault!);
                break;
        }

        // The body is held until the rule has run.
        var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes) { From = from };
        var isLarge = body.Bytes.Length > RequestBody.LargeBytes;
        var inPieces = mBackend.AnswersInPieces(operation);
        var hasRoom = !inPieces
            || await patience.Wait(deadline => MemoryBudget.Grow(room, room.Held + GameBackend.PieceBytes, Unbounded, deadline));
        var roomSince = mClock.GetTimestamp();
        using var largeTurn = hasRoom && isLarge ? await patience.Wait(deadline => TurnOf(mLargeBodies, from, deadline)) : null;
        using var worker = hasRoom && (!isLarge || largeTurn is not null)
            ? await patience.Wait(deadline => TurnOf(mWorkers, from, deadline))
            : null;
        if (worker is not null)
        {
            var answer = mBackend.Answer(call);
            body.Dispose();
            if (Holds(room, answer))
                return new Answered(answer, inPieces ? roomSince : mClock.GetTimestamp());
            answer.Dispose();
        }

        await HttpAnswers.Send(context, WireAnswer.Failure(Status.Busy, Busy));
        return null;
    }

    /// <summary>
    /// Whether the request's room holds the piece of the answer just read, and the rest of the memory that it is kept in, taking more
    /// only if it is free at once: the worker that read the piece does not wait for memory.
    /// </summary>
    internal static bool Holds(FairShare.Allotment room, GameBackend.Answering answer)
    {
        var piece = answer.MemoryHeld;
        if (piece <= room.Held)
        {
            room.Shrink(piece);
            return true;
        }

        return MemoryBudget.TryGrow(room, piece);
    }

    /// <summary>
    /// Sends the answer a piece at a time. A piece's room is held from when it is taken until the piece has gone out, for no longer
    /// than its length gives it to cross the network, its waits for a worker and its read included. Between pieces the room goes to
    /// those who wait, if any, and the next piece takes its turn behind them; it takes a worker only to be read, once it has its room,
    /// and waits for both together within one patience, as the client hears nothing meanwhile.
    /// </summary>
    private async Task SendPieces(HttpContext context, Answered answered, FairShare.Allotment room, MemoryHandBack.Request underWay)
    {
        var (answer, roomSince) = answered;
        var response = context.Response;
        var aborted = context.RequestAborted;
        response.StatusCode = answer.Status;
        response.ContentType = answer.Status == Status.Ok ? "application/json" : "text/plain; charset=utf-8";
        response.ContentLength = answer.Length;
        for (var sent = 0L; ; sent += answer.Piece.Length)
        {
            // An answer in several pieces is large from its first.
            if (!answer.IsLast || sent + answer.Piece.Length > RequestBody.LargeBytes)
                underWay.BecameLarge();

            var left = TimeToCross(answer.Piece.Length) - mClock.GetElapsedTime(roomSince);
            if (left <= TimeSpan.Zero || !await HttpAnswers.Sent(context, answer.Piece, left, mClock))
                break;
            if (answer.IsLast)
                return;

            // The status has gone out, so only the end of the connection can tell the client that the answer is cut short.
            if (mBudget.IsWaitedFor)
            {
                answer.Release();
                room.Shrink(0);
            }

            (var worker, roomSince) = await NextPiece(room, mWorkers, new RequestPatience(Patience, mClock, aborted), mClock);
            using (worker)
            {
                if (worker is null || !answer.ReadNext() || !Holds(room, answer))
                    break;
            }
        }

        context.Abort();
    }

    /// <summary>
    /// Room for the next piece of an answer, and then a worker to read it, both within one patience, and when the room was taken;
    /// no worker when either does not come in time or the client has gone.
    /// </summary>
    internal static async Task<(FairShare.Allotment? Worker, long RoomSince)> NextPiece(
        FairShare.Allotment room, FairShare workers, RequestPatience patience, TimeProvider clock)
    {
        if (!await patience.Wait(deadline => MemoryBudget.Grow(room, Math.Max(room.Held, GameBackend.PieceBytes), Unbounded, deadline)))
            return (null, 0);
        var since = clock.GetTimestamp();
        return (await patience.Wait(deadline => TurnOf(workers, room.Address, deadline)), since);
    }

    /// <summary>An answer whose rule has run, and when the room for its first piece was taken.</summary>
    private readonly record struct Answered(GameBackend.Answering Answering, long RoomSince);
}
