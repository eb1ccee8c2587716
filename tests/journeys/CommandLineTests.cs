/*
 * Starts the real executable with arguments or surroundings it cannot work with, and requires a
 * failing exit code and a single line of complaint on standard error. A Journey supplies the
 * folder and a running server, whose files and port some rows use as obstacles. FOLDER and PORT in
 * a row are filled in just before the start.
 */
using System.Diagnostics;

namespace Zarn.Journeys;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row pairs the arguments with a fragment that the one line of output must contain.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--server nowhere", "HOST:PORT")]
    [InlineData("--community file:///etc/passwd", "http or https")]
    [InlineData("--videos ftp://example.com", "--videos takes an http or https")]
    [InlineData("serve --port 70000", "--port")]
    [InlineData("serve --data FOLDER/other --port PORT", "Cannot listen")]
    [InlineData("serve --data FOLDER/server/server.txt/below", "server.txt")]
    [InlineData("--profile FOLDER/taken", "in use")]
    [InlineData("--profile FOLDER/free", "display")]
    public async Task What_cannot_be_done_is_said_in_one_line(string arguments, string complaint)
    {
        // Only on Linux can a display be taken away.
        if (complaint == "display" && !OperatingSystem.IsLinux())
            return;
        using var journey = new Journey();
        // A plain file here makes it impossible to create the data folder "below" it.
        File.WriteAllText(Path.Combine(journey.Folder, "server", "server.txt"), "");
        // Holds the profile's lock without sharing, as another running copy would, until the test
        // ends.
        using var taken = new FileStream(
            Path.Combine(Directory.CreateDirectory($"{journey.Folder}/taken").FullName, "lock"),
            FileMode.Create,
            FileAccess.Write,
            FileShare.None
        );

        // PORT becomes the port on which the journey's server already listens. FOLDER is filled in
        // after the split, so a path with spaces stays one argument.
        var words = arguments.Replace("PORT", $"{new Uri(journey.Address).Port}").Split(' ');
        var start = Executable.With([.. words.Select(word => word.Replace("FOLDER", journey.Folder))]);
        start.RedirectStandardError = true;
        // With these gone the program finds no display, which the last row needs.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER" })
            start.Environment.Remove(name);
        using var program = Process.Start(start)!;
        try
        {
            // Reading ends when the program closes its error stream. One that starts up normally
            // would keep it open, so the wait is limited.
            var said = await program.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
            await program.WaitForExitAsync();
            Assert.Contains(complaint, Assert.Single(said.TrimEnd().Split('\n')));
            Assert.NotEqual(0, program.ExitCode);
        }
        finally
        {
            // Ends a program that is still running after a timeout or a failed assertion.
            program.Kill();
        }
    }
}
