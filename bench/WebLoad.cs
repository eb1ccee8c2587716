using Zarn.Server;
using Zarn.Server.Diagnostics;

namespace Zarn.Bench;

/// <summary>Many players in the shop and the inventory at once, each waiting for one answer before the next request.</summary>
internal static class WebLoad
{
    private const int Clients = 50;
    private const int Rounds = 8;

    private static readonly (string Code, object? Body)[] Round =
    [
        ("shop_list", null),
        ("inventory", null),
        ("buy_random", new { SHOP_ID = "B100", BOX_ID = 11 }),
        ("money", null),
        ("buy_grenade", new { ID = "K100" }),
    ];

    public static async Task<double> P99Ms(string dataFolder)
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions { DataFolder = dataFolder, ContentFolder = BuiltIn.ContentFolder }
        );
        var players = await Task.WhenAll(
            Enumerable
                .Range(1, Clients)
                .Select(async serial =>
                {
                    var web = new WebProbe(server.BaseAddress);
                    await web.LoginAsync(serial, $"bench {serial}");
                    return web;
                })
        );
        // The first of each request compiles its path through the server and its queries, once in the server's
        // life; what a player waits for on a running server is what comes after.
        await Task.WhenAll(players.Select(web => Shop(web, rounds: 1)));
        var delays = (await Task.WhenAll(players.Select(web => Shop(web, Rounds)))).SelectMany(list => list).ToList();
        foreach (var (code, _) in Round)
        {
            var own = delays.Where(delay => delay.Code == code).Select(delay => delay.Ms).ToList();
            Console.Error.WriteLine(
                FormattableString.Invariant(
                    $"web_ms {code} p50 {own.Percentile(50):0.00} p99 {own.Percentile(99):0.00}"
                )
            );
        }
        return delays.Select(delay => delay.Ms).Percentile(99);
    }

    private static async Task<List<(string Code, double Ms)>> Shop(WebProbe web, int rounds)
    {
        var delays = new List<(string, double)>(rounds * Round.Length);
        for (var round = 0; round < rounds; round++)
            foreach (var (code, body) in Round)
            {
                var start = Stopwatch.GetTimestamp();
                await web.CallAsync(code, body);
                delays.Add((code, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
            }
        return delays;
    }
}
