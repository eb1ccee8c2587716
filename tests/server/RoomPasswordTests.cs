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

        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, await Guess(0, 7000));
    }
}

/// <summary>Outsiders, each guessing from an address of its own, at the private room of a host and a friend.</summary>
public class RoomPasswordOfFriendsTests : ServerTest
{
    private const int PerAccount = 5;

    protected override ServerOptions Options =>
        base.Options with
        {
            WrongRoomPasswordsPerAddress = new(int.MaxValue, TimeSpan.FromSeconds(30)),
        };

    [Fact]
    public async Task Wrong_guesses_slow_their_guesser_but_never_keep_the_right_password_out()
    {
        var host = await SignIn();
        Assert.Equal(0, await host.EnterAsync(Create(RoomType.Team, password: 4321)));

        var outsiders = new[] { await SignIn(), await SignIn(), await SignIn(), await SignIn() };
        foreach (var outsider in outsiders)
            for (var guess = 0; guess < PerAccount; guess++)
                Assert.Equal(-6, await outsider.EnterAsync(Reserve(host, (short)(1000 + guess))));
        // A guesser who has spent its ration is told nothing more, not even by the right password.
        Assert.Equal(-5, await outsiders[0].EnterAsync(Reserve(host, 4321)));

        var friend = await SignIn();
        Assert.Equal(0, await friend.EnterAsync(Reserve(host, 4321)));
    }
}
