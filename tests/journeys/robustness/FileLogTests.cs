/*
 * Checks how a log file gives way to a fresh one, both when a new log opens on the same path and
 * when the current file grows too large. Each test writes through a real FileLog and disposes it
 * before reading the files.
 */
using Microsoft.Extensions.Logging;

namespace Zarn.Journeys.Robustness;

/// <summary>However long a server runs and whatever its clients report, its log takes at most two files' room.</summary>
public sealed class FileLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share a folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zarn-log-");

    private string Current => Path.Combine(folder.FullName, "server.log");
    private string Previous => Path.Combine(folder.FullName, "server.previous.log");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_new_run_sets_the_last_one_aside()
    {
        using (var first = new FileLog(Current))
            first.CreateLogger("Test").LogInformation("the first run");
        using (new FileLog(Current)) { }

        Assert.Contains("the first run", File.ReadAllText(Previous));
        Assert.Equal("", File.ReadAllText(Current));
    }

    [Fact]
    public void A_log_that_outgrows_its_file_begins_it_again_and_keeps_the_part_before()
    {
        var line = new string('x', 1000);
        using (var log = new FileLog(Current))
        {
            var logger = log.CreateLogger("Test");
            // Writes two and a half times the limit, enough to begin the file again more than
            // once.
            for (var written = 0L; written < FileLog.Largest * 5 / 2; written += line.Length)
                logger.LogInformation("{Line}", line);
            logger.LogInformation("the last line");
        }

        var (current, previous) = (new FileInfo(Current), new FileInfo(Previous));
        // Two lines of slack allow for the text the log adds around each message.
        Assert.InRange(current.Length, 1, FileLog.Largest + 2 * line.Length);
        Assert.InRange(previous.Length, FileLog.Largest - 2 * line.Length, FileLog.Largest + 2 * line.Length);
        Assert.EndsWith("the last line", File.ReadAllText(Current).TrimEnd());
    }
}
