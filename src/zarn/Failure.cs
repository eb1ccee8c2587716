using Zarn.Desktop;
using Zarn.Server;

namespace Zarn;

/// <summary>Turns whatever ends the program into one line and an exit code.</summary>
internal static class Failure
{
    public const int Usage = 2;

    public static int Report(string message, int exitCode = 1)
    {
        Console.Error.WriteLine($"zarn: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }

    /// <summary>Runs a command that logs to a file. Only a fault of ours sends the reader there.</summary>
    public static int Guard(string logPath, Action<ILoggerFactory> command)
    {
        using var log = new FileLog(logPath);
        Log.Sink = log.CreateLogger("Game");
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => Fatal((Exception)fault.ExceptionObject);
        try
        {
            command(log);
            return 0;
        }
        catch (Exception exception) when (exception is DesktopException or ServerStartException)
        {
            Log.Warning(exception.Message);
            return Report(exception.Message);
        }
        catch (Exception exception)
        {
            return Fatal(exception);
        }

        int Fatal(Exception exception)
        {
            Log.Error("The program cannot go on", exception);
            return Report($"{exception.Message} The log is in {logPath}");
        }
    }

    /// <summary>Runs a command that starts by opening a folder that the user named.</summary>
    public static int GuardFolder(Func<int> command)
    {
        try
        {
            return command();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Report(exception.Message);
        }
    }
}
