using System.Net.Sockets;
using Microsoft.AspNetCore.Connections.Features;

namespace Morvane.Backend.Tests;

/// <summary>A made-up connection's socket, as the socket transport tells its own.</summary>
internal sealed class SocketOf(Socket socket) : IConnectionSocketFeature
{
    public Socket Socket => socket;
}
