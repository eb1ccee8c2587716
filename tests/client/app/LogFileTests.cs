/*
 * Puts a directory where FileLog wants a file and checks that logging still does not throw. xUnit
 * makes a new instance for each test, so each works in a temporary folder of its own, which
 * Dispose deletes.
 */
using Microsoft.Extensions.Logging;

namespace Zarn.Client.Tests.App;

/// <summary>The log tells of a run; whatever lies in its place in the profile, the run goes on.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zarn-log-");

    private string Current => Path.Combine(folder.FullName, "zarn.log");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AFolderWhereTheLastRunsLogWouldGoLeavesThisRunItsLog()
    {
        File.WriteAllText(Current, "the last run");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "zarn.previous.log"));

        // The log is disposed before the file is read, so unwritten text or an open handle cannot
        // disturb the check.
        using (var log = new FileLog(Current))
            log.CreateLogger("Test").LogInformation("this run");

        Assert.Contains("this run", File.ReadAllText(Current));
    }

    [Fact]
    public void AFolderInPlaceOfTheLogLeavesTheRunWithoutOne()
    {
        Directory.CreateDirectory(Current);

        // Creating the log, writing and disposing must all pass without an exception; the
        // assertion only adds that the folder was left alone.
        using (var log = new FileLog(Current))
            log.CreateLogger("Test").LogInformation("this run");

        Assert.True(Directory.Exists(Current));
    }
}
