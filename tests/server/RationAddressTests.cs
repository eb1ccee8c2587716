using System.Net;

namespace Zarn.Server.Tests;

public class RationAddressTests
{
    /// <remarks>
    /// The rations by address of wrong passwords, wrong secrets and web connections all count their callers by this;
    /// <see cref="Ipv6RationTests"/> shows them do so for callers of a real server.
    /// </remarks>
    [Theory]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:ffff:ffff:ffff", true)]
    [InlineData("2001:db8:1:2:aaaa::5", "2001:db8:1:2:bbbb::6", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("192.0.2.1", "::ffff:192.0.2.1", true)]
    [InlineData("192.0.2.1", "192.0.2.2", false)]
    [InlineData("::ffff:192.0.2.1", "::ffff:192.0.2.2", false)]
    public void An_IPv6_address_counts_by_its_64_and_an_IPv4_one_by_itself(string one, string other, bool isSame) =>
        Assert.Equal(isSame, RationAddress.Of(IPAddress.Parse(one)).Equals(RationAddress.Of(IPAddress.Parse(other))));
}
