/*
 * Tests the screens that close a match, mainly U_Game_Result, against a scripted server. A typical
 * test queues a reply with Server.Succeed, opens the screen with View(true), lets time pass
 * through StepUntil or Play, and then reads labels, popups and the panel stack. The reply has to
 * be queued before the call or click that asks for it, so the order of those lines matters. The
 * constructor prepares a team room for each test, and a test that needs another mode changes
 * Store.room.MODE before it opens the screen. The zombie outcome and the gold shortfall are
 * checked by direct calls, without the result screen.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class ResultTests : GameWorld
{
    /// <summary>
    /// Shared by several tests, which hand it to the server unchanged. The two hot-time events
    /// carry 20 and 50 so that a test can tell which of them the screen shows.
    /// </summary>
    private static readonly MatchPaid Reply = Paid(
        exp: 7,
        gold: 3000,
        hitGold: 12,
        timed: [new TimedBonus(2, "", "")],
        hot: [new HotTimeEvent(1, "", "", 20), new HotTimeEvent(1, "", "", 50)]
    );

    /// <summary>A match's payment as the server writes it, with nothing but what is given.</summary>
    private static MatchPaid Paid(
        int exp,
        int gold,
        int hitGold = 0,
        int hitJewel = 0,
        IReadOnlyList<RewardView>? reward = null,
        IReadOnlyList<TimedBonus>? timed = null,
        IReadOnlyList<HotTimeEvent>? hot = null
    ) =>
        new(
            new MatchPayment(0, 0, exp, gold, hitGold, hitJewel, 0, reward ?? []),
            new Dictionary<string, int>(),
            new HitRewardProgress(0, 0, 0),
            Replies.Purse(0),
            timed ?? [],
            hot ?? []
        );

    /// <summary>
    /// xUnit builds the class anew for each test, so every case starts from a team room. The EMPTY
    /// scene is registered with a builder that does nothing, and the GameManager is present but
    /// disabled.
    /// </summary>
    public ResultTests()
    {
        Scenes.Register("EMPTY", () => { });
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        Store.room.MODE = TYPE_ROOM.TEAM;
    }

    /// <summary>
    /// Looked up on each use, so no test keeps hold of a screen from an earlier one.
    /// </summary>
    private static U_Game_Result Result => U_Game_Result.instance;

    [Fact]
    public void Experience_is_counted_before_gold_and_a_click_skips_to_the_end()
    {
        Server.Succeed(Reply);
        Result.View(true);
        List<string> counted = [];
        // The experience figure is noted before the gold is checked, so the last sample comes from
        // the very step in which gold first moved. Had gold started while experience stood at 6,
        // the list would lack its 7.
        StepUntil(() =>
        {
            counted.Add(Figure("txt_exp"));
            return Figure("txt_gold") != "0";
        });
        // Repeated samples and the leading zeros are dropped, which leaves the distinct steps. For
        // 7 points the count goes 3, 6 and then 7, so the last step is cut short at the amount
        // paid and does not run on to 9.
        Assert.Equal(["3", "6", "7"], counted.Distinct().SkipWhile(figure => figure == "0"));
        // Of the two hot-time events in the reply, the 50 is shown and the 20 is not.
        Assert.Equal((true, false, true, false), (Shows("50%"), Shows("20%"), Shows("Event"), Shows("Clan points")));

        // Another success is queued before the click, so that a request sent once the count has
        // ended finds its answer.
        Server.Succeed();
        ((Button)ControlProbe.Find("U_Game_Result/btn_touch").Control!).Click();
        StepUntil(() => ControlProbe.Find("U_Game_Result/btn_Exit").IsReachable);
        // Gold stands at its full 3000 as soon as the exit can be reached. PRE_EXP is 10 here, not
        // the 7 that the match paid.
        Assert.Equal(("3000", 10), (Figure("txt_gold"), U_Game_Result.PRE_EXP));
        AwaitReplies();
    }

    /// <summary>The boxes a match paid are not listed; only the no-reward marker tells them apart.</summary>
    [Theory]
    [InlineData(TYPE_ROOM.MODE_SINGLE, 0, 500, 0)]
    [InlineData(TYPE_ROOM.TEAM, 1, 3, 2)]
    [InlineData(TYPE_ROOM.TEAM, -1, 0, 0)]
    public void The_reward_table_stays_empty_and_the_hit_rewards_show_even_when_none_were_won(
        TYPE_ROOM mode,
        int paidType,
        int paidAmount,
        int hitJewels
    )
    {
        Store.room.MODE = mode;
        // A paidType of -1 stands for a match without a reward and gives an empty array. The row
        // (TEAM, 1, 3, 2) gives one reward of type 1 with the amount 3.
        RewardView[] paid = paidType < 0 ? [] : [new RewardView(paidType, [paidAmount])];
        Server.Succeed(Paid(exp: 7, gold: 150, hitJewel: hitJewels, reward: paid));
        Result.View(true);
        // Waiting for the gold to move ensures that the reply has been taken in before the tables
        // are looked at.
        StepUntil(() => Figure("txt_gold") != "0");

        Assert.Empty(Result.Entity.FindDeep("rewards")!.Children);
        var hits = Result.Entity.FindDeep("hit_rewards")!;
        Assert.True(hits.ActiveInTree);
        // Inactive labels are included on purpose: a hidden price is then found and fails the
        // check instead of dropping out of the list. The first label is skipped, and the rest must
        // show even in the cases where hitJewels is 0.
        Assert.All(
            hits.GetAllInChildren<Label>(includeInactive: true).Skip(1),
            price => Assert.True(price.Entity.ActiveInTree)
        );
        // The marker must show in the -1 case and be absent in the other two, although the reward
        // table is empty in all three.
        Assert.Equal(paid.Length == 0, Shows(Localization.Get("RESULT_NO_BOX")));
        Server.Succeed();
        Result.SetExit();
        AwaitReplies();
    }

    [Fact]
    public void A_refused_report_asks_to_retry_and_keeps_the_way_on_hidden()
    {
        Server.Succeed("");
        Result.View(true);
        StepUntil(U_Popup.isActive);
        // Time runs past the first second, so an exit button that merely appears late would be
        // caught as well.
        Play(1.1f);

        Assert.False(Result.Entity.FindDeep("btn_Exit")!.ActiveInTree);
    }

    [Fact]
    public void An_empty_reply_can_be_retried()
    {
        Server.Succeed("");
        Result.View(true);
        StepUntil(U_Popup.isActive);
        // The second reply must be waiting before the click, because the button sends the report
        // again.
        Server.Succeed(Reply);
        ((Button)ControlProbe.Find("U_Popup/NORMAL_2/btn_ok").Control!).Click();
        // Experience reaching 7 proves that the screen went on with the retried reply.
        StepUntil(() => Figure("txt_exp") == "7");
    }

    [Fact]
    public void The_back_key_within_the_first_second_leaves_the_screen_open_and_on_the_stack()
    {
        Server.Succeed(Reply);
        Result.View(true);
        // No time is played after View, so both ways out, the exit and the back key, fall within
        // the first second. Neither may take the screen off the stack or open the room.
        Result.SetExit();
        GameUIManager.instance.RemovePanel();
        Assert.Equal(
            (true, 1, false),
            (U_Game_Result.isActive(), GameUIManager.instance.GetStackUICount(), U_Room.isActive())
        );
        AwaitReplies();
    }

    /// <summary>Leaving through the exit offers the earned bonus stage first; the back key leaves as usual.</summary>
    [Theory]
    [InlineData(false, 1.1f, true, true, 0)]
    [InlineData(false, 0.5f, true, true, 0)]
    [InlineData(true, 1.1f, false, false, -1)]
    [InlineData(true, 0.5f, true, false, -1)]
    public void After_a_run_of_defeats_the_exit_offers_the_bonus_stage_first(
        bool byBackKey,
        float afterSeconds,
        bool resultOpen,
        bool offered,
        int countAfter
    )
    {
        // A ranking room opens nothing of its own after the result.
        Store.room.MODE = TYPE_ROOM.MODE_RANKING;
        Server.Succeed(Reply);
        Result.View(true);
        Play(afterSeconds);
        // The threshold is read from the table, so the test follows the data if the number of
        // defeats changes.
        var threshold = TableManager.instance.GetCurBonusMode()!.DefeatCount;
        // Written after the screen has opened and time has passed, so the count is exactly at the
        // threshold at the moment of leaving.
        Prefs.SetInt(U_BonusMode.DefeatCountKey, threshold);
        if (byBackKey)
            GameUIManager.instance.RemovePanel();
        else
            Result.SetExit();
        // A countAfter of -1 means that the count must still be at the threshold. The exit opens
        // the offer and sets the count to 0, even after 0.5 seconds. The back key makes no offer
        // and leaves the count alone: at 1.1 seconds it closes the result, at 0.5 it does nothing.
        Assert.Equal(
            (resultOpen, offered, countAfter < 0 ? threshold : countAfter),
            (U_Game_Result.isActive(), U_BonusMode.isActive(), Prefs.GetInt(U_BonusMode.DefeatCountKey))
        );
        AwaitReplies();
    }

    [Fact]
    public void Leaving_while_the_bonus_offer_is_open_does_nothing()
    {
        Server.Succeed(Reply);
        Result.View(true);
        Play(1.1f);
        Prefs.SetInt(U_BonusMode.DefeatCountKey, TableManager.instance.GetCurBonusMode()!.DefeatCount);
        Result.SetExit();
        Assert.True(U_BonusMode.isActive());

        // The second exit comes while the offer is still up. It must not close the result or go on
        // to the room behind the offer's back.
        Result.SetExit();

        Assert.Equal((true, true, false), (U_Game_Result.isActive(), U_BonusMode.isActive(), U_Room.isActive()));
        AwaitReplies();
    }

    /// <summary>
    /// The rows sit on the borders of the rule. With three humans left, 121 seconds is a human win
    /// and 120 is still a withdrawal. For the infected side one surviving human means a loss, while
    /// with none left four players make a draw and five make a win.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 8, 121, U_Zombie_Result.GAME_RESULT.HUMAN_WIN)]
    [InlineData(false, 3, 8, 120, U_Zombie_Result.GAME_RESULT.WITHDRAW)]
    [InlineData(true, 1, 8, 200, U_Zombie_Result.GAME_RESULT.ZOMBIE_LOSE)]
    [InlineData(true, 0, 4, 200, U_Zombie_Result.GAME_RESULT.ZOMBIE_DRAW)]
    [InlineData(true, 0, 5, 200, U_Zombie_Result.GAME_RESULT.ZOMBIE_WIN)]
    public void A_zombie_match_is_judged_by_survivors_and_time(
        bool isInfected,
        int humans,
        int players,
        int seconds,
        U_Zombie_Result.GAME_RESULT outcome
    ) => Assert.Equal(outcome, U_Zombie_Result.Outcome(isInfected, humans, players, TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_solo_challenge_reports_its_total_and_counts_up_to_it()
    {
        var record = U_Game.instance.record;
        (record.RIFLE, record.HEADSHOT, record.ASSIST) = (3, 2, 1);
        // The total is taken from the record after its three figures are set. The test thus checks
        // that the same number is sent and shown, whatever formula the points follow.
        var total = $"{record.getPersonalPoint().point_total}";
        Server.Succeed(new SoloScored(record.getPersonalPoint().point_total, Replies.Purse(500)));
        U_Game_PersonalResult.instance.View(true);
        // The exit button can be reached once the count is over, so the label read next holds its
        // final figure.
        StepUntil(() => ControlProbe.Find("U_Game_PersonalResult/btn_Exit").IsReachable);
        Assert.Equal(total, U_Game_PersonalResult.instance.Entity.FindDeep("txt_total")!.Get<Label>()!.Text);
        Assert.Contains($"\"SCORE\":{total}", Server.Requests[0]["DATA"]);
    }

    [Fact]
    public void A_shortfall_is_told_once_the_caller_has_returned()
    {
        // The purse holds 500: a price of 500 gives 0, and one of 800 gives 500 - 800 = -300.
        Assert.Equal(0, GameUIManager.instance.CheckPopupByGold("MSG_TITLE_NOTICE", 500, true));
        Assert.Equal(-300, GameUIManager.instance.CheckPopupByGold("MSG_TITLE_NOTICE", 800, true));
        // The popup must not be up when the call returns. It appears once time is played, and it
        // names the shortfall as a positive 300.
        Assert.False(U_Popup.isActive());
        Play(0.1f);
        Assert.True(Shows(Localization.Format("GOLD_NOT_ENOUGH", 300)));
    }

    private static string Figure(string name) => Result.Entity.FindDeep(name)!.Get<Label>()!.Text;
}
