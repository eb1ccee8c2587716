using System.Net;
using System.Net.Sockets;

namespace Zarn.Server;

/// <summary>The address under which the rations by address count a caller.</summary>
internal static class RationAddress
{
    /// <summary>
    /// An IPv4 address as itself, and an IPv6 one by its /64, the least that one household or site is given: the rest
    /// of its bits are the caller's to choose. Both in their IPv6 form, so that a mapped IPv4 address is the same.
    /// </summary>
    public static IPAddress Of(IPAddress address)
    {
        var plain = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (plain.AddressFamily != AddressFamily.InterNetworkV6)
            return plain.MapToIPv6();
        var bytes = plain.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
