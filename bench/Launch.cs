namespace Zarn.Bench;

/// <summary>Times the way from a new process to the lobby.</summary>
internal static class Launch
{
    public const string Command = "launch";

    /// <summary>The first launch makes the account and downloads the content.</summary>
    public static double TimeSecondLaunch(string profile)
    {
        TimeLaunch(profile);
        return TimeLaunch(profile);
    }

    /// <summary>A first launch alone, which leaves the profile with an account and the content.</summary>
    public static void Prepare(string profile) => TimeLaunch(profile);

    /// <summary>Runs in the new process, clicking as soon as there is something to click.</summary>
    /// <returns>The system's timestamp of the lobby's first frame.</returns>
    public static long ReachLobby(string profile)
    {
        using var bed = new Testbed(profile);
        var game = bed.Game;
        while (!U_Title.isActive())
            game.ClickAt(Vector2.Zero);

        game.Until(() => game.CanClick("btnTouchToStart") || game.CanClick("U_Popup/btn_confirm"));
        if (!game.CanClick("btnTouchToStart"))
            game.Click("U_Popup/btn_confirm");
        game.Click("btnTouchToStart");
        game.Until(U_Lobby.isActive);
        return Stopwatch.GetTimestamp();
    }

    private static double TimeLaunch(string profile)
    {
        long start = Stopwatch.GetTimestamp();
        using var child = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, [Command, profile]) { RedirectStandardOutput = true }
        )!;
        string arrival = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return child.ExitCode == 0
            ? Stopwatch.GetElapsedTime(start, long.Parse(arrival)).TotalSeconds
            : throw new InvalidOperationException("The game did not reach its lobby.");
    }
}
