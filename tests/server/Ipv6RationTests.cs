/*
 * Checks that the allowances for wrong room passwords, wrong login secrets and open web
 * connections are shared by a whole IPv6 /64. The tests use up an allowance from two neighbouring
 * addresses in turn, then expect a refusal for a neighbour and admission for an address of another
 * /64. Server and callers make their sockets inside Ipv6Site.Shared.Run, because a socket belongs
 * to the network of the thread that made it.
 */
using System.Net;
using System.Net.Sockets;

namespace Zarn.Server.Tests;

/// <summary>
/// Callers of a server that listens on every IPv6 address, each reaching it at an address of its own, so that the
/// server sees each at that address and hands it on to the lobby and the battle server.
/// </summary>
public class Ipv6RationTests : ServerTest
{
    /// <summary>
    /// Even, because the guesses are split between two addresses, four each, and in the login test
    /// between four accounts, two each.
    /// </summary>
    private const int Guesses = 8;
    private const int Connections = 4;

    /// <summary>
    /// The limit per room is lifted so that a refusal can come from the address alone. The long
    /// idle time keeps held connections from ending while they are being counted.
    /// </summary>
    protected override ServerOptions Options =>
        base.Options with
        {
            Address = IPAddress.IPv6Any,
            WrongRoomPasswordsPerAddress = new(Guesses, TimeSpan.FromSeconds(30)),
            WrongRoomPasswordsPerRoom = new(int.MaxValue, TimeSpan.FromMinutes(5)),
            WrongSecretsPerAddress = new(Guesses, TimeSpan.FromMinutes(1)),
            WebLimits = new() { IdleTime = TimeSpan.FromMinutes(5), ConnectionsPerAddress = Connections },
        };

    /// <summary>The server's sockets are made in the site, so that it listens there.</summary>
    protected override Task<LocalServer> Start(ServerOptions options) =>
        Ipv6Site.Shared.Run(() => LocalServer.StartAsync(options));

    private static readonly IPAddress[] Neighbours = Ipv6Site.Neighbours;
    private static readonly IPAddress Stranger = Ipv6Site.Stranger;

    /// <summary>Where a caller at the address reaches the web port.</summary>
    private string At(IPAddress address) => $"http://{new IPEndPoint(address, new Uri(Address).Port)}";

    /// <summary>
    /// Raised before each sign-in, so every caller of a test gets an account of its own, starting
    /// with 1.
    /// </summary>
    private int serial;

    private async Task<PlayerProbe> SignInAt(IPAddress address)
    {
        var player = await PlayerProbe.SignInAsync(At(address), ++serial, http: Ipv6Site.Shared.Http);
        // The server must hand out the lobby at the address that the caller used, or the caller
        // would go on from another one. The caller disposes the probe.
        Assert.Equal(address, player.LobbyServer.Address);
        return player;
    }

    [Ipv6SiteFact]
    public Task An_IPv4_caller_is_let_in_everywhere_and_handed_IPv4_addresses() =>
        Ipv6Site.Shared.Run(async () =>
        {
            Assert.StartsWith("http://[::1]:", Address);
            using var host = await SignInAt(IPAddress.Loopback);
            Assert.Equal(0, await host.EnterAsync(Create(RoomType.Team)));
            // The guest comes over IPv6 into a room that was made over IPv4.
            using var guest = await SignInAt(Neighbours[0]);
            Assert.Equal(0, await guest.EnterAsync(Reserve(host)));
        });

    [Ipv6SiteFact]
    public Task The_wrong_room_passwords_of_one_64_are_counted_together() =>
        Ipv6Site.Shared.Run(async () =>
        {
            using var host = await SignInAt(Stranger);
            Assert.Equal(0, await host.EnterAsync(Create(RoomType.Team, password: 7000)));

            // A fresh account for each guess, as a guesser with many would use.
            async Task<int> Guess(IPAddress from, short password)
            {
                using var guesser = await SignInAt(from);
                return await guesser.EnterAsync(Reserve(host, password));
            }

            // The addresses alternate and the passwords run from 1000 to 1007, so none is right
            // and neither address makes more than four guesses.
            for (var guess = 0; guess < Guesses; guess++)
                Assert.Equal(-6, await Guess(Neighbours[guess % 2], (short)(1000 + guess)));
            // The right password is refused because the eight guesses of both neighbours count as
            // one. The stranger then gets in with it, so the room itself is not blocked.
            Assert.Equal(-5, await Guess(Neighbours[1], 7000));
            Assert.Equal(0, await Guess(Stranger, 7000));
        });

    [Ipv6SiteFact]
    public Task The_wrong_secrets_of_one_64_are_counted_together() =>
        Ipv6Site.Shared.Run(async () =>
        {
            // The first login of an account is accepted with the secret it brings; the guesses
            // below are wrong against that secret.
            for (var account = 1; account <= Guesses / 2; account++)
                Assert.Null(await Login(Neighbours[0], account, $"probe {account}"));
            // Two wrong guesses at each account, within what one account takes, from each of the two addresses.
            for (var guess = 0; guess < Guesses; guess++)
                Assert.Equal(
                    "SERVER_WRONG_CREDENTIALS",
                    await Login(Neighbours[guess % 2], 1 + guess / 2, $"guess {guess}")
                );
            // Account and secret are right here, and the same pair works from the stranger on the
            // next line, so the refusal hangs on the address and not on the account.
            Assert.Equal("SERVER_TOO_MANY_GUESSES", await Login(Neighbours[1], 1, "probe 1"));
            Assert.Null(await Login(Stranger, 1, "probe 1"));

            async Task<string?> Login(IPAddress from, long account, string secret) =>
                (
                    await new WebProbe(At(from), http: Ipv6Site.Shared.Http).CallAsync(
                        "login",
                        new { QUORBSN = account, QUORBTOKEN = secret }
                    )
                ).Error;
        });

    [Ipv6SiteFact]
    public Task The_web_connections_of_one_64_are_counted_together() =>
        Ipv6Site.Shared.Run(async () =>
        {
            // Connections count while they are open, so they are kept here and closed at the end,
            // even when a check fails.
            var held = new List<TcpClient>();
            try
            {
                for (var connection = 0; connection < Connections; connection++)
                {
                    var from = Neighbours[connection % 2];
                    held.Add(await WebPortTests.Connect(At(from), from));
                    // Waiting for an answer makes sure that the server has taken this connection
                    // before the next one is opened.
                    Assert.StartsWith("HTTP/1.1 200", await WebPortConnectionsTests.Answer(held[^1]));
                }
                // The fifth connection from the /64 gets no answer, although this address holds
                // only two of the four.
                Assert.Equal(
                    "",
                    await WebPortConnectionsTests.AnswerOnANewConnection(At(Neighbours[1]), Neighbours[1])
                );
                Assert.StartsWith(
                    "HTTP/1.1 200",
                    await WebPortConnectionsTests.AnswerOnANewConnection(At(Stranger), Stranger)
                );
            }
            finally
            {
                held.ForEach(connection => connection.Dispose());
            }
        });
}
