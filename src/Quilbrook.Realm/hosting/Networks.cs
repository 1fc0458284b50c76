using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// The network that an address belongs to, which the socket servers count connections by: one machine can speak from any
/// address of its network as easily as from one, from any of its /64 over IPv6 and, over IPv4, from the /24 around it, as
/// it does from 127.0.0.1 to 127.0.0.255 on loopback.
/// </summary>
public static class Networks
{
    private const int IPv4Kept = 3,
        IPv6Kept = 8;

    /// <summary>The address with the bytes past its network's cleared; an IPv4 address written as IPv6 counts as IPv4.</summary>
    public static IPAddress Of(IPAddress address)
    {
        var plain = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        var bytes = plain.GetAddressBytes();
        bytes.AsSpan(plain.AddressFamily == AddressFamily.InterNetwork ? IPv4Kept : IPv6Kept).Clear();
        return new IPAddress(bytes);
    }
}
