/*
 * Starts a server process seven times over one data folder and kills it amid requests in the first
 * six lives. Each life signs in, audits what the server has stored against Books, reports the
 * earlier matches again and audits once more, then plays new matches and trades until the kill.
 * Books lasts through all the lives and holds the expected gold, wins and weapons. Before a
 * request it notes in inDoubt what that request may change, and it clears the note after the
 * reply, so a cut leaves just that one change open for the next audit.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zarn.Server.Diagnostics;

namespace Zarn.Journeys.Server;

/// <summary>Kills a real server process again and again while it pays rewards, sells boosts and works the armory.</summary>
public sealed class KillJourney : IDisposable
{
    private const int Kills = 6;
    private const int MatchesPerLife = 40;
    private const int HealthBoost = 2;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("zarn-serve-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task No_acknowledged_change_is_lost_and_none_is_applied_twice()
    {
        // The fixed seed repeats the same choice of rounds in each run, though where in a request
        // the kill lands still depends on timing.
        var chance = new Random(1);
        var played = new List<int>();
        var books = new Books();
        for (var life = 0; life <= Kills; life++)
        {
            using var server = Serve();
            try
            {
                // Port 0 lets the system pick a free port, so the address has to be read from the
                // server's first line of output.
                var address = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                using var player = await PlayerProbe.SignInAsync(address!, serial: 1);
                await books.Audit(player.Web);

                // Reporting every match again settles the one that was cut off, and must pay none of the others twice.
                foreach (var match in played)
                    await books.Report(player.Web, match);
                // The reports have now been answered, so nothing is in doubt and the stored
                // figures must equal the books exactly.
                await books.Audit(player.Web);
                Assert.Equal(played.Count, books.Wins);
                HostilePlayerJourneys.AssertOwnerOnly(data.FullName);
                if (life == Kills)
                    return;

                var fresh = await PlayMatches(player);
                // Added before any of them is reported, so those the kill leaves unreported are
                // settled in the next life.
                played.AddRange(fresh);
                // The kill is set off in a round from 1 to 19 of 40, so round 0 is over by then
                // and has given Books a reward to expect.
                var trading = Trade(player.Web, fresh, books, killAfter: chance.Next(1, MatchesPerLife / 2), server);
                // WhenAny waits without throwing, so the failure can be looked at: a broken
                // connection is what a kill causes, while a failed assertion must fail the test.
                await Task.WhenAny(trading);
                Assert.True(
                    trading.Exception?.InnerException is null or HttpRequestException or IOException,
                    $"{trading.Exception}"
                );
            }
            finally
            {
                server.Kill();
                // The next life opens the same data folder, so this process has to be gone first.
                await server.WaitForExitAsync();
            }
        }
    }

    /// <summary>
    /// Plays the matches without reporting them; after each, the player and then the room are set
    /// back so that another can start.
    /// </summary>
    private static async Task<List<int>> PlayMatches(PlayerProbe player)
    {
        await player.EnterAsync(new QuickMatchRequest { RoomType = RoomType.ModeAi });
        var matches = new List<int>();
        while (matches.Count < MatchesPerLife)
        {
            matches.Add((await player.PlayAsync()).BattleIndex);
            player.Battle.Send(new ChangeRoomUserStateRequest { State = RoomUserState.Unready });
            await player.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        }
        return matches;
    }

    /// <summary>The kill runs beside the requests, so it lands at any point of one.</summary>
    private static async Task Trade(WebProbe web, List<int> matches, Books books, int killAfter, Process server)
    {
        var killing = Task.CompletedTask;
        try
        {
            foreach (var (index, match) in matches.Index())
            {
                if (index == killAfter)
                    killing = Task.Delay(2).ContinueWith(_ => server.Kill());
                await books.Report(web, match);
                await books.Buy(web);
                await books.Armory(web, index);
            }
        }
        finally
        {
            // Awaited even when a request has failed, since the caller disposes of the process
            // afterwards.
            await killing;
        }
    }

    // The matches here last only as long as the room takes to answer, so none would be long enough to pay.
    private Process Serve() =>
        Process.Start(Executable.With("serve", "--port", "0", "--data", data.FullName, "--shortest-paid-match", "0"))!;

    /// <summary>What the server has acknowledged. Only the one request that a kill cut off may have gone either way.</summary>
    private sealed class Books
    {
        private const int Price = 150;
        private const int TopOfFirstClass = 600;
        private const int KeptSpares = 4;

        private static readonly Func<int, int, int, bool> Certain = (_, _, _) => false;

        private int? gold;
        /// <summary>
        /// The gold of the last answered report, which a report that was cut off is expected to pay
        /// as well.
        /// </summary>
        private int reward;
        private int weaponCount;
        private List<(long Uid, int Upgrade)> spares = [];

        /// <summary>How the stored gold, wins and number of weapons may differ from the books after a cut.</summary>
        private Func<int, int, int, bool> inDoubt = Certain;

        public int Wins { get; private set; }

        public async Task Audit(WebProbe web)
        {
            var player = (await web.CallAsync("myinfo")).Data;
            var (storedGold, storedWins) = ((int)player["MONEY"]!["GOLD"]!, (int)player["RECORD"]!["WIN"]!);
            var inventory = player["INVEN"]!;
            var storedWeapons = inventory["WEAPON_LIST"]!.AsArray().Count;
            if (gold is { } known)
            {
                var (goldChange, winChange, weaponChange) = (
                    storedGold - known,
                    storedWins - Wins,
                    storedWeapons - weaponCount
                );
                // With 1000 gold in the books and a boost purchase cut off, 1000 and 850 both
                // pass, while 700, a double charge, fails.
                Assert.True(
                    (goldChange, winChange, weaponChange) == (0, 0, 0) || inDoubt(goldChange, winChange, weaponChange),
                    $"Gold {goldChange:+0;-0}, wins {winChange:+0;-0} and weapons {weaponChange:+0;-0} since the last acknowledgement"
                );
            }
            (gold, Wins, weaponCount, inDoubt) = (storedGold, storedWins, storedWeapons, Certain);
            ReadSpares(inventory);
        }

        public async Task Report(WebProbe web, int match)
        {
            var paid = reward;
            inDoubt = (goldChange, winChange, weaponChange) => (goldChange, winChange, weaponChange) == (paid, 1, 0);
            var reply = (
                await web.CallAsync(
                    "battle_result",
                    new
                    {
                        BATTLE_INDEX = match,
                        WIN = 2,
                        COUNT_TIME = 300,
                    }
                )
            ).Data;
            reward = (int)reply["M_RECORD_BATTLE"]!["GOLD"]!;
            // The server's count of wins tells a first report from a repeat: with 12 wins in the
            // books, 13 adds the reward and 12 adds nothing.
            if ((int)reply["M_RECORD_PLAYER"]!["WIN"]! > Wins)
                (gold, Wins) = (gold + reward, Wins + 1);
            // Not reached when the call throws, which is how the doubt survives until the next
            // audit.
            inDoubt = Certain;
        }

        public async Task Buy(WebProbe web)
        {
            inDoubt = (goldChange, winChange, weaponChange) => (goldChange, winChange, weaponChange) == (-Price, 0, 0);
            _ = (await web.CallAsync("buy_boost", new { ID = new[] { HealthBoost } })).Data;
            (gold, inDoubt) = (gold - Price, Certain);
        }

        /// <summary>Powers up, classes up or sells by turns, each of which uses one weapon up.</summary>
        public async Task Armory(WebProbe web, int turn)
        {
            if (spares.Count <= KeptSpares)
                return;
            // A turn whose power-up or class-up finds no fitting weapons falls through to selling
            // the last spare: turn 4 leaves 1, a class-up, but with no spare at 600 it sells.
            var (code, body, earns) = (turn % 3) switch
            {
                0 when PowerUp() is { } power => ("upgrade", power, false),
                1 when ClassUp() is { } mix => ("classup", mix, false),
                _ => ("sell", new { ID = new[] { spares[^1].Uid } }, true),
            };
            // The sums are not known beforehand, so only the direction is checked: a sale may not
            // lower the gold, nor the others raise it.
            inDoubt = (goldChange, winChange, weaponChange) =>
                winChange == 0 && weaponChange == -1 && (earns ? goldChange >= 0 : goldChange <= 0);
            var reply = await web.CallAsync(code, body);
            // A refusal must be for want of gold, and then the books stay as they were.
            if (reply.Succeeded)
            {
                gold = (int)reply.Data["M_MONEY"]!["GOLD"]!;
                weaponCount = reply.Data["M_INVEN"]!["WEAPON_LIST"]!.AsArray().Count;
                ReadSpares(reply.Data["M_INVEN"]!);
            }
            else
                Assert.Equal("SERVER_CANNOT_AFFORD", reply.Error);
            inDoubt = Certain;
        }

        private object? PowerUp()
        {
            // The first spare below 600 takes the power and the last is used up; one spare cannot
            // be both.
            var target = spares.FindIndex(spare => spare.Upgrade < TopOfFirstClass);
            return target < 0 || target == spares.Count - 1
                ? null
                : new { TARGET = spares[target].Uid, SOURCE = new[] { spares[^1].Uid } };
        }

        private object? ClassUp()
        {
            var ready = spares.FindIndex(spare => spare.Upgrade == TopOfFirstClass);
            var material = spares.FindLastIndex(spare => spare.Upgrade < TopOfFirstClass);
            return ready < 0 || material < 0 || ready == material
                ? null
                : new { TARGET = spares[ready].Uid, SOURCE = spares[material].Uid };
        }

        /// <summary>The weapons that are not equipped, by unique id; a power-up's target is the first of them.</summary>
        private void ReadSpares(JsonNode inventory)
        {
            var equipped = new[] { "WEAPON_1", "WEAPON_2", "WEAPON_3" }
                .Select(slot => (long)inventory[slot]!)
                .ToHashSet();
            // The order keeps the target the same from turn to turn, while power-ups and sales use
            // weapons up from the other end.
            spares =
            [
                .. inventory["WEAPON_LIST"]!
                    .AsArray()
                    .Select(weapon => ((long)weapon!["UID"]!, (int)weapon["UPGRADE"]!))
                    .Where(weapon => !equipped.Contains(weapon.Item1))
                    .OrderBy(weapon => weapon.Item1),
            ];
        }
    }
}
