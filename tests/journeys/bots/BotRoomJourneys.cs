/*
 * Checks that bots in an AI room outlast changes around them: the master client leaving, a second
 * match in the same room, and a weak player facing them. The first test runs two clients and moves
 * between them step by step, while the others run one client alone. Bots and scores are read from
 * the current U_Game instance.
 */
namespace Zarn.Journeys.Bots;

public class BotRoomJourneys
{
    private static U_Game Battle => U_Game.instance;

    [Fact]
    public void The_other_client_takes_the_bots_over_when_the_master_leaves()
    {
        using var journey = new Journey();
        var master = journey.Launch("master").Do(Join);
        var other = journey.Launch("other").Do(Join).Do(game => game.Click("U_Room/btn_ready_no"));
        master.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();
            game.Play(6);
        });
        // Proves that the role changes later; had this client been master already, the wait after
        // the close would pass at once.
        Assert.Equal(AdminState.SLAVE, other.Ask(_ => AIStateManager.instance.adminState));

        master.Close();

        other.Do(game =>
        {
            game.Until(() => AIStateManager.instance.adminState == AdminState.MASTER);
            // Both baselines are taken after the takeover, so only deaths and points made under
            // the new master end the wait below.
            var deaths = Battle.MainPlayer!.info.DeadCount;
            var score = Battle.score.count_blue;
            game.Until(() => Battle.MainPlayer.info.DeadCount > deaths && Battle.score.count_blue > score, limit: 50);
            // The bots plus this player: the departed master must no longer be listed.
            Assert.Equal(Bots().Length + 1, Battle.ListPlayer.Count);
        });

        static void Join(Game game)
        {
            game.SignIn();
            game.EnterRoom(TYPE_ROOM.MODE_AI);
        }
    }

    [Fact]
    public void A_second_match_starts_from_clean_scores_with_the_same_bots() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.StartAiMatch();
                var first = Bots();
                game.Until(() => Battle.score.count_blue > 0, limit: 45);
                game.LeaveResult(limit: 70);

                game.StartMatch();
                game.Play(1);

                // Two empty lists would also compare equal, so the first match must have had bots.
                Assert.NotEmpty(first);
                Assert.Equal(first, Bots());
                Assert.Equal((0, 0), (Battle.score.count_red, Battle.score.count_blue));
                Assert.All(Battle.score.list, entry => Assert.Equal(0, entry.kill + entry.death));
                // The first new point must bring the count to exactly 1, which a total carried
                // over from the first match would miss.
                game.Until(() => Battle.score.count_blue == 1, limit: 45);
            },
            matchSeconds: 45
        );

    [Fact]
    public void A_slow_and_shaky_player_can_beat_the_first_level() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.MODE_AI);
                Autopilot.Engage(level: 1);
                // The query is lazy, so a match is played when the assertion asks for its result;
                // one win in five is enough.
                Assert.Contains(TYPE_WIN.WIN, Enumerable.Range(0, 5).Select(_ => PlayMatch()));

                TYPE_WIN PlayMatch()
                {
                    game.StartMatch();
                    game.LeaveResult(limit: 90);
                    return Battle.record.WIN;
                }
            },
            matchSeconds: 60
        );

    /// <summary>
    /// Describes bots by UID and name, so matches are compared by value and in list order, not by
    /// player object.
    /// </summary>
    private static string[] Bots() =>
        [.. Battle.ListPlayer.Where(player => player.IsBot).Select(bot => $"{bot.UID} {bot.UName}")];
}
