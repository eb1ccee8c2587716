/*
 * Checks what a player gets for rising in level. The first test plays one match with raised
 * experience, then follows the rank-up window and the gold it brings, waiting afterwards to see
 * that neither comes twice. The second opens the rank packages from the player card, buys the
 * first and checks its gems, its date and its limit of one. Both read balances before the event
 * and compare them after it, so the place where a balance is read is part of the check.
 */
using Zarn.Journeys.Matches;
using Zarn.Server;

namespace Zarn.Journeys.Rankings;

public class RankUpJourneys
{
    private static M_PLAYER Me => DataManager.instance.player;

    [Fact]
    public void A_match_that_raises_the_level_shows_the_rank_up_once_and_pays_its_reward_once()
    {
        // Raised experience makes one short match enough for the second rank.
        var now = DateTimeOffset.UtcNow;
        // The raised experience runs from an hour ago to three hours ahead, so the whole test
        // falls inside it however the clocks round.
        using var journey = new Journey(
            matchSeconds: 60,
            configure: options =>
                options with
                {
                    HotTimes = [new HotTime(HotTimeKind.Exp, now.AddHours(-1), now.AddHours(3), 900)],
                }
        );
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.MODE_AI);
                game.Click("U_Room/btn_start_no");
                game.Until(U_Game_Loading.isActive);
                game.Until(() => !U_Game_Loading.isActive(), limit: 30);
                game.AwaitPlay();
                game.FightUntil(() => U_Game.instance.CurBattleProcess == BattleProcess.End, limit: 90);
                game.LeaveResult();
                // Read after the result is left and before the rank-up is awaited, so that only
                // the rank's reward should separate it from the later balance.
                var gold = Me.MONEY.GOLD;

                game.Until(U_Event_RankUp.isActive, limit: 3);
                game.Play(0.5f);
                game.Screenshot("rank_up");
                var level = U_Event_RankUp.instance.m_dataScore!;
                Assert.True(level.LEVEL >= 2);
                Assert.Equal(TableManager.instance.GetScore(Me.RECORD.EXP).LEVEL, level.LEVEL);
                // One match can pass several levels, and each pays: reaching level 3 adds the gold
                // of rows 2 and 3. Rewards of other types are left out because only gold is
                // compared.
                var paid = TableManager
                    .instance.scores.Where(row => row.LEVEL >= 2 && row.LEVEL <= level.LEVEL)
                    .Where(row => row.REWARD01_TYPE == TYPE_REWARD.GOLD)
                    .Sum(row => row.REWARD01_VALUE01);
                game.Until(() => Me.MONEY.GOLD == gold + paid, limit: 3);
                game.Click("U_Event_RankUp/btn_ok");
                game.Until(() => !U_Event_RankUp.isActive());
                // Two more seconds give a second window or a second payment time to appear; the
                // gold compared below would then be too high.
                game.Play(2);
                Assert.False(U_Event_RankUp.isActive());
                Assert.Equal(-1, U_Game_Result.PRE_EXP);
                Assert.Equal(gold + paid, Me.MONEY.GOLD);
            });
    }

    [Fact]
    public void The_rank_packages_list_their_levels_from_the_player_card() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Click("U_Top/btn_my_info");
            game.Until(U_PlayerCard.isActive);
            game.Click("U_PlayerCard/btn_LevelupReward");
            // The window can be active before a package is selected, and the checks below read the
            // selected one.
            game.Until(() => U_Event_RankUpReward.isActive() && U_Event_RankUpReward.instance.m_tStoreSelect != null);
            game.Play(0.5f);
            game.Screenshot("rank_packages");
            Assert.Equal(["G100", "G110"], U_Event_RankUpReward.instance.Packages);
            Assert.Equal("G100", U_Event_RankUpReward.instance.m_tStoreSelect!.CODE);
            // This text stands for a level not yet paid; after the purchase the dated one is
            // looked for in its place.
            Assert.True(game.Shows(Localization.Get("RANKUP_DATE_02")));

            // Buying the package through its shop item reaches level 7, whose package levels pay once, dated.
            var cash = Me.MONEY.CASH;
            game.Click("U_Event_RankUpReward/buy_G100");
            // A package costs gems, so it is always asked for first.
            game.Click("U_Popup/btn_ok");
            // The list may still be null before the first reward; comparing with true makes that
            // count as not yet.
            game.Until(() => Me.LEVELUP_REWARD_INFO?.Exists(entry => entry.LID == 5) == true, limit: 5);
            // A package has no success message of its own; what it unlocks is the news.
            Assert.False(U_Popup.isActive());
            game.Play(0.5f);
            game.Screenshot("rank_packages_bought");
            // Level 6 gives 15 gems to all, and the package 15 more at level 5.
            Assert.Equal(cash + 15 + 15, Me.MONEY.CASH);
            Assert.True(game.Shows(Localization.Format("RANKUP_DATE_01", Me.LEVELUP_REWARD_INFO![0].DATE)));
            // It is sold once: a second press says that its limit is reached.
            game.Click("U_Event_RankUpReward/buy_G100");
            game.Until(() => game.Shows(Localization.Get("STORE_NOTIFY_001")));
            Assert.False(U_Popup.isActive());

            game.Click("U_Event_RankUpReward/m_TabTable/1");
            // The tab's index starts at 0, so 1 selects the second package, G110.
            game.Until(() => U_Event_RankUpReward.instance.m_tStoreSelect?.CODE == "G110");
            game.Play(0.5f);
            game.Screenshot("rank_packages_second");
        });
}
