namespace Morvane.Server;

/// <summary>How a request that has been let in is read, run and answered.</summary>
public sealed partial class BackendServer
{
    /// <summary>
    /// Reads the body and runs the request, with a worker only for the rule; null when an answer has gone out instead. An answer that
    /// goes in pieces takes room for its first before the rule runs; any other is read into the room that the request holds, or into
    /// room that is free at once, as no worker waits for memory.
    /// </summary>
    private async Task<GameBackend.Answering?> Answer(
        HttpContext context, string operation, string from, FairShare.Allotment room, RequestPatience patience)
    {
        var aborted = context.RequestAborted;
        using var body = new RequestBody();
        try
        {
            switch (await body.ReadFrom(context.Request, room, patience, aborted))
            {
                case RequestBody.Outcome.TooSlow:
                    await HttpAnswers.SendAndClose(context, WireAnswer.Failure(StatusCodes.Status408RequestTimeout, TooSlow));
                    return null;
                case RequestBody.Outcome.NoRoom:
                    await HttpAnswers.SendAndClose(context, WireAnswer.Failure(Status.Busy, Busy));
                    return null;
            }
        }
        catch (BadHttpRequestException fault)
        {
            await HttpAnswers.Send(context, WireAnswer.Failure(fault.StatusCode, fault.Message));
            return null;
        }
        catch (IOException fault) when (!ClientGone.Explains(fault, context))
        {
            // The web server finds some bodies malformed only as it reads them, such as one with a chunk size that overflows, and
            // says so with a plain IOException rather than a bad request. They are the client's doing, and cannot be read on.
            await HttpAnswers.SendAndClose(context, WireAnswer.Failure(Status.BadRequest, MalformedBody));
            return null;
        }

        // The body is held until the rule has run.
        var call = new WireRequest(operation, TokenOf(context.Request), body.Bytes) { From = from };
        var isLarge = body.Bytes.Length > RequestBody.LargeBytes;
        var hasRoom = !mBackend.AnswersInPieces(operation)
            || await patience.Wait(left => MemoryBudget.Grow(room, room.Held + GameBackend.PieceBytes, left, aborted));
        using var largeTurn = hasRoom && isLarge ? await patience.Wait(left => TurnOf(mLargeBodies, from, left, aborted)) : null;
        using var worker = hasRoom && (!isLarge || largeTurn is not null)
            ? await patience.Wait(left => TurnOf(mWorkers, from, left, aborted))
            : null;
        if (worker is not null)
        {
            var answer = mBackend.Answer(call);
            body.Dispose();
            if (Holds(room, answer))
                return answer;
            answer.Dispose();
        }

        await HttpAnswers.Send(context, WireAnswer.Failure(Status.Busy, Busy));
        return null;
    }

    /// <summary>
    /// Whether the request's room holds the piece of the answer just read, taking more only if it is free at once: the worker that
    /// read the piece does not wait for memory.
    /// </summary>
    private static bool Holds(FairShare.Allotment room, GameBackend.Answering answer)
    {
        var piece = answer.Piece.Length;
        if (piece <= room.Held)
        {
            room.Shrink(piece);
            return true;
        }

        return MemoryBudget.TryGrow(room, piece);
    }

    /// <summary>
    /// Sends the answer a piece at a time, each with a deadline by its length. Between pieces the room goes to those who wait, if any,
    /// and the next piece takes its turn behind them; it takes a worker only to be read, once it has its room.
    /// </summary>
    private async Task SendPieces(
        HttpContext context, GameBackend.Answering answer, FairShare.Allotment room, MemoryHandBack.Request underWay)
    {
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

            if (!await HttpAnswers.Sent(context, answer.Piece))
                break;
            if (answer.IsLast)
                return;

            // The status has gone out, so only the end of the connection can tell the client that the answer is cut short.
            if (mBudget.IsWaitedFor)
            {
                answer.Release();
                room.Shrink(0);
            }

            if (!await MemoryBudget.Grow(room, Math.Max(room.Held, GameBackend.PieceBytes), Patience, aborted))
                break;
            using var worker = await TurnOf(mWorkers, room.Address, Patience, aborted);
            if (worker is null || !answer.ReadNext() || !Holds(room, answer))
                break;
        }

        context.Abort();
    }
}
