/*
 * Checks what the server does with connections that drop, break the protocol, stop reading or
 * carry a heavy load. Each test signs in a player, fills a room or runs a load against the
 * server's address, causes one kind of trouble, and then looks at which connection closed and what
 * the others still received. Where a test has to know that the server itself has noticed a close,
 * it watches the log for a line containing "closed". Waits measured in seconds are passed by
 * advancing the Time clock.
 */
using System.Net.Sockets;
using Xunit.Abstractions;

namespace Zarn.Server.Tests;

public class ConnectionTests(ITestOutputHelper output) : ServerTest
{
    // The relay's players all come from this machine.
    protected override ServerOptions Options =>
        base.Options with
        {
            NewAccountsPerAddress = new(int.MaxValue, TimeSpan.FromHours(1)),
            NewAccountsPerNetwork = new(int.MaxValue, TimeSpan.FromHours(1)),
        };

    [Fact]
    public async Task A_dropped_player_keeps_the_seat_for_thirty_seconds()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var (dropped, other) = (room[0], room[1]);

        await Drop(dropped, seconds: 29);
        Assert.True(await dropped.Battle.ConnectAsync());
        // Five minutes is far beyond the seat's thirty seconds, so a countdown that survived the
        // reconnection would have taken the seat by now.
        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(dropped.Id, (await dropped.RequestAsync(new ToggleObserverRequest())).MasterGuid);

        // One second past the limit the reconnection is refused, the other player is master and
        // slot 0 reads 0.
        await Drop(dropped, seconds: 31);
        Assert.False(await dropped.Battle.ConnectAsync());
        var after = await other.RequestAsync(new ToggleObserverRequest());
        Assert.Equal((other.Id, 0), (after.MasterGuid, after.Slot![0]));
    }

    [Fact]
    public async Task A_message_out_of_turn_or_too_large_closes_that_connection_only()
    {
        var room = await RoomOf(RoomType.Team, 4);
        IMessage[] offences =
        [
            new QuickMatchRequest(),
            new InfoAuthenticate(),
            new BattleBroadcast { SubPacketData = new byte[100_000] },
        ];
        // Skipping the first player pairs the other three with one offence each and leaves room[0]
        // as the witness whose connection must stay quiet.
        foreach (var (offender, message) in room.Skip(1).Zip(offences))
        {
            offender.Battle.Send(message);
            await offender.Battle.Closed;
        }
        Assert.Empty(await room[0].Battle.DrainAsync());
    }

    [Theory]
    [InlineData("FFFFFF7F00000000")]
    [InlineData("00001000FFFFFFFF")]
    [InlineData("09000000FFFFFFFF0001020304")]
    [InlineData("")]
    public async Task A_peer_that_sends_rubbish_or_nothing_is_closed(string hex)
    {
        var player = await SignIn();
        using var peer = new TcpClient();
        await peer.ConnectAsync(player.LobbyServer);
        var stream = peer.GetStream();
        // Reading the server's first byte shows that it has taken up the connection before the
        // test writes or moves the clock.
        await stream.ReadExactlyAsync(new byte[1]);

        await stream.WriteAsync(Convert.FromHexString(hex));
        // The empty case sends no bytes, so only the passing of time can close it; the others must
        // close with the clock standing still.
        if (hex == "")
            Time.Advance(TimeSpan.FromSeconds(31));

        // The copy ends only when the server ends the stream, and WaitAsync turns a connection
        // left open into a failure.
        await stream.CopyToAsync(Stream.Null).WaitAsync(Patience);
        Assert.Empty(await player.Lobby.DrainAsync());
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_without_stalling_its_room()
    {
        var room = await RoomOf(RoomType.Team, 3);
        using var wake = new ManualResetEventSlim();
        room[2].Battle.Intercept = _ => wake.Wait(Patience);
        var burst = Enumerable.Repeat<IMessage>(new BattleBroadcast { SubPacketData = new byte[4000] }, 100).ToArray();

        // Each pass sends 100 messages of 4,000 bytes, about 400 KB, until the server logs a
        // close. The reading player must get all 100 every time, and the range check ends the loop
        // if no close ever comes.
        for (var sent = 0; !LogLines.Any(IsClose); sent++)
        {
            Assert.InRange(sent, 0, 500);
            Assert.Equal(burst.Length, (await Heard<BattleBroadcast>([room[1]], room[0], burst))[0].Count);
        }

        wake.Set();
        await room[2].Battle.Closed;
    }

    [Fact]
    public async Task Two_hundred_syncing_players_lose_nothing()
    {
        var report = await RelayLoad.RunAsync(Address, TimeSpan.FromSeconds(2));
        output.WriteLine(report.ToString());
        Assert.Equal((report.Expected, 0), (report.Delivered, report.Disordered));
    }

    private static bool IsClose(string line) => line.Contains("closed");

    /// <summary>Waits until the server has noticed, so that its wait starts before the clock moves.</summary>
    private async Task Drop(PlayerProbe player, int seconds)
    {
        // Counted before the dispose, because a second drop in the same test finds the first one's
        // line already in the log.
        var closes = LogLines.Count(IsClose);
        player.Battle.Dispose();
        Assert.True(SpinWait.SpinUntil(() => LogLines.Count(IsClose) > closes, Patience));
        await player.Lobby.DrainAsync();
        Time.Advance(TimeSpan.FromSeconds(seconds));
    }
}
