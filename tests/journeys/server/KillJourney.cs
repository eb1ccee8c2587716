using System.Diagnostics;
using Zarn.Server.Diagnostics;

namespace Zarn.Journeys.Server;

/// <summary>Kills a real server process again and again while it pays rewards and sells boosts.</summary>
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
        var chance = new Random(1);
        var played = new List<int>();
        var books = new Books();
        for (var life = 0; life <= Kills; life++)
        {
            using var server = Serve();
            try
            {
                var address = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
                using var player = await PlayerProbe.SignInAsync(address!, serial: 1);
                await books.Audit(player.Web);

                // Reporting every match again settles the one that was cut off, and must pay none of the others twice.
                foreach (var match in played)
                    await books.Report(player.Web, match);
                await books.Audit(player.Web);
                Assert.Equal(played.Count, books.Wins);
                HostilePlayerJourneys.AssertOwnerOnly(data.FullName);
                if (life == Kills)
                    return;

                var fresh = await PlayMatches(player);
                played.AddRange(fresh);
                var trading = Trade(player.Web, fresh, books, killAfter: chance.Next(1, MatchesPerLife / 2), server);
                await Task.WhenAny(trading);
                Assert.True(
                    trading.Exception?.InnerException is null or HttpRequestException or IOException,
                    $"{trading.Exception}"
                );
            }
            finally
            {
                server.Kill();
                await server.WaitForExitAsync();
            }
        }
    }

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
            }
        }
        finally
        {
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

        private int? gold;
        private int reward;
        private (int Gold, int Wins) inDoubt;

        public int Wins { get; private set; }

        public async Task Audit(WebProbe web)
        {
            var player = (await web.CallAsync("myinfo")).Data;
            var (storedGold, storedWins) = ((int)player["MONEY"]!["GOLD"]!, (int)player["RECORD"]!["WIN"]!);
            if (gold is { } known)
                Assert.Contains((storedGold - known, storedWins - Wins), new[] { (0, 0), inDoubt });
            (gold, Wins, inDoubt) = (storedGold, storedWins, default);
        }

        public async Task Report(WebProbe web, int match)
        {
            inDoubt = (reward, 1);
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
            if ((int)reply["M_RECORD_PLAYER"]!["WIN"]! > Wins)
                (gold, Wins) = (gold + reward, Wins + 1);
            inDoubt = default;
        }

        public async Task Buy(WebProbe web)
        {
            inDoubt = (-Price, 0);
            _ = (await web.CallAsync("buy_boost", new { ID = new[] { HealthBoost } })).Data;
            (gold, inDoubt) = (gold - Price, default);
        }
    }
}
