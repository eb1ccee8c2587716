using System.CommandLine;
using System.Net;
using Zarn.Server;

namespace Zarn;

/// <summary>Runs the server alone, until it is interrupted.</summary>
internal static class ServeCommand
{
    private static readonly Option<IPAddress> listen = new("--listen")
    {
        Description = "The IPv4 address to listen on; 0.0.0.0 lets the local network in",
        HelpName = "ADDRESS",
        DefaultValueFactory = _ => IPAddress.Loopback,
        CustomParser = result =>
        {
            if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
                result.AddError("--listen takes an IPv4 address.");
            return address;
        },
    };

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
        using var company = GuestCommand.Invite(
            server,
            arguments.GetValue(guests),
            arguments.GetRequiredValue(data),
            servesManyRooms: true
        );
        Console.WriteLine(server.BaseAddress);
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
