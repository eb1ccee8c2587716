/*
 * Covers the solo challenge: the arithmetic of its play hours and progress bars, and the window
 * that loads, shows and claims its rewards. The first tests call SoloChallengeHours directly with
 * plain numbers. The others drive U_Personal, for which replies are put on the test server in the
 * order in which the window will ask for them. Toasts are compared with the text that Present
 * builds from the same localization keys.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class SoloChallengeTests : GameWorld
{
    /// <summary>
    /// A pair runs from its first hour up to, but not including, its second, and passes midnight
    /// when the second is smaller: 22 to 2 gives 22, 23, 0 and 1. Equal hours give nothing. The
    /// pairs 12 to 14 and 13 to 15 share 13, which is listed once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 22, 2 }, new[] { 22, 23, 0, 1 })]
    [InlineData(new[] { 9, 9 }, new int[0])]
    [InlineData(new[] { 12, 14, 13, 15 }, new[] { 12, 13, 14 })]
    // An hour outside the day or an odd count is refused whole instead of wrapping into other hours.
    [InlineData(new[] { 22, 25 }, new int[0])]
    [InlineData(new[] { -2, 3 }, new int[0])]
    [InlineData(new[] { 9, 12, 15 }, new int[0])]
    public void The_play_hours_open_each_hour_of_their_pairs_once(int[] time, int[] open) =>
        Assert.Equal(open, SoloChallengeHours.UtcHours(time));

    [Fact]
    public void The_hours_are_listed_in_the_devices_time()
    {
        // A zone made here, nine hours ahead and without daylight saving, keeps the result free of
        // the machine's own settings: 12 and 14 UTC become 21 and 23.
        var nine = TimeZoneInfo.CreateCustomTimeZone("plus nine", TimeSpan.FromHours(9), "plus nine", "plus nine");
        var noon = new DateTime(2026, 3, 1, 12, 30, 0, DateTimeKind.Utc);
        Assert.Equal([21, 23], SoloChallengeHours.LocalValues([12, 14], noon, nine));
        // 24 is not an hour of the day, so the whole list is refused and the valid 12 goes with
        // it.
        Assert.Empty(SoloChallengeHours.LocalValues([12, 24], noon, nine));
    }

    [Fact]
    public void The_daily_bar_fills_towards_the_reward_being_earned_and_shows_max_past_the_last()
    {
        List<M_SD_REWARD> daily = [new() { RANK = [0, 30] }, new() { RANK = [30, 80] }];
        // 55 points are past the first range, 0 to 30, so the range being earned is 30 to 80. The
        // bar measures within that range alone: (55 - 30) / (80 - 30) = 0.5, while the text shows
        // the total, 55 / 80.
        Assert.Equal([30, 80], SoloChallengeHours.RewardPoint(0, 55, daily)!);
        Assert.Equal(0.5f, SoloChallengeHours.DayBarValue([30, 80], 55));
        Assert.Equal("55 / 80", SoloChallengeHours.DayRewardText([30, 80], 55));
        // The same 55 points give the first row's range when the first argument is 1, so the
        // points alone do not decide the result.
        Assert.Equal([0, 30], SoloChallengeHours.RewardPoint(1, 55, daily)!);
        // 80 points complete the last range. What RewardPoint gives then goes straight into both
        // methods, which must take it and answer with MAX and a full bar.
        var past = SoloChallengeHours.RewardPoint(0, 80, daily);
        Assert.Equal(
            ("MAX", 1f),
            (SoloChallengeHours.DayRewardText(past, 80), SoloChallengeHours.DayBarValue(past, 80))
        );
        // A week has 168 hours, so 84 of them are half.
        Assert.Equal(0.5f, SoloChallengeHours.WeekBarValue(TimeSpan.FromHours(84)));
    }

    [Fact]
    public void The_days_ranking_keeps_the_order_the_server_sent()
    {
        var window = U_Personal.instance;
        // The names are in neither rising nor falling alphabetical order, so a list sorted by name
        // would fail here.
        string[] names = ["Zed", "Amy", "Kim", "Bob"];
        window.RANK_LIST = [.. names.Select((name, index) => Entry(index + 1, name, 400 - index * 50))];
        window.set_RankList();
        var shown = window
            .Entity.GetAllInChildren<U_Personal_Rank_Item>()
            .Select(row => row.Entity.FindDeep("txt_name")!.Get<Label>()!.Text)
            .ToList();
        Assert.Equal(names, shown);

        static M_RANK Entry(int id, string name, int score) =>
            new()
            {
                ID = id,
                RANK = id,
                SCORE = score,
                USER_INFO_SUMMARY = new() { NAME = name },
            };
    }

    [Fact]
    public void A_grenade_reward_after_its_time_runs_from_now_and_is_announced_as_a_present_of_its_kind()
    {
        // The grenade ran out a minute ago. Time added to that old end would fall 60 seconds short
        // of the range checked below.
        Player.INVEN.GRENADE = InSeconds(-60);
        var reward = new M_REWARD { TYPE = TYPE_REWARD.GRENADE, ITEM = [3600] };
        var now = TimeManager.instance.getUnixTime();
        U_Personal.setItem(reward);

        // The new end lies one second beyond the 3600 of the reward. The range allows one second
        // more, as the clock can tick between reading now and granting the reward.
        Assert.InRange(long.Parse(Player.INVEN.GRENADE!), now + 3601, now + 3602);
        var toast = Present("GRENADE", reward);
        Assert.True(Shows(toast), toast);
    }

    /// <summary>The state, the rewards and the ranking are asked one after the other; an error closes the window.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_keeps_the_interface_blocked_from_its_first_request_to_its_end(bool rewardsRefused)
    {
        new Entity(nameof(GameManager)).Add(new GameManager { Enabled = false });
        var standing = new SoloStanding(0, 0, "");
        // Replies are queued in the order of the requests: the state, then the rewards, then the
        // ranking. A refusal takes the place of the rewards, and no ranking reply is queued
        // because the loading must stop there.
        Server.Succeed(new SoloStatus(new SoloDay(0, 0, 0, 0, []), standing, standing, Replies.Purse(500)));
        if (rewardsRefused)
            Server.Refuse(M_ERROR.TYPE_ERROR.NOTI);
        else
        {
            Server.Succeed(new SoloRewardList([], []));
            Server.Succeed(new List<SoloRankEntry>());
        }
        var window = U_Personal.instance;
        List<bool> busy = [];

        window.View(true);
        StepUntil(() =>
        {
            // The condition also takes a sample each time it is asked, so busy records the loading
            // bar over the whole loading. Its last entry belongs to the moment when the loading
            // was found to have ended, which is why that one alone must be false.
            busy.Add(U_LoadingBar.isActive());
            return !HttpManager.instance.IsBusy
                && (window.fsm == U_Personal.State.COMPLETE || !window.Entity.ActiveSelf);
        });

        Assert.DoesNotContain(false, busy[..^1]);
        Assert.False(busy[^1]);
        // A refused loading has sent two requests, the state and the rewards; a full one adds the
        // ranking.
        Assert.Equal(rewardsRefused ? 2 : 3, Server.Requests.Count());
        Assert.Equal(rewardsRefused, !window.Entity.ActiveSelf);
    }

    /// <summary>
    /// A daily claim announces the reward that the reply names, or, when it names none, the listed reward at the
    /// position taken; then the next position is the one that the reply gives.
    /// </summary>
    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 200)]
    public void A_claim_announces_the_reward_it_gave_or_else_the_listed_one_at_its_position(bool named, int gold)
    {
        var window = U_Personal.instance;
        window.M_SD_INFO.INFO = new() { DAY_IDX = 1 };
        // The two listed rewards, 100 and 200, and the 300 that the reply may name all differ, so
        // the amount in the toast tells where it came from.
        window.DAY_REWARD =
        [
            new()
            {
                REWARD = new M_REWARD { TYPE = TYPE_REWARD.GOLD, ITEM = [100] },
            },
            new()
            {
                REWARD = new M_REWARD { TYPE = TYPE_REWARD.GOLD, ITEM = [200] },
            },
        ];
        // The 3 in the reply must become the next DAY_IDX, and the purse of 900 must replace the
        // player's gold whether or not a reward is named.
        Server.Succeed(
            new SoloDailyClaimed(named ? new RewardView((int)TYPE_REWARD.GOLD, [300]) : null, 2, 3, Replies.Purse(900))
        );

        window.btn_Day();
        AwaitReplies();

        var reward = new M_REWARD { TYPE = TYPE_REWARD.GOLD, ITEM = [gold] };
        var toast = Present("GOLD", reward);
        Assert.True(Shows(toast), toast);
        Assert.Equal(3, window.M_SD_INFO.INFO!.DAY_IDX);
        Assert.Equal(900, Player.MONEY.GOLD);
    }

    /// <summary>A claimed reward's toast: "LETTER_PRESENT", then its kind and "GET" with the reward in brackets.</summary>
    private static string Present(string kind, M_REWARD reward) =>
        Localization.Get("LETTER_PRESENT")
        + "("
        + Localization.Get(kind)
        + " "
        + Localization.Format("GET", reward.ToString())
        + ")";
}
