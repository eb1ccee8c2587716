/*
 * Defines the root command and its options, and plays the game against a named server or one
 * embedded in this process. The action opens the profile first, then Play starts the embedded
 * server on a task while the window's host is made. Play waits for that server, because the client
 * needs its address, and runs until the application quits. Guests, server and host are then taken
 * down in that order.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Zarn.Client.App;
using Zarn.Desktop;
using Zarn.Server;

namespace Zarn;

/// <summary>Opens the window and plays, on a server of its own unless another is named.</summary>
internal static class PlayCommand
{
    private static readonly Option<string> profile = CommonOptions.Folder(
        "--profile",
        "The folder for the account, the options, the cache and the log",
        Folders.DefaultProfile
    );

    private static readonly Option<string?> server = new("--server")
    {
        Description = "Play on a server that \"zarn serve\" runs, instead of a private one",
        HelpName = "HOST:PORT",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // The text must form a web address with no path, so localhost:5000 passes and
            // localhost:5000/x does not. The colon is looked for in the text itself because a Uri
            // without a port reports 80, as if one had been given.
            if (
                !Application.IsWebAddress($"http://{text}", out var address)
                || address.PathAndQuery != "/"
                || !text.Contains(':')
            )
                result.AddError("--server takes HOST:PORT.");
            return address?.GetLeftPart(UriPartial.Authority);
        },
    };

    /// <summary>
    /// Concerns the embedded server alone, as does the match length: with --server, neither is
    /// read.
    /// </summary>
    private static readonly Option<int> guests = GuestCommand.Count(3);
    private static readonly Option<int> matchSeconds = CommonOptions.MatchSeconds();
    private static readonly Option<bool> fullscreen = new("--fullscreen")
    {
        Description = "Fill the screen; Alt+Enter switches",
    };
    private static readonly Option<bool> developer = new("--dev") { Description = "Show the developer's tools" };
    private static readonly Option<string?> community = WebPage(
        "--community",
        "The web page of the players' community, which the lobby's globe opens"
    );
    private static readonly Option<string?> videos = WebPage(
        "--videos",
        "The game's video channel, which the lobby's side menu offers"
    );

    private static Option<string?> WebPage(string name, string description) =>
        new(name)
        {
            Description = description,
            Validators =
            {
                result =>
                {
                    // Checked here so that a bad address is a usage error at the start, not a link
                    // that fails in the lobby.
                    var page = result.GetValueOrDefault<string?>();
                    if (!Application.IsWebAddress(page, out _))
                        result.AddError($"{name} takes an http or https address.");
                },
            },
        };

    public static RootCommand Create()
    {
        // An option must be listed here to be parsed; reading it in Play is not enough.
        var command = new RootCommand("Zarn, a team first-person shooter.")
        {
            profile,
            server,
            guests,
            matchSeconds,
            fullscreen,
            developer,
            community,
            videos,
        };
        command.SetAction(arguments =>
            Failure.GuardFolder(() =>
            {
                // The profile is opened outside Guard because the log's path comes from it. It
                // stays open until Guard has returned, and a folder that cannot be opened is
                // reported by GuardFolder without a log.
                using var opened = Profile.Open(arguments.GetRequiredValue(profile));
                return Failure.Guard(Profile.PathOf("zarn.log"), logs => Play(arguments, logs));
            })
        );
        return command;
    }

    private static void Play(ParseResult arguments, ILoggerFactory logs)
    {
        // The server starts while the window opens.
        var remote = arguments.GetValue(server);
        // Null when a server was named, and then there are no guests and nothing to stop at the
        // end.
        var starting = remote is null ? Task.Run(() => StartServer(arguments, logs)) : null;
        using var host = new DesktopHost(new DesktopOptions { Fullscreen = arguments.GetValue(fullscreen) });
        // Rethrows a failed start as the exception it was, where Wait would wrap it in an
        // AggregateException. Guard can thus still recognise a ServerStartException.
        var embedded = starting?.GetAwaiter().GetResult();
        try
        {
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
            // Declared inside the try, so the guests are disposed before the finally block stops
            // the server they play on.
            using var company = embedded is null
                ? null
                : GuestCommand.Invite(embedded, arguments.GetValue(guests), Profile.Folder, servesManyRooms: false);
            Application.Host = host;
            Application.IsDeveloper = arguments.GetValue(developer);
            GameClient.Start(
                new ClientSettings
                {
                    ServerAddress = remote ?? embedded!.BaseAddress,
                    CommunityAddress = arguments.GetValue(community) ?? "",
                    VideoChannelAddress = arguments.GetValue(videos) ?? "",
                }
            );
            Application.Run();
        }
        finally
        {
            // Blocks until the server has stopped, also when the game ended in an exception.
            embedded?.DisposeAsync().AsTask().Wait();
        }
    }

    private static Task<LocalServer> StartServer(ParseResult arguments, ILoggerFactory logs) =>
        LocalServer.StartAsync(
            new ServerOptions
            {
                DataFolder = Profile.PathOf("server"),
                ContentFolder = BuiltIn.ContentFolder,
                MatchSeconds = arguments.GetValue(matchSeconds),
                ServesContentOffers = true,
                Logs = logs,
            }
        );

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        // Must be read before Quit is called. The first signal is cancelled, which keeps the
        // process alive so that Run can return and the server can be stopped. One that comes while
        // the application is already quitting is let through, and its default action ends the
        // process.
        signal.Cancel = !Application.IsQuitting;
        Application.Quit();
    }
}
