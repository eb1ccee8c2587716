using System.CommandLine;
using System.Diagnostics;
using Zarn.Guests;
using Zarn.Guests.Hosting;
using Zarn.Server;

namespace Zarn;

/// <summary>Runs one stand-in player. The program starts itself with this command; people have no use for it.</summary>
internal static class GuestCommand
{
    private const string Name = "guest";

    private static readonly Argument<string> server = new("server");
    private static readonly Argument<string> profile = new("profile");
    private static readonly Argument<int> company = new("company");

    public static Command Create()
    {
        var command = new Command(Name) { server, profile, company };
        command.Hidden = true;
        command.SetAction(arguments =>
            Failure.GuardFolder(() =>
            {
                using var opened = Profile.Open(arguments.GetRequiredValue(profile));
                return Failure.Guard(
                    Profile.PathOf("zarn.log"),
                    _ =>
                        GuestProcess.Run(
                            arguments.GetRequiredValue(server),
                            arguments.GetValue(company),
                            Console.In,
                            Console.Out
                        )
                );
            })
        );
        return command;
    }

    public static Option<int> Count(int fallback) =>
        CommonOptions.Number(
            "--guests",
            "How many stand-in players join a public room in which a person waits",
            fallback,
            0,
            7
        );

    /// <summary>Starts guests for a server, each playing one of its stand-ins. Their profiles lie in "guests" under the folder.</summary>
    public static GuestPool Invite(LocalServer server, int count, string folder, bool servesManyRooms) =>
        new(
            count,
            servesManyRooms,
            number =>
            {
                var start = Self(
                    Name,
                    server.BaseAddress,
                    Path.GetFullPath(Path.Combine(folder, "guests", $"{number}")),
                    $"{count}"
                );
                // Through the environment, which other users of the machine cannot read as they can a command line.
                if (server.StandIn(number) is var (serial, secret))
                    start.Environment[Guest.AccountVariable] = $"{serial}:{secret}";
                return start;
            }
        );

    private static ProcessStartInfo Self(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isHosted = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new(program, isHosted ? [typeof(GuestCommand).Assembly.Location, .. arguments] : arguments);
    }
}
