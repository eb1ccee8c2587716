using Zarn.Server;
using Zarn.Server.Diagnostics;

namespace Zarn.Bench;

/// <summary>Many players in the shop and the inventory at once, each waiting for one answer before the next request.</summary>
internal static class WebLoad
{
    private const int Clients = 50;
    private const int Rounds = 8;
    private const int WarmingRounds = 16;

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
            new ServerOptions
            {
                DataFolder = dataFolder,
                ContentFolder = BuiltIn.ContentFolder,
                // Its players all come from this machine.
                NewAccountsPerAddress = new(int.MaxValue, TimeSpan.FromHours(1)),
                NewAccountsPerNetwork = new(int.MaxValue, TimeSpan.FromHours(1)),
            }
        );
        // A server that has run a while has compiled each request's code and queries, and compiled again at full
        // speed what runs most: other players run the same requests first, so that the players measured find the
        // server as it is after its start, with what they own and spend unchanged by the warming.
        var others = await SignIn(server, firstSerial: Clients + 1);
        await Task.WhenAll(others.Select(web => Shop(web, WarmingRounds)));
        var players = await SignIn(server, firstSerial: 1);
        // As before, each player's first round is left out too, so that what they buy and are refused is unchanged.
        await Task.WhenAll(players.Select(web => Shop(web, rounds: 1)));
        var (cpu, allocated, paused) = (
            Process.GetCurrentProcess().TotalProcessorTime,
            GC.GetTotalAllocatedBytes(),
            GC.GetTotalPauseDuration()
        );
        var delays = (await Task.WhenAll(players.Select(web => Shop(web, Rounds)))).SelectMany(list => list).ToList();
        // Both ends run in this process, so these are the players' costs and the server's together.
        Console.Error.WriteLine(
            FormattableString.Invariant(
                $"web_load cpu_ms_per_request {(Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / delays.Count:0.00} alloc_kb_per_request {(GC.GetTotalAllocatedBytes() - allocated) / 1024.0 / delays.Count:0.0} gc_pause_ms {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0}"
            )
        );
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

    private static Task<WebProbe[]> SignIn(LocalServer server, int firstSerial) =>
        Task.WhenAll(
            Enumerable
                .Range(firstSerial, Clients)
                .Select(async serial =>
                {
                    var web = new WebProbe(server.BaseAddress);
                    await web.LoginAsync(serial, $"bench {serial}");
                    return web;
                })
        );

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
