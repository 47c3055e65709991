using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>
/// Tells a client's leaving from a fault of the server's. A client that resets, or whose connection is cut, by itself or to make way
/// for another, is no fault and costs the log nothing; the reset or the cut reaches the request as it reads, often before the web
/// server has counted the request as aborted, and sometimes wrapped in the cancelling of the read.
/// </summary>
internal static class ClientGone
{
    public static bool Explains(Exception fault, HttpContext context) =>
        IsCut(fault) || (fault is OperationCanceledException or IOException && context.RequestAborted.IsCancellationRequested);

    private static bool IsCut(Exception? fault) =>
        fault is ConnectionResetException or ConnectionAbortedException or SocketException
        || (fault is OperationCanceledException or IOException && IsCut(fault.InnerException));
}
