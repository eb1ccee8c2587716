/*
 * Starts the server as a separate process on one data folder, buys from it over the web, kills it
 * in mid-purchase and starts it again on what is left. Books keeps the balances that acknowledged
 * replies imply, and its Audit compares them with what the restarted server reports. Audit has to
 * come before Buy in each life, because Buy works from the balances that Audit stores. The last
 * life only audits, so the outcome of the final kill is checked too.
 */
using System.Diagnostics;
using Zarn.Server.Diagnostics;

namespace Zarn.Journeys.Shop;

/// <summary>Kills a real server process again and again while it sells gold and weapon boxes.</summary>
public sealed class PurchaseKillJourney : IDisposable
{
    private const int Kills = 6;
    private const int PurchasesPerLife = 12;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("zarn-serve-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task No_acknowledged_purchase_is_lost_and_none_is_applied_twice()
    {
        // The fixed seed repeats the same kill points and delays from run to run, though where a
        // kill lands inside a request still varies.
        var chance = new Random(2);
        var books = new Books();
        for (var life = 0; life <= Kills; life++)
        {
            using var server = Process.Start(Executable.With("serve", "--port", "0", "--data", data.FullName))!;
            try
            {
                var address = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                var web = new WebProbe(address!);
                await web.LoginAsync(1, "probe 1");
                await books.Audit(web);
                if (life == Kills)
                {
                    Assert.True(books.Bought > Kills, $"Only {books.Bought} purchases went through.");
                    return;
                }

                // The upper bound is exclusive, so this gives 1 to 11: at least one purchase is
                // tried before the kill is set off.
                var killAfter = chance.Next(1, PurchasesPerLife);
                var killing = Task.CompletedTask;
                var buying = Task.Run(async () =>
                {
                    for (var i = 0; i < PurchasesPerLife; i++)
                    {
                        // The kill comes 0 to 3 milliseconds later and is not awaited here, so it
                        // can land while the purchase below is under way.
                        if (i == killAfter)
                            killing = Task.Delay(chance.Next(0, 4)).ContinueWith(_ => server.Kill());
                        await books.Buy(web);
                    }
                });
                await Task.WhenAny(buying, Task.Delay(TimeSpan.FromMinutes(1)));
                await killing;
                // WhenAny does not rethrow, so the failure is inspected here. A broken connection
                // is the expected end; a failed assertion inside Buy is not.
                Assert.True(
                    buying.Exception?.InnerException is null or HttpRequestException or IOException,
                    $"{buying.Exception}"
                );
            }
            finally
            {
                server.Kill();
                await server.WaitForExitAsync();
            }
        }
    }

    /// <summary>What the server has acknowledged. Only the one purchase that a kill cut off may have gone either way.</summary>
    private sealed class Books
    {
        private (int Gold, int Cash, int Weapons)? held;
        private (int Gold, int Cash, int Weapons) inDoubt;

        public int Bought { get; private set; }

        public async Task Audit(WebProbe web)
        {
            // The first audit has nothing to compare and only sets the baseline. Later, a kill
            // during a box purchase permits a difference of (0, 0, 0) or (-1000, 0, 1).
            var stored = Holdings((await web.CallAsync("myinfo")).Data);
            if (held is { } known)
                Assert.Contains(
                    (stored.Gold - known.Gold, stored.Cash - known.Cash, stored.Weapons - known.Weapons),
                    new[] { (0, 0, 0), inDoubt }
                );
            (held, inDoubt) = (stored, default);
        }

        /// <summary>Trades gems for gold while gold is short, and buys a weapon box otherwise.</summary>
        public async Task Buy(WebProbe web)
        {
            var (gold, cash, weapons) = held!.Value;
            // When both run short, say 400 gold and 3 gems, the box is still asked for and the
            // refusal is handled below.
            var (code, body, change) =
                gold >= 1000 || cash < 5
                    ? ("buy_random", (object)new { SHOP_ID = "B100", BOX_ID = 11 }, (-1000, 0, 1))
                    : ("buy_gold", new { ID = "GD100" }, (5000, -5, 0));
            // Set before the call, so that it survives for the next audit if the call throws.
            inDoubt = change;
            var reply = await web.CallAsync(code, body);
            if (!reply.Succeeded)
            {
                Assert.Equal("SERVER_CANNOT_AFFORD", reply.Error);
                inDoubt = default;
                return;
            }
            held = (gold + change.Item1, cash + change.Item2, weapons + change.Item3);
            inDoubt = default;
            Bought++;
        }

        private static (int Gold, int Cash, int Weapons) Holdings(System.Text.Json.Nodes.JsonNode player) =>
            (
                (int)player["MONEY"]!["GOLD"]!,
                (int)player["MONEY"]!["CASH"]!,
                player["INVEN"]!["WEAPON_LIST"]!.AsArray().Count
            );
    }
}
