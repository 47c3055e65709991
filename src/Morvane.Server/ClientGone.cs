using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Morvane.Server;

/// <summary>
/// Tells a client's leaving from a fault of the server's. A client that resets, or whose connection is cut, is no fault and costs
/// the log nothing; the reset reaches the request as it reads, often before the web server has counted the request as aborted.
/// </summary>
internal static class ClientGone
{
    public static bool Explains(Exception fault, HttpContext context) =>
        fault is ConnectionResetException or ConnectionAbortedException or SocketException
        || (fault is OperationCanceledException or IOException && context.RequestAborted.IsCancellationRequested);
}
