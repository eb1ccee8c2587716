using System.Net;

namespace Zarn.Server;

/// <summary>How the server writes, for a client to connect to, the address at which that client reached it.</summary>
internal static class HandedAddress
{
    /// <summary>
    /// An IPv6 address as a plain literal, without brackets or port. An IPv4 caller of a socket that takes both
    /// families reached a mapped address, which a client of IPv4 alone could not use, so it is handed its IPv4 form.
    /// </summary>
    public static string Of(IPAddress address) =>
        (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).ToString();
}
