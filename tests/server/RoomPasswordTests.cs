namespace Zarn.Server.Tests;

/// <summary>Guesses at private rooms' passwords from many fresh accounts of one address.</summary>
public class RoomPasswordTests : ServerTest
{
    private const int PerRoom = 6;
    private const int PerAddress = 9;

    protected override ServerOptions Options =>
        base.Options with
        {
            WrongRoomPasswordsPerRoom = new(PerRoom, TimeSpan.FromSeconds(30)),
            WrongRoomPasswordsPerAddress = new(PerAddress, TimeSpan.FromSeconds(30)),
        };

    [Fact]
    public async Task Fresh_accounts_share_the_guesses_of_their_room_and_of_their_address()
    {
        var hosts = new[] { await SignIn(), await SignIn(), await SignIn() };
        for (var room = 0; room < hosts.Length; room++)
            Assert.Equal(0, await hosts[room].EnterAsync(Create(RoomType.Team, password: (short)(7000 + room))));

        // One guess each, as a guesser with an account per guess would.
        async Task<int> Guess(int room, int password) =>
            await (await SignIn()).EnterAsync(Reserve(hosts[room], (short)password));

        for (var guess = 0; guess < PerRoom; guess++)
            Assert.Equal(-6, await Guess(0, 1000 + guess));
        Assert.Equal(-5, await Guess(0, 7000));

        // The other rooms still open to the right password, until the address has guessed its fill.
        Assert.Equal(0, await Guess(1, 7001));
        for (var guess = PerRoom; guess < PerAddress; guess++)
            Assert.Equal(-6, await Guess(1, 1000 + guess));
        Assert.Equal(-5, await Guess(2, 7002));

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, await Guess(0, 7000));
    }
}
