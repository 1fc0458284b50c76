using System.Net;
using System.Net.Sockets;

namespace Quilbrook.Realm;

/// <summary>
/// Where a client speaks from, as the realm's limits count it. A source is one machine's address: an IPv4 address, or an IPv6
/// /64, any of which one machine may take. A network is the neighbourhood that one owner can speak from as easily: an IPv4
/// /24 or an IPv6 /48, and all of 127/8, which is this machine whatever address of it a client binds.
/// </summary>
public static class Networks
{
    private const int IPv4Network = 3,
        IPv6Source = 8,
        IPv6Network = 6;

    /// <summary>The source of an address; an IPv4 address written as IPv6 counts as IPv4.</summary>
    public static IPAddress SourceOf(IPAddress address) => Kept(address, sizeof(uint), IPv6Source);

    /// <summary>The network of an address, with the bytes past it cleared.</summary>
    public static IPAddress Of(IPAddress address) =>
        IPAddress.IsLoopback(Plain(address)) && Plain(address).AddressFamily == AddressFamily.InterNetwork
            ? new IPAddress([127, 0, 0, 0])
            : Kept(address, IPv4Network, IPv6Network);

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static IPAddress Kept(IPAddress address, int ipv4, int ipv6)
    {
        var plain = Plain(address);
        var bytes = plain.GetAddressBytes();
        bytes.AsSpan(plain.AddressFamily == AddressFamily.InterNetwork ? ipv4 : ipv6).Clear();
        return new IPAddress(bytes);
    }
}
