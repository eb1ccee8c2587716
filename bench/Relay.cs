using Zarn.Server;
using Zarn.Server.Diagnostics;

namespace Zarn.Bench;

internal static class Relay
{
    /// <summary>On a server of its own, with all its rooms full of players that sync.</summary>
    /// <param name="flooders">Players in the lobby who meanwhile send look-ups as fast as they can.</param>
    /// <exception cref="InvalidOperationException">A delivery was lost or came out of order, so no delay counts.</exception>
    public static async Task<double> P99Ms(string dataFolder, int flooders = 0)
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions
            {
                DataFolder = dataFolder,
                ContentFolder = BuiltIn.ContentFolder,
                // Its players all come from this machine.
                NewAccountsPerAddress = new(int.MaxValue, TimeSpan.FromHours(1)),
                NewAccountsPerNetwork = new(int.MaxValue, TimeSpan.FromHours(1)),
            }
        );
        var report = await RelayLoad.RunAsync(server.BaseAddress, TimeSpan.FromSeconds(10), flooders);
        if (report.Delivered != report.Expected || report.Disordered != 0)
            throw new InvalidOperationException($"The relay lost or reordered messages: {report}");
        return report.P99Ms;
    }
}
