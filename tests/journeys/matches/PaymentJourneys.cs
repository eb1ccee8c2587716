namespace Zarn.Journeys.Matches;

public sealed class PaymentJourneys
{
    private const int LongMatch = 600;

    private static U_Game Battle => U_Game.instance;
    private static M_PLAYER Me => DataManager.instance.player;

    [Fact]
    public void An_instant_respawn_is_charged_once_and_not_at_all_when_it_cannot_be_paid() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.StartAiMatch();
                var expected = game.StoredGold() - PriceOf(TYPE_BOOST.RESPAWN);

                game.Die();
                var button = game.Reach("U_Game_Respawn/btn_respawn");
                game.ClickAt(button);
                game.Until(() => Battle.CurBattleProcess == BattleProcess.Play, limit: 0.2f);
                game.ClickAt(button);
                game.Until(() => !HttpManager.instance.IsBusy);
                Assert.Equal(expected, game.StoredGold());

                game.Die();
                Me.MONEY.GOLD = PriceOf(TYPE_BOOST.RESPAWN) - 1;
                game.Click("U_Game_Respawn/btn_respawn");
                game.Play(1);
                Assert.Equal(BattleProcess.Dead, Battle.CurBattleProcess);
                game.AwaitPlay();
                game.Until(() => !HttpManager.instance.IsBusy);
                Assert.Equal(expected, game.StoredGold());
            },
            LongMatch
        );

    [Fact]
    public void A_boost_works_once_a_life_and_only_while_it_is_paid_for() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                game.StartAiMatch();
                var (gold, price) = (game.StoredGold(), PriceOf(TYPE_BOOST.HP));
                var plain = Battle.MainPlayer!.HP_MAX;
                var boosted = plain + plain * Boost(TYPE_BOOST.HP).DATA / 100;

                game.Die();
                game.Click("boost_HP");
                game.AwaitPlay();
                Assert.Equal((boosted, boosted), (Battle.MainPlayer.HP_MAX, Battle.MainPlayer.info.HP));
                game.Until(() => !HttpManager.instance.IsBusy);
                Assert.Equal(gold - price, game.StoredGold());

                // The pick carries over into the first life of the next match; a purchase that fails leaves the
                // purse as its charge left it, since only the server's answer replaces it.
                Battle.OnEvent(UIDefine.UIMsg.INGAME_PLAYTIME_CHEAT, 0f);
                game.LeaveResult();
                gold = game.StoredGold();
                using (Fighting.CutWeb())
                {
                    game.StartMatch();
                    Assert.Equal(boosted, Battle.MainPlayer.HP_MAX);
                    game.Until(() => !HttpManager.instance.IsBusy);
                    Assert.Equal(gold - price, Me.MONEY.GOLD);
                }

                game.Die();
                Me.MONEY.GOLD = price - 1;
                game.AwaitPlay();
                Assert.Equal((plain, price - 1), (Battle.MainPlayer.HP_MAX, Me.MONEY.GOLD));
            },
            LongMatch
        );

    [Fact]
    public void A_failed_result_request_is_retried_and_pays_once() =>
        Journey.Alone(
            game =>
            {
                game.SignIn();
                var before = game.StoredGold();
                game.StartAiMatch();
                using (Fighting.CutWeb())
                    game.Reach("U_Popup/btn_ok", limit: 60);
                Assert.Equal(before, game.StoredGold());
                // Beneath the question the way on stays hidden: only a finished report shows it.
                Assert.False(ControlProbe.Find("U_Game_Result/btn_Exit").Control?.Entity.ActiveInTree ?? false);

                game.Click("U_Popup/btn_ok");
                game.Reach("U_Game_Result/btn_Exit");
                var paid = game.StoredGold();
                Assert.True(paid > before);

                // As after a reply that was lost on its way back.
                HttpManager.WWW_BattleResult(Battle.record, (error, _) => Assert.Null(error));
                game.Until(() => !HttpManager.instance.IsBusy);
                Assert.Equal(paid, game.StoredGold());
                game.LeaveResult();
            },
            matchSeconds: 10
        );

    [Fact]
    public void The_heir_of_a_master_who_leaves_as_the_match_ends_is_paid_without_a_question()
    {
        using var journey = new Journey(LongMatch, options => options with { ShortestPaidMatchSeconds = 0 });
        var (master, heir) = (journey.Launch("master"), journey.Launch("heir"));
        foreach (var player in new[] { master, heir })
            player.Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
            });
        heir.Do(game => game.Click("U_Room/btn_ready_no"));
        master.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();
        });
        var before = heir.Ask(game =>
        {
            game.UntilOthers(() => U_Game.isActive() && Battle.CurBattleProcess == BattleProcess.Play);
            return game.StoredGold();
        });

        // The master's way out ends in the frame in which the heir's clock runs out, so the heir ends the match
        // before it hears that it is the master now, and the master is gone before the heir's word of the end comes.
        master.Do(_ => Battle.confirm_Exit());
        heir.Do(_ => Battle.OnEvent(UIDefine.UIMsg.INGAME_BATTLE_END, null));

        heir.Do(game =>
        {
            game.UntilOthers(() => U_Popup.isActive() || game.CanClick("U_Game_Result/btn_Exit"), limit: 90);
            Assert.False(U_Popup.isActive(), game.Screen);
            Assert.True(game.StoredGold() > before);
            game.LeaveResult();
            Assert.True(DataManager.instance.room.IsMaster());
        });
    }

    /// <summary>
    /// The account menu can be reached from a match, and signing out there goes back to the title. A master who is
    /// gone reports no end, and the server pays nobody's result until someone does.
    /// </summary>
    [Fact]
    public void The_heir_of_a_master_who_signs_out_as_the_match_ends_is_paid_without_a_question()
    {
        using var journey = new Journey(LongMatch, options => options with { ShortestPaidMatchSeconds = 0 });
        var (master, heir) = (journey.Launch("master"), journey.Launch("heir"));
        foreach (var player in new[] { master, heir })
            player.Do(game =>
            {
                game.SignIn();
                game.EnterRoom(TYPE_ROOM.TEAM);
            });
        heir.Do(game => game.Click("U_Room/btn_ready_no"));
        master.Do(game =>
        {
            game.UntilOthers(() => DataManager.instance.room.GetReadyPlayers() > 0);
            game.StartMatch();
        });
        var before = heir.Ask(game =>
        {
            game.UntilOthers(() => U_Game.isActive() && Battle.CurBattleProcess == BattleProcess.Play);
            return game.StoredGold();
        });

        // As the account menu's answer to signing out does, in the frame in which the heir's clock runs out.
        master.Do(_ => GameManager.instance.ReStart());
        heir.Do(_ => Battle.OnEvent(UIDefine.UIMsg.INGAME_BATTLE_END, null));

        heir.Do(game =>
        {
            game.UntilOthers(() => U_Popup.isActive() || game.CanClick("U_Game_Result/btn_Exit"), limit: 90);
            Assert.False(U_Popup.isActive(), game.Screen);
            Assert.True(game.StoredGold() > before);
            game.LeaveResult();
            Assert.True(DataManager.instance.room.IsMaster());
        });
    }

    private static T_BOOST Boost(TYPE_BOOST type) => TableManager.instance.boosters.First(boost => boost.TYPE == type);

    private static int PriceOf(TYPE_BOOST type) => Boost(type).COST;
}
