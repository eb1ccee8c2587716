using Zarn.Server;
using Zarn.Server.Diagnostics;

namespace Zarn.Bench;

internal static class Relay
{
    /// <summary>On a server of its own, with all its rooms full of players that sync.</summary>
    public static async Task<double> P99Ms(string dataFolder)
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions { DataFolder = dataFolder, ContentFolder = BuiltIn.ContentFolder }
        );
        return (await RelayLoad.RunAsync(server.BaseAddress, TimeSpan.FromSeconds(10))).P99Ms;
    }
}
