/*
 * Builds the command that hosts a server with no window and keeps it up until the user interrupts
 * it. Create ties the static option fields to one command, and its action later looks the parsed
 * values up by those same fields. The action sets up the log inside two failure guards and then
 * blocks on Serve, which starts the server, invites the guests, prints the address and waits.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Zarn.Server;

namespace Zarn;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class ServeCommand
{
    private static readonly Option<IPAddress> listen = new("--listen")
    {
        Description =
            "The IPv4 or IPv6 address to listen on; 0.0.0.0 lets the local network in over IPv4, :: over both",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            var bare = text is ['[', .. var inside, ']'] ? inside : text;
            // The parser would also take brackets with a port after them, and ignore the port.
            if (
                bare.Contains('[')
                || bare.Contains(']')
                || !IPAddress.TryParse(bare, out var address)
                || (bare != text && address.AddressFamily != AddressFamily.InterNetworkV6)
            )
            {
                result.AddError("--listen takes an IPv4 or IPv6 address.");
                return null;
            }
            return address;
        },
    };

    /// <summary>
    /// The upper bound leaves room for the two ports after this one: 65533 at most, so that the
    /// last is 65535.
    /// </summary>
    private static readonly Option<int> port = CommonOptions.Number(
        "--port",
        "The HTTP port; lobby and battle take the next two, and 0 picks free ones",
        7350,
        0,
        IPEndPoint.MaxPort - 2
    );

    private static readonly Option<string> data = CommonOptions.Folder(
        "--data",
        "The folder for the accounts and the log",
        Folders.DefaultServerData
    );

    private static readonly Option<int> guests = GuestCommand.Count(0);
    private static readonly Option<int> matchSeconds = CommonOptions.MatchSeconds();

    /// <summary>
    /// Nullable with no default, so that leaving the option out gives null, which stays distinct
    /// from an explicit 0.
    /// </summary>
    private static readonly Option<int?> shortestPaidMatch = new("--shortest-paid-match")
    {
        Description = "The seconds that a match must last to pay; by default a third of --match-seconds, at most 60",
        HelpName = "N",
        CustomParser = result =>
        {
            if (!int.TryParse(result.Tokens[0].Value, out var value) || value is < 0 or > 3600)
                result.AddError("--shortest-paid-match takes a number from 0 to 3600.");
            return value;
        },
    };

    public static Command Create()
    {
        var command = new Command("serve", "Run a server for others to play on, without a window")
        {
            listen,
            port,
            data,
            guests,
            matchSeconds,
            shortestPaidMatch,
        };
        // The guards take plain callbacks, so the action blocks on Serve inside them, on a pool
        // thread. They thus span the server's whole life, and GetResult rethrows a failure as
        // itself, not wrapped in an AggregateException.
        command.SetAction(
            (arguments, interrupted) =>
                Task.Run(() =>
                    Failure.GuardFolder(() =>
                        Failure.Guard(
                            Path.GetFullPath(Path.Combine(arguments.GetRequiredValue(data), "server.log")),
                            logs => Serve(arguments, logs, interrupted).GetAwaiter().GetResult()
                        )
                    )
                )
        );
        return command;
    }

    private static async Task Serve(ParseResult arguments, ILoggerFactory logs, CancellationToken interrupted)
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions
            {
                DataFolder = arguments.GetRequiredValue(data),
                ContentFolder = BuiltIn.ContentFolder,
                Address = arguments.GetRequiredValue(listen),
                Port = arguments.GetValue(port),
                MatchSeconds = arguments.GetValue(matchSeconds),
                ShortestPaidMatchSeconds = arguments.GetValue(shortestPaidMatch),
                ServesContentOffers = true,
                Logs = logs,
            }
        );
        // Declared after the server and so disposed before it: the guests go while the server is
        // still up.
        using var company = GuestCommand.Invite(
            server,
            arguments.GetValue(guests),
            arguments.GetRequiredValue(data),
            servesManyRooms: true
        );
        Console.WriteLine(server.BaseAddress);
        // Interruption is the normal way out. Suppressing the cancellation lets the method end
        // without an exception for the guards to see, after both disposals have run.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
