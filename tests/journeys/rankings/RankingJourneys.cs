/*
 * Checks the rankings window: paging in both directions, names that fit in windows of different
 * sizes, and a player's rise after a won match. The window keeps one list for each rank type, and
 * the tests poll these lists through Ids while they scroll or switch type. An entry's ID is its
 * place, so 1 is the top and a page is sound when its IDs run on without a gap. OwnPlace opens the
 * window at the player's own level rank and is called before and after the matches to compare the
 * two.
 */
using Zarn.Journeys.Matches;
using Zarn.Journeys.Records;
using Zarn.Server;

namespace Zarn.Journeys.Rankings;

public class RankingJourneys
{
    private static U_Ranking Window => U_Ranking.instance;

    /// <summary>
    /// A type that has not been fetched yet gives an empty list instead of failing, so waits can
    /// ask for its count from the start. Taking the first element is only valid after such a wait.
    /// </summary>
    private static List<int> Ids(int type) =>
        [.. Window.m_dicRank.GetValueOrDefault(type)?.ListRank.Select(entry => entry.ID) ?? []];

    /// <summary>
    /// Builds the run that should follow from the first ID and compares: 31, 32, 33 passes, while
    /// 31, 33 or 31, 31 fails. An empty list throws at the first element, so callers wait for
    /// entries first.
    /// </summary>
    private static void AssertUnbroken(List<int> ids) => Assert.Equal(Enumerable.Range(ids[0], ids.Count), ids);

    [Fact]
    public void The_rankings_page_both_ways_from_the_top_and_around_the_own_place_and_open_a_card() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Top/rank");
            game.Until(() => U_Ranking.isActive() && Ids(1).Count == 30 && !U_LoadingBar.isActive());
            game.Play(0.5f);
            game.Screenshot("rankings");
            Assert.Equal(Enumerable.Range(1, 30), Ids(1));

            // Scrolling to the end of the list fetches the next page.
            game.MoveMouse(game.Reach("U_Ranking/row"));
            // The condition itself scrolls each time it is asked, so the list keeps being pushed
            // to its end until the second page of 30 has come.
            game.TryUntil(
                () =>
                {
                    game.Scroll(-5);
                    return Ids(1).Count >= 60;
                },
                20
            );
            AssertUnbroken(Ids(1));
            // Exactly two pages: a page added twice or a third one fetched early would fail here.
            Assert.Equal(60, Ids(1).Count);

            game.Click("U_Ranking/m_uiPopupListByRankType");
            game.Click("Drop-down List/1");
            game.Until(() => Window.CurrentType == U_Ranking.TYPE_RANK.AccumKD && Ids(2).Count > 0);
            // Only the sequence is checked, not its length, as the wait asks for no more than one
            // entry.
            AssertUnbroken(Ids(2));

            // A new player stands last in level: the own place shows it, and scrolling up fetches those above.
            game.Click("U_Ranking/btn_MyRankList_Grade");
            game.Until(() =>
                Window.CurrentType == U_Ranking.TYPE_RANK.MyExp && Ids(6).Count > 0 && !U_LoadingBar.isActive()
            );
            game.Play(0.5f);
            game.Screenshot("rankings_own_place");
            var first = Ids(6)[0];
            // At place 1 there would be nobody above to fetch, and the scrolling below would prove
            // nothing.
            Assert.True(first > 1);
            game.MoveMouse(game.Reach("U_Ranking/row"));
            // Entries from above go in at the front, so a page has arrived when the first ID
            // falls, say from 90 to 60.
            game.TryUntil(
                () =>
                {
                    game.Scroll(5);
                    return Ids(6)[0] < first;
                },
                20
            );
            Assert.True(Ids(6)[0] < first);
            // The page put in front has to join the old rows with no gap and no row repeated.
            AssertUnbroken(Ids(6));

            game.Click("U_Ranking/row");
            game.Until(() => U_PlayerCard.isActive());
            game.Play(0.5f);
            game.Screenshot("rankings_card");
        });

    [Fact]
    public void The_players_and_their_clans_names_stand_whole_in_the_rankings_in_any_window() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Top/rank");
            game.Until(() => U_Ranking.isActive() && Ids(1).Count == 30 && !U_LoadingBar.isActive());
            // Collects the labels that do not fit, looking only at those that hold a player's or a
            // clan's name.
            var cut = game.CutInEachWindow(
                "rankings",
                () =>
                    Window
                        .Entity.GetAllInChildren<Label>()
                        .Where(label => label.Entity.Name is "m_txt_name" or "m_txt_clanName")
            );
            // The labels found are joined into the message, so a failure tells which names were
            // cut.
            Assert.True(cut.Count == 0, string.Join('\n', cut));
        });

    [Fact]
    public void After_a_won_match_and_a_renewal_the_own_place_rises_among_those_the_server_ranks_above()
    {
        // A newcomer stands below every seeded player; raised experience lets one match pass some of them.
        var now = DateTimeOffset.UtcNow;
        // The short renewal lets the new standing appear within the test; the wait of 40 seconds
        // after the matches is chosen to outlast its 30.
        using var journey = new Journey(
            matchSeconds: 40,
            configure: options =>
                options with
                {
                    RankingRenewal = TimeSpan.FromSeconds(30),
                    HotTimes = [new HotTime(HotTimeKind.Exp, now.AddHours(-1), now.AddHours(3), 900)],
                }
        );
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                var before = OwnPlace(game);
                // Without a match there is no win rate, so its own place opens nothing.
                game.Click("U_Ranking/btn_MyRankList_Accum_WR");
                // That nothing opens cannot be waited for, so a second is let pass before the type
                // is checked.
                game.Play(1);
                Assert.NotEqual(U_Ranking.TYPE_RANK.MyAccumWR, Window.CurrentType);
                game.Screenshot("rankings_before_match");
                game.Click("U_Ranking/window/btn_close");
                game.Until(() => !U_Ranking.isActive());

                game.EnterRoom(TYPE_ROOM.MODE_AI);
                var won = false;
                // A win is not certain, so up to four matches are played from the same room,
                // ending with the first one won.
                for (var match = 0; match < 4 && !won; match++)
                {
                    game.StartMatch();
                    game.FightUntil(() => U_Game.instance.CurBattleProcess == BattleProcess.End, limit: 90);
                    game.LeaveResult(limit: 60);
                    won = U_Game.instance.record.WIN == TYPE_WIN.WIN;
                    // The waiting room looks for a new rank a moment after it opens.
                    game.Until(() => U_Game_Result.PRE_EXP < 0);
                    // Not every match raises the level, but when one does, the window must be
                    // closed before the next match can be started.
                    if (U_Event_RankUp.isActive())
                        game.Click("U_Event_RankUp/btn_ok");
                }
                // Stops here with a clear reason, since the win rate checked at the end depends on
                // a win.
                Assert.True(won, "No match of four was won.");
                // The rankings are drawn again at the next renewal.
                game.Play(40);
                // OwnPlace starts from the top bar's ranking button, so the client has to leave
                // the room first.
                game.BackToLobby();

                var after = OwnPlace(game);
                game.Screenshot("rankings_after_match");
                Assert.True(after.ID < before.ID, $"From {before.ID} to {after.ID}.");
                // The ranked entry must carry the experience the client now has, which shows that
                // the renewal took in the matches just played.
                Assert.Equal(DataManager.instance.player.RECORD.EXP, after.USER_INFO_SUMMARY!.EXP);

                // Around the own place, those above have at least the own experience and those below at most.
                var rows = Window.m_dicRank[(int)U_Ranking.TYPE_RANK.MyExp].ListRank;
                AssertUnbroken([.. rows.Select(entry => entry.ID)]);
                // Equal experience is allowed on both sides, because players who tie still get
                // different places.
                Assert.All(
                    rows.Where(entry => entry.ID < after.ID),
                    entry => Assert.True(entry.USER_INFO_SUMMARY!.EXP >= after.USER_INFO_SUMMARY.EXP)
                );
                Assert.All(
                    rows.Where(entry => entry.ID > after.ID),
                    entry => Assert.True(entry.USER_INFO_SUMMARY!.EXP <= after.USER_INFO_SUMMARY.EXP)
                );

                // The win gave the player a place in the win rates, which it had not before.
                game.Click("U_Ranking/btn_MyRankList_Accum_WR");
                game.Until(() => Window.CurrentType == U_Ranking.TYPE_RANK.MyAccumWR && Ids(8).Count > 0);
                Assert.Contains(
                    Window.m_dicRank[(int)U_Ranking.TYPE_RANK.MyAccumWR].ListRank,
                    entry => entry.USER_INFO_SUMMARY?.USER_GUID == DataManager.instance.player.ID
                );
            });
    }

    /// <summary>Opens the rankings at the own place in level, and reads it as the summary shows it.</summary>
    private static M_RANK OwnPlace(Game game)
    {
        // Needs the ranking button within reach and leaves the window open, so the caller must
        // close it before going on elsewhere. The first list has to load before the own place is
        // asked for.
        game.Click("U_Top/rank");
        game.Until(() => U_Ranking.isActive() && Ids(1).Count > 0 && !U_LoadingBar.isActive());
        game.Click("U_Ranking/btn_MyRankList_Grade");
        game.Until(() =>
            Window.CurrentType == U_Ranking.TYPE_RANK.MyExp && Ids(6).Count > 0 && !U_LoadingBar.isActive()
        );
        game.Play(0.5f);
        // Single also checks the list: it throws if the player is missing or stands in it twice.
        var own = Window
            .m_dicRank[(int)U_Ranking.TYPE_RANK.MyExp]
            .ListRank.Single(entry => entry.USER_INFO_SUMMARY?.USER_GUID == DataManager.instance.player.ID);
        Assert.True(game.Shows(own.ShowRankToString()));
        return own;
    }
}
