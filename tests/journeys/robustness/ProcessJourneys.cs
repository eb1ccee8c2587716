/*
 * Runs zarn.dll in processes of its own, so that a test can kill one in the middle of its work or
 * read what it prints and how it exits. What survives is then judged from outside, by files that
 * appear in the data folder, by a lock file, or by a fresh launch on the same profile. Start makes
 * the processes, IsLocked reads the lock, and Patience bounds the waits.
 */
using System.Diagnostics;

namespace Zarn.Journeys.Robustness;

/// <summary>What only a real process can show.</summary>
public class ProcessJourneys
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_client_killed_while_it_writes_leaves_a_profile_that_starts_cleanly()
    {
        using var journey = new Journey();
        var profile = Directory.CreateDirectory(Path.Combine(journey.Folder, "victim")).FullName;

        // Each life gets a little further through the first launch.
        foreach (var file in new[] { "preferences*", "*.part", "*.pack", "*.part", "credentials*" })
        {
            using var written = new ManualResetEventSlim();
            using var watcher = new FileSystemWatcher(profile, file) { IncludeSubdirectories = true };
            watcher.Changed += (_, _) => written.Set();
            watcher.Renamed += (_, _) => written.Set();
            // Watching begins before the client starts, so that a write made early in its life is
            // not missed.
            watcher.EnableRaisingEvents = true;

            using var client = Start("guest", journey.Address, profile, "1");
            // The outcome is kept until the client is dead, so a failed assertion leaves no
            // process behind to hold the profile.
            var hasWritten = written.Wait(Patience);
            client.Kill();
            client.WaitForExit();
            Assert.True(hasWritten, $"No {file} was written");
        }

        journey
            .Launch("victim")
            .Do(game =>
            {
                game.SignIn();
                game.StartAiMatch();
            });
    }

    [Fact]
    public void A_second_copy_on_a_profile_says_so_and_exits()
    {
        using var journey = new Journey();
        var first = journey.Launch();

        using var second = Start("--profile", first.Folder);

        // ReadToEnd returns once the process has closed its error stream, and the text must then
        // be a single line.
        Assert.Contains("in use", Assert.Single(second.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.True(second.WaitForExit(Patience));
        Assert.NotEqual(0, second.ExitCode);
    }

    [Fact]
    public void Guests_end_when_their_host_is_killed()
    {
        var data = Directory.CreateTempSubdirectory("zarn-").FullName;
        var guestLock = Path.Combine(data, "guests", "1", "lock");
        using var host = Start("serve", "--port", "0", "--data", data, "--guests", "1");
        // The lock has to be seen held before the kill, or finding it free afterwards would prove
        // nothing.
        var hasStarted =
            SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "guests", "1", "credentials.json")), Patience)
            && IsLocked(guestLock);
        host.Kill();

        Assert.True(hasStarted);
        Assert.True(SpinWait.SpinUntil(() => !IsLocked(guestLock), Patience));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Tries to open the file without sharing it and closes it at once. A missing file throws an
    /// IOException too, so it also reads as locked.
    /// </summary>
    private static bool IsLocked(string path)
    {
        try
        {
            File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static Process Start(params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "zarn.dll"), .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
}
