using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zarn.Server.Tests;

/// <summary>Clients that hold the web port's connections open without sending whole requests.</summary>
public class WebPortTests : ServerTest
{
    protected override ServerOptions Options =>
        base.Options with
        {
            WebLimits = new()
            {
                HeadTime = TimeSpan.FromSeconds(2),
                BodyTime = TimeSpan.FromSeconds(2),
                IdleTime = TimeSpan.FromSeconds(2),
            },
        };

    [Theory]
    [InlineData("")]
    [InlineData("GET /?a=1&b=")]
    [InlineData(
        "POST / HTTP/1.1\r\nHost: zarn\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: 900\r\n\r\nb="
    )]
    [InlineData("GET /version.txt HTTP/1.1\r\nHost: zarn\r\n\r\n")]
    public async Task A_connection_without_a_whole_request_in_time_is_closed(string sent)
    {
        using var peer = await Connect(Address, IPAddress.Loopback);
        await peer.GetStream().WriteAsync(Encoding.ASCII.GetBytes(sent));
        await ReadToEnd(peer).WaitAsync(WellBeforeTheWebServersOwnLimits);
    }

    /// <summary>
    /// Far more than the 2 s these tests set, and well short of what the web server would allow by itself: 30 s for a
    /// request's head and 130 s of keep-alive, which are what keep a connection open where the settings do not reach.
    /// </summary>
    private static readonly TimeSpan WellBeforeTheWebServersOwnLimits = TimeSpan.FromSeconds(15);

    internal static async Task<TcpClient> Connect(string address, IPAddress from)
    {
        var peer = new TcpClient(new IPEndPoint(from, 0));
        var server = new Uri(address);
        await peer.ConnectAsync(IPAddress.Parse(server.Host), server.Port);
        return peer;
    }

    /// <returns>What the server sent before it closed the connection.</returns>
    internal static async Task<string> ReadToEnd(TcpClient peer)
    {
        var received = new MemoryStream();
        try
        {
            await peer.GetStream().CopyToAsync(received);
        }
        catch (IOException) { }
        return Encoding.ASCII.GetString(received.ToArray());
    }
}

/// <summary>Many connections from one address to the web port.</summary>
public class WebPortConnectionsTests : ServerTest
{
    private const int PerAddress = 4;
    private const string Request = "GET /version.txt HTTP/1.1\r\nHost: zarn\r\n\r\n";
    private const string LastRequest = "GET /version.txt HTTP/1.1\r\nHost: zarn\r\nConnection: close\r\n\r\n";

    protected override ServerOptions Options =>
        base.Options with
        {
            WebLimits = new() { IdleTime = TimeSpan.FromMinutes(5), ConnectionsPerAddress = PerAddress },
        };

    [Fact]
    public async Task An_address_holds_only_so_many_connections_and_others_are_served_meanwhile()
    {
        var held = new List<TcpClient>();
        for (var connection = 0; connection < PerAddress; connection++)
        {
            held.Add(await WebPortTests.Connect(Address, IPAddress.Loopback));
            Assert.StartsWith("HTTP/1.1 200", await Answer(held[^1]));
        }

        Assert.Equal("", await AnswerOnANewConnection(IPAddress.Loopback));
        using (var neighbour = await WebPortTests.Connect(Address, IPAddress.Parse("127.0.0.2")))
            Assert.StartsWith("HTTP/1.1 200", await Answer(neighbour));

        // A connection that closes makes room for another, once the server has seen it go.
        held[0].Dispose();
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            var answer = await AnswerOnANewConnection(IPAddress.Loopback);
            if (answer.StartsWith("HTTP/1.1 200", StringComparison.Ordinal) || DateTime.UtcNow > deadline)
            {
                Assert.StartsWith("HTTP/1.1 200", answer);
                break;
            }
        }
        held.ForEach(connection => connection.Dispose());
    }

    private Task<string> AnswerOnANewConnection(IPAddress from) => AnswerOnANewConnection(Address, from);

    /// <summary>
    /// What a whole request on a connection of its own is answered, or "" where the server closes the connection: it
    /// may do so before the connection is even made on this side, which then sees it reset.
    /// </summary>
    internal static async Task<string> AnswerOnANewConnection(string address, IPAddress from)
    {
        try
        {
            using var peer = await WebPortTests.Connect(address, from);
            await peer.GetStream().WriteAsync(Encoding.ASCII.GetBytes(LastRequest));
            return await WebPortTests.ReadToEnd(peer).WaitAsync(Patience);
        }
        catch (Exception closed) when (closed is SocketException or IOException)
        {
            return "";
        }
    }

    /// <summary>Sends the request and reads its answer's first line, leaving the connection open.</summary>
    internal static async Task<string> Answer(TcpClient peer)
    {
        await peer.GetStream().WriteAsync(Encoding.ASCII.GetBytes(Request));
        var buffer = new byte[64];
        var length = await peer.GetStream().ReadAtLeastAsync(buffer, 12).AsTask().WaitAsync(Patience);
        return Encoding.ASCII.GetString(buffer, 0, length);
    }
}
