using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class RankingTests : GameWorld
{
    // Own entries for the accumulated win rate and the weekly kill/death only: no level, no accumulated
    // kill/death, no weekly win rate.
    private const string OwnRanks = """
        {"USER_ACCUM_WR_RANK_INFO":{"ID":4,"RANK":4,"TOTAL":50,"USER_INFO_SUMMARY":{"WIN":3,"DRAW":0,"LOSE":1}},
         "USER_ACCUM_WR_RANK_TIME":"7",
         "USER_WEEK_KD_RANK_INFO":{"ID":9,"RANK":9,"TOTAL":50,"USER_INFO_SUMMARY":{"KILL":6,"DEATH":3}},
         "USER_WEEK_KD_RANK_TIME":"7"}
        """;

    private const string TopPage = """
        {"USER_RANK_TIME":"7","USER_RANK_INFOS":[{"ID":1,"RANK":1,"TOTAL":50,
          "USER_INFO_SUMMARY":{"USER_GUID":5,"NAME":"first","EXP":1234567,"WIN":1,"DRAW":1,"LOSE":2}}]}
        """;

    private static Entity Window => U_Ranking.instance.Entity;

    private static string Card(string card, string label) => Window.FindDeep(card)!.FindDeep(label)!.Get<Label>()!.Text;

    private static string Text(string label) => Window.FindDeep(label)!.Get<Label>()!.Text;

    private void Opened(string ownRanks, string page)
    {
        Server.Succeed(ownRanks);
        Server.Succeed(page);
        U_Ranking.instance.View(true);
        AwaitReplies();
        StepUntil(() => Server.Requests.Length == 2 && !HttpManager.instance.IsBusy);
    }

    [Fact]
    public void The_own_summary_leaves_a_ranking_without_own_entry_empty_and_shows_the_others_as_plain_figures()
    {
        Opened(OwnRanks, TopPage);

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
        Server.Succeed(
            """{"USER_RANK_TIME":"7","USER_RANK_INFOS":[{"ID":4,"RANK":4,"TOTAL":50,"USER_INFO_SUMMARY":{"WIN":3,"LOSE":1}}]}"""
        );
        U_Ranking.instance.GetMyRankList(U_Ranking.TYPE_RANK.MyAccumWR);
        StepUntil(() => Server.Requests.Length == 3 && !HttpManager.instance.IsBusy);
        Assert.Contains(RowValues(), text => text == GlobalFunction.ShowWRToString(3, 0, 1));
    }

    private static IEnumerable<string> RowValues() =>
        Window.GetAllInChildren<Label>().Where(label => label.Entity.Name == "m_txt_value").Select(label => label.Text);

    [Fact]
    public void A_level_row_shows_the_experience_as_a_plain_number_and_the_own_level_entry_the_same()
    {
        const string ownLevel = """
            {"USER_ACCUM_EXP_RANK_INFO":{"ID":1,"RANK":1,"TOTAL":50,"USER_INFO_SUMMARY":{"EXP":1234567}},
             "USER_ACCUM_EXP_RANK_TIME":"7"}
            """;
        Opened(ownLevel, TopPage);

        Assert.Equal("1,234,567", Text("m_txt_gradeExp"));
        Assert.Contains("1,234,567", RowValues());
    }
}
