/*
 * Opens the ranking window against canned server replies and reads its labels back as text. The
 * replies are queued in the order they are used: the player's own places first, then the page of
 * rows; a later GetMyRankList takes a third. Opened does the first two steps for both tests, and
 * small helpers find the labels by name inside the window.
 */
using Zarn.Client.Tests.Data;
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

public class RankingTests : GameWorld
{
    // Own entries for the accumulated win rate and the weekly kill/death only: no level, no accumulated
    // kill/death, no weekly win rate.
    private static readonly PlayerPlaces OwnRanks = Replies.Places(
        "7",
        accumWr: Replies.Ranked(4, wr: (3, 0, 1)),
        weekKd: Replies.Ranked(9, kd: (6, 3))
    );

    private static readonly PlayerRankPage TopPage = new(
        "7",
        [Replies.Ranked(1, exp: 1234567, wr: (1, 1, 2), guid: 5, name: "first")]
    );

    private static Entity Window => U_Ranking.instance.Entity;

    /// <summary>
    /// The labels rank and figure repeat from card to card, so the card is found first and the
    /// label within it.
    /// </summary>
    private static string Card(string card, string label) => Window.FindDeep(card)!.FindDeep(label)!.Get<Label>()!.Text;

    private static string Text(string label) => Window.FindDeep(label)!.Get<Label>()!.Text;

    private void Opened(PlayerPlaces ownRanks, PlayerRankPage page)
    {
        Server.Succeed(ownRanks);
        Server.Succeed(page);
        U_Ranking.instance.View(true);
        AwaitReplies();
        // Waits until both requests have gone out and the manager is idle, so that a pause between
        // the two does not pass for the end.
        StepUntil(() => Server.Requests.Length == 2 && !HttpManager.instance.IsBusy);
    }

    [Fact]
    public void The_own_summary_leaves_a_ranking_without_own_entry_empty_and_shows_the_others_as_plain_figures()
    {
        Opened(OwnRanks, TopPage);

        // Each pair is a figure and a place. Places 4 and 9 come from the two entries in OwnRanks;
        // the other three pairs must be empty text, not 0.
        Assert.Equal(
            [
                ("", ""),
                ("", ""),
                (GlobalFunction.ShowWRToString(3, 0, 1), "4"),
                (GlobalFunction.ShowKDToString(6, 3), "9"),
                ("", ""),
            ],
            new[]
            {
                (Text("m_txt_gradeExp"), Card("RANK_NORMAL_CLASS", "rank")),
                (Card("RANK_NORMAL_KDA", "figure"), Card("RANK_NORMAL_KDA", "rank")),
                (Card("RANK_NORMAL_WINNINGRATE", "figure"), Card("RANK_NORMAL_WINNINGRATE", "rank")),
                (Card("RANK_NORMAL_KDA_W", "figure"), Card("RANK_NORMAL_KDA_W", "rank")),
                (Card("RANK_NORMAL_WINNINGRATE_W", "figure"), Card("RANK_NORMAL_WINNINGRATE_W", "rank")),
            }
        );

        // The rows of a win-rate ranking show the same figure as the summary.
        Server.Succeed(new PlayerRankPage("7", [Replies.Ranked(4, wr: (3, 0, 1))]));
        U_Ranking.instance.GetMyRankList(U_Ranking.TYPE_RANK.MyAccumWR);
        StepUntil(() => Server.Requests.Length == 3 && !HttpManager.instance.IsBusy);
        Assert.Contains(RowValues(), text => text == GlobalFunction.ShowWRToString(3, 0, 1));
    }

    private static IEnumerable<string> RowValues() =>
        Window.GetAllInChildren<Label>().Where(label => label.Entity.Name == "m_txt_value").Select(label => label.Text);

    [Fact]
    public void A_level_row_shows_the_experience_as_a_plain_number_and_the_own_level_entry_the_same()
    {
        Opened(Replies.Places("7", exp: Replies.Ranked(1, exp: 1234567)), TopPage);

        // 1234567 gets its thousands separators and no unit, in the summary and in the row alike.
        Assert.Equal("1,234,567", Text("m_txt_gradeExp"));
        Assert.Contains("1,234,567", RowValues());
    }
}
