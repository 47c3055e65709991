using System.Net;
using System.Net.Sockets;

namespace Morvane.Server;

/// <summary>
/// Who a client is, for the shares that the server keeps by address. An IPv4 address seen through an IPv6 socket is that IPv4
/// address, and an IPv6 address counts as its /64, which one host or one home is given whole and may pick any address from.
/// </summary>
internal static class ClientAddress
{
    private const int HostBytes = 8;

    /// <summary>The text by which a client's shares, and the back-end's own limits by address, are counted.</summary>
    public static string KeyOf(IPAddress? address)
    {
        if (address is null)
            return IPAddress.None.ToString();
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return address.ToString();

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[HostBytes..].Clear();
        return new IPAddress(bytes) + "/64";
    }
}
