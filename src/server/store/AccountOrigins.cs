using System.Net;
using System.Net.Sockets;

namespace Zarn.Server.Store;

/// <summary>Where and when each account was made, which rations the accounts that one address or network makes.</summary>
internal readonly struct AccountOrigins(Transaction store)
{
    public void Record(int account, IPAddress address, DateTimeOffset made) =>
        store.Run(
            "INSERT INTO account_origins (account, address, network, made) VALUES (@account, @Address, @Network, @made)",
            new
            {
                account,
                Address = AddressOf(address),
                Network = NetworkOf(address),
                made = made.ToUnixTimeSeconds(),
            }
        );

    /// <summary>Accounts made from the address since the time.</summary>
    public int FromAddress(IPAddress address, DateTimeOffset since) =>
        store.One<int>(
            "SELECT count(*) FROM account_origins WHERE address = @Address AND made > @since",
            new { Address = AddressOf(address), since = since.ToUnixTimeSeconds() }
        );

    /// <summary>Accounts made from the address's network since the time.</summary>
    public int FromNetwork(IPAddress address, DateTimeOffset since) =>
        store.One<int>(
            "SELECT count(*) FROM account_origins WHERE network = @Network AND made > @since",
            new { Network = NetworkOf(address), since = since.ToUnixTimeSeconds() }
        );

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    internal static string AddressOf(IPAddress address) => Plain(address).ToString();

    /// <summary>The /24 of an IPv4 address and the /64 of an IPv6 one: what one household or one site is given.</summary>
    internal static string NetworkOf(IPAddress address)
    {
        var plain = Plain(address);
        var bytes = plain.GetAddressBytes();
        var kept = plain.AddressFamily == AddressFamily.InterNetwork ? 3 : 8;
        Array.Clear(bytes, kept, bytes.Length - kept);
        return $"{new IPAddress(bytes)}/{kept * 8}";
    }
}
