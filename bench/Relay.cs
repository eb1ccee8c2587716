using Zarn.Server;
using Zarn.Server.Diagnostics;

namespace Zarn.Bench;

internal static class Relay
{
    /// <summary>On a server of its own, with all its rooms full of players that sync.</summary>
    /// <exception cref="InvalidOperationException">A delivery was lost or came out of order, so no delay counts.</exception>
    public static async Task<double> P99Ms(string dataFolder)
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions { DataFolder = dataFolder, ContentFolder = BuiltIn.ContentFolder }
        );
        var report = await RelayLoad.RunAsync(server.BaseAddress, TimeSpan.FromSeconds(10));
        if (report.Delivered != report.Expected || report.Disordered != 0)
            throw new InvalidOperationException($"The relay lost or reordered messages: {report}");
        return report.P99Ms;
    }
}
