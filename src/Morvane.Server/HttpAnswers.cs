using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Morvane.Server;

/// <summary>How bytes go out to a client: a slice at a time, each answer or piece under a deadline by its length.</summary>
internal static class HttpAnswers
{
    // The most that the web server holds of what a connection has yet to read, beside the budget; a piece of an answer is written
    // a slice of that at a time.
    public const int SliceBytes = 64 << 10;

    /// <summary>
    /// Has the system hold no more than about a piece of what a client has yet to read, beside the web server's own: by itself it would
    /// hold megabytes for each connection, so that much of an answer to a reader that reads nothing would seem to have gone out.
    /// A piece is still enough for a player far away to read at full speed.
    /// </summary>
    public static Task HoldUnsent(ConnectionContext connection, Func<Task> next)
    {
        try
        {
            if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
                socket.SendBufferSize = GameBackend.PieceBytes;
        }
        catch (ObjectDisposedException)
        {
            // A newcomer took its place as it came, which closed its socket: there is nothing left to serve.
            return Task.CompletedTask;
        }

        return next();
    }

    /// <summary>
    /// Answers a request whose body was not read whole, and ends the connection. The web server reads on for a few seconds before it
    /// closes, so that the answer reaches the client; the request holds no room and no worker meanwhile.
    /// </summary>
    public static Task SendAndClose(HttpContext context, WireAnswer answer)
    {
        context.Response.Headers.Connection = "close";
        return Send(context, answer);
    }

    public static Task Send(HttpContext context, WireAnswer answer)
    {
        var response = context.Response;
        response.StatusCode = answer.Status;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = answer.Body.Length;
        return Sent(context, answer.Body);
    }

    /// <summary>
    /// Whether the bytes went out before their deadline. They go a slice at a time, as the web server copies what it is given and
    /// holds the copy until the client has read most of it: a whole piece would be held twice.
    /// </summary>
    public static Task<bool> Sent(HttpContext context, ReadOnlyMemory<byte> bytes) =>
        Sent(context, bytes, BackendServer.TimeToCross(bytes.Length), TimeProvider.System);

    /// <summary>The same, before a deadline of the caller's, by its clock.</summary>
    public static async Task<bool> Sent(HttpContext context, ReadOnlyMemory<byte> bytes, TimeSpan within, TimeProvider clock)
    {
        using var due = new CancellationTokenSource(within, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, due.Token);
        try
        {
            for (var start = 0; start < bytes.Length; start += SliceBytes)
                await context.Response.Body.WriteAsync(bytes[start..Math.Min(bytes.Length, start + SliceBytes)], deadline.Token);
            return true;
        }
        catch (Exception fault) when (fault is OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
