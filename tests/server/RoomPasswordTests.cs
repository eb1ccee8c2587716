namespace Zarn.Server.Tests;

/// <summary>Guesses at private rooms' passwords from many fresh accounts of one address.</summary>
public class RoomPasswordTests : ServerTest
{
    private const int PerAddress = 9;

    protected override ServerOptions Options =>
        base.Options with
        {
            WrongRoomPasswordsPerAddress = new(PerAddress, TimeSpan.FromSeconds(30)),
        };

    [Fact]
    public async Task Fresh_accounts_share_the_guesses_of_their_address()
    {
        var hosts = new[] { await SignIn(), await SignIn() };
        for (var room = 0; room < hosts.Length; room++)
            Assert.Equal(0, await hosts[room].EnterAsync(Create(RoomType.Team, password: (short)(7000 + room))));

        // One guess each, as a guesser with an account per guess would.
        async Task<int> Guess(int room, int password) =>
            await (await SignIn()).EnterAsync(Reserve(hosts[room], (short)password));

        for (var guess = 0; guess < PerAddress; guess++)
            Assert.Equal(-6, await Guess(guess % 2, 1000 + guess));
        Assert.Equal(-5, await Guess(1, 7001));
        // Others' guesses from its address do not keep out a friend of the host.
        var friend = await SignIn();
        Assert.Null((await friend.Web.CallAsync("friend_add", new { GUID = hosts[1].Id, TYPE = 0 })).Error);
        Assert.Null((await hosts[1].Web.CallAsync("friend_add", new { GUID = friend.Id, TYPE = 1 })).Error);
        Assert.Equal(0, await friend.EnterAsync(Reserve(hosts[1], 7001)));

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, await Guess(0, 7000));
    }
}

/// <summary>
/// Outsiders, each guessing from an address of its own and within its own ration, at the private room of a host with
/// a friend and an invited player.
/// </summary>
public class RoomPasswordOfFriendsTests : ServerTest
{
    private const int PerAccount = 5;
    private const int PerRoom = 10;

    protected override ServerOptions Options =>
        base.Options with
        {
            WrongRoomPasswordsPerAddress = new(int.MaxValue, TimeSpan.FromSeconds(30)),
        };

    [Fact]
    public async Task A_room_past_ten_wrong_guesses_takes_none_for_five_minutes_but_from_the_hosts_friend_and_guest()
    {
        var (host, friend, guest) = (await SignIn(), await SignIn(), await SignIn());
        Assert.Null((await host.Web.CallAsync("friend_add", new { GUID = friend.Id, TYPE = 0 })).Error);
        Assert.Null((await friend.Web.CallAsync("friend_add", new { GUID = host.Id, TYPE = 1 })).Error);
        Assert.Equal(0, await host.EnterAsync(Create(RoomType.Team, password: 4321)));

        var outsiders = new[] { await SignIn(), await SignIn(), await SignIn() };
        for (var guess = 0; guess < PerRoom; guess++)
            Assert.Equal(-6, await outsiders[guess / PerAccount].EnterAsync(Reserve(host, (short)(1000 + guess))));

        // Past the room's ration, a fresh guesser is told why, whether its password is right or wrong.
        var late = outsiders[^1];
        foreach (var password in new short[] { 1100, 4321 })
        {
            Assert.Equal(-5, await late.EnterAsync(Reserve(host, password)));
            var notice = Assert.IsType<ErrorNotify>(Assert.Single(await late.Lobby.DrainAsync()));
            Assert.Equal("SERVER_ROOM_TOO_MANY_GUESSES", notice.ErrorKey);
        }

        // The host's friend, and the player whom the host invited, still get in with the right password.
        Assert.Equal(-6, await friend.EnterAsync(Reserve(host, 1101)));
        Assert.Equal(0, await friend.EnterAsync(Reserve(host, 4321)));
        host.Lobby.Send(new InviteRoomRequest { TargetUserGuid = guest.Id });
        var invitation = await guest.Lobby.NextAsync<InviteRoomNotify>();
        Assert.Equal(0, await guest.EnterAsync(Reserve(host, invitation.TargetUserRoomInfo!.RoomPassword)));

        Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(0, await late.EnterAsync(Reserve(host, 4321)));
    }
}
