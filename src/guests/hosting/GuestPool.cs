using System.Diagnostics;

namespace Zarn.Guests.Hosting;

/// <summary>Keeps enough guests running, each in a child process that ends when this one does.</summary>
public sealed class GuestPool : IDisposable
{
    /// <summary>Two rooms' worth, which bounds the memory that a busy server spends on guests.</summary>
    private const int MostGuests = 14;

    /// <summary>A guest that keeps failing is not started for ever.</summary>
    private const int MostRestarts = 10;
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private readonly Func<int, ProcessStartInfo> describe;
    private readonly List<Child> children = [];
    private readonly Timer timer;
    private int restarts;
    private bool isDisposed;

    /// <param name="company">How many guests are ready from the start.</param>
    /// <param name="servesManyRooms">Keeps one more guest in the lobby, to notice the next room.</param>
    /// <param name="describe">The command that runs the guest with a given number, from 1.</param>
    public GuestPool(int company, bool servesManyRooms, Func<int, ProcessStartInfo> describe)
    {
        this.describe = describe;
        // The first tick is a moment away, so that the guests do not slow down the start of the game itself.
        timer = new Timer(
            _ => Log.Guard(() => Staff(company, servesManyRooms), "The guest pool"),
            null,
            2 * Tick,
            Tick
        );
    }

    public void Dispose()
    {
        lock (children)
        {
            isDisposed = true;
            timer.Dispose();
            children.ForEach(child => child.Dismiss());
            children.ForEach(child => child.Dispose());
        }
    }

    /// <summary>How many guests to add, given what each one reports: null while idle, else the players its room wants.</summary>
    internal static int Shortage(IReadOnlyList<int?> vacancies, int company, bool servesManyRooms)
    {
        var wanted = vacancies.Contains(null)
            ? 0
            : Math.Max(vacancies.Max() ?? 0, servesManyRooms && company > 0 ? 1 : 0);
        return Math.Min(Math.Max(wanted, company - vacancies.Count), MostGuests - vacancies.Count);
    }

    private void Staff(int company, bool servesManyRooms)
    {
        lock (children)
        {
            if (isDisposed)
                return;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ExitCode is not { } code || restarts++ >= MostRestarts)
                    continue;
                Log.Warning($"Guest {i + 1} ended with code {code} and is started again");
                children[i].Dispose();
                children[i] = new Child(describe(i + 1));
            }

            for (
                var missing = Shortage(children.ConvertAll(child => child.Vacancies), company, servesManyRooms);
                missing > 0;
                missing--
            )
                children.Add(new Child(describe(children.Count + 1)));
        }
    }

    private sealed class Child : IDisposable
    {
        private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

        private readonly Process process;
        private volatile string? report;

        public Child(ProcessStartInfo start)
        {
            start.RedirectStandardInput = start.RedirectStandardOutput = start.CreateNoWindow = true;
            // A small young generation and no background collector keep a guest small.
            start.Environment["DOTNET_GCgen0size"] = "0x400000";
            start.Environment["DOTNET_gcConcurrent"] = "0";
            start.Environment["DOTNET_TieredPGO"] = "0";
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, line) => report = line.Data;
            process.BeginOutputReadLine();
        }

        public int? Vacancies => int.TryParse(report, out var count) ? count : null;
        public int? ExitCode => process.HasExited ? process.ExitCode : null;

        public void Dismiss() => process.StandardInput.Close();

        public void Dispose()
        {
            if (!process.WaitForExit(Grace))
                process.Kill();
            process.Dispose();
        }
    }
}
