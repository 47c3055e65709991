using System.Net;
using System.Net.Sockets;

namespace Morvane.Harness;

/// <summary>A client's own connection to a server, from a loopback address of the test's choice.</summary>
public static class ClientSocket
{
    /// <summary>A loopback address of its own for each client of each group, so that a test can make a crowd of many addresses.</summary>
    public static IPAddress Loopback(int group, int client) => new([127, (byte)group, (byte)((client + 1) >> 8), (byte)(client + 1)]);

    /// <param name="receiveBytes">The system's buffer for what the server sends, where the test wants a small one.</param>
    /// <param name="sendBytes">The system's buffer for what the client sends, where the test wants a small one.</param>
    public static async Task<Socket> Connect(Uri server, IPAddress from, int? receiveBytes = null, int? sendBytes = null)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (receiveBytes is { } received)
                socket.ReceiveBufferSize = received;
            if (sendBytes is { } sent)
                socket.SendBufferSize = sent;
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server.Host, server.Port);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Waits until the server has begun to answer, or has closed or reset the connection.</summary>
    public static async Task AnsweredOrClosed(Socket socket)
    {
        try
        {
            await socket.ReceiveAsync(new byte[1], SocketFlags.Peek);
        }
        catch (SocketException)
        {
            // Reset by the server.
        }
    }
}
