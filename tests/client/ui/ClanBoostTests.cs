/*
 * Checks the clan boost row and two neighbouring clan widgets, each built as a loose piece under
 * the current UI root. A boost row is given its remaining time, shows it in a label and looks at
 * it again about once a minute, so the timing tests move the clock and then play just over a
 * minute before reading the label. The buying test sets the player's experience and cash and reads
 * which popup answers.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class ClanBoostTests : GameWorld
{
    private const int Speed = 3;

    /// <summary>
    /// An empty remaining time, the default, stands for a boost that is not running.
    /// </summary>
    private static U_ClanBuff_Item Row(string remain = "") =>
        UiRoot
            .Current!.Inside()
            .Piece<U_ClanBuff_Item>()
            .SetItem(new M_CLAN_BOOST { ID = Speed, REMAIN_TIME = remain });

    /// <summary>
    /// The rows fix the order of the checks: with 10 experience the level is asked for although the
    /// cash would do, then 1 cash brings up the charge message, and only when both suffice is the
    /// boost offered.
    /// </summary>
    [Theory]
    [InlineData(10, 20, "MSG_TEXT_CLANBUFF_LEVEL")]
    [InlineData(100_000, 1, "CHARGE_10")]
    [InlineData(100_000, 20, "BOOST_TEXT_SPEED")]
    public void Buying_asks_for_the_level_then_the_cash_and_only_then_offers_the_boost(int exp, int cash, string told)
    {
        (Player.RECORD.EXP, Player.MONEY.CASH) = (exp, cash);
        var row = Row();

        row.btn_Buff();

        Assert.True(U_Popup.isActive());
        // The popup shows the formatted text, so only the fixed part before the first placeholder
        // is compared.
        var expected = Localization.Get(told).Split('{')[0];
        Assert.True(Shows(expected), $"The popup does not say \"{expected}\".");
        // The press only opens a question, so no cash may be taken yet.
        Assert.Equal(cash, Player.MONEY.CASH);
    }

    [Fact]
    public void A_reward_step_shows_its_box_number_alone_and_only_the_rewards_it_has()
    {
        var row = UiRoot.Current!.Inside().Piece<U_Clan_Reward_Item>();

        row.Set(
            new T_CLAN_BOX_REWARD
            {
                BOXID = 7,
                REWARD1_TYPE = TYPE_REWARD.GOLD,
                REWARD1_ID = 3000,
                REWARD1_PARAM_1 = 1,
                REWARD2_TYPE = TYPE_REWARD.NONE,
            },
            true
        );

        Assert.Equal("7", row.Entity.FindDeep("txt_boxID")!.Get<Label>()!.Text);
        Assert.Equal("3000", row.Entity.FindDeep("reward_0")!.FindDeep("txt_RewardNum")!.Get<Label>()!.Text);
        // A reward of type NONE must hide its number instead of showing a zero.
        Assert.False(row.Entity.FindDeep("reward_1")!.FindDeep("txt_RewardNum")!.ActiveSelf);
    }

    [Fact]
    public void A_boost_that_has_ended_shows_no_time_and_stops_looking()
    {
        // With one second left the row already counts as ended: it shows dashes and clears the
        // boost's remaining time at once. The check a minute later drops the label's prefix too.
        var row = Row(InSeconds(1));
        Assert.Equal(Localization.Get("TIME_REMAIN") + "-- --", row.Entity.FindDeep("txt_time")!.Get<Label>()!.Text);
        Assert.Equal("", row.Boost!.REMAIN_TIME);

        Play(61);
        Assert.Equal("-- --", row.Entity.FindDeep("txt_time")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_running_boost_counts_down_each_minute()
    {
        var row = Row(InSeconds(2 * 3600 + 30));
        var label = row.Entity.FindDeep("txt_time")!.Get<Label>()!;
        var first = label.Text;
        Assert.StartsWith(Localization.Get("TIME_REMAIN"), first);

        // Moving the wall clock alone does not redraw the label; the row has to be played past its
        // next minute. Of the two hours about one is left, so the boost must still hold its time.
        Wall.Advance(3600);
        Play(61);
        Assert.NotEqual(first, label.Text);
        Assert.NotEqual("", row.Boost!.REMAIN_TIME);
    }

    [Fact]
    public void The_clan_detail_runs_the_clan_and_sells_no_booster()
    {
        var detail = UiRoot.Current!.Inside().Piece<U_Clan_Detail>();

        Assert.NotNull(detail.Entity.FindDeep("btn_reward"));
        Assert.DoesNotContain(detail.Entity.GetAllInChildren<Button>(), button => button.Entity.Name.Contains("boost"));
    }
}
