/*
 * Fills the player's own side of the ranking dialog from the player data and the entries held in
 * m_dicMyRank. ShowDetailUserInfo redraws everything in one pass, so it can run before the entries
 * arrive and again afterwards; a missing entry leaves its texts blank. GetExpProgressValue turns
 * experience into the fraction for the level bar.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Records;

// The player's own standing, from the own record and the own entry of each ranking.
public partial class U_Ranking
{
    private M_RANK? OwnEntry(TYPE_RANK type) => m_dicMyRank.TryGetValue((int)type, out var own) ? own.MRank : null;

    public void ShowDetailUserInfo()
    {
        var player = Player;
        var clan = player?.IsClan() == true ? player.CLAN : null;
        m_markClan.set_Mark(clan?.MARK);
        m_txt_clanName.Text = clan?.NAME ?? "";
        // Without a clan the nation is -1; when no flag name comes back, the sprite is named
        // "empty" and hidden.
        var flag = TableManager.instance.GetFlagSpriteName(clan?.NATION ?? -1);
        m_img_region.SpriteName = flag.Length > 0 ? flag : "empty";
        m_img_region.Entity.SetActive(flag.Length > 0);
        m_mark.set_Exp(player?.RECORD.EXP ?? -1);
        m_txt_myName.Text = player?.NAME ?? "";
        m_txt_myGrade.Text = player is null ? "" : TableManager.instance.GetScore(player.RECORD.EXP).GetName();

        var level = OwnEntry(TYPE_RANK.MyExp);
        m_mark_grade.set_Exp(level?.USER_INFO_SUMMARY?.EXP ?? -1);
        m_txt_gradeExp.Text = level?.USER_INFO_SUMMARY is { } ranked ? ranked.EXP.ToString("#,##0") : "";
        m_slider_gradeExp.Value = level?.USER_INFO_SUMMARY is { } user ? GetExpProgressValue(user.EXP) : 0;
        m_txt_gradeRanking.Text = level?.ShowRankToString() ?? "";

        (m_txt_killDeath.Text, m_txt_killDeathRanking.Text) = KillDeath(OwnEntry(TYPE_RANK.MyAccumKD));
        (m_txt_winRate.Text, m_txt_winRatePercent.Text) = WinRate(OwnEntry(TYPE_RANK.MyAccumWR));
        (m_txt_week_killDeath.Text, m_txt_week_killDeathRanking.Text) = KillDeath(OwnEntry(TYPE_RANK.MyWeekKD));
        (m_txt_week_winRate.Text, m_txt_week_winRatePercent.Text) = WinRate(OwnEntry(TYPE_RANK.MyWeekWR));

        // The figure and the rank come from the same entry and go blank together when it has no
        // user summary.
        static (string, string) KillDeath(M_RANK? entry) =>
            entry?.USER_INFO_SUMMARY is { } user
                ? (GlobalFunction.ShowKDToString(user.KILL, user.DEATH), entry.ShowRankToString())
                : ("", "");

        static (string, string) WinRate(M_RANK? entry) =>
            entry?.USER_INFO_SUMMARY is { } user
                ? (GlobalFunction.ShowWRToString(user.WIN, user.DRAW, user.LOSE), entry.ShowRankToString())
                : ("", "");
    }

    /// <summary>How far the experience has come from its level towards the next; 1 at the top level.</summary>
    public static float GetExpProgressValue(int exp)
    {
        var tables = TableManager.instance;
        var current = tables.GetScore(exp);
        // Find takes the first row above the current one, so the table has to be sorted by rising
        // EXP for that to be the next level.
        if (tables.scores.Find(row => row.EXP > current.EXP) is not { } next)
            return 1;
        // With levels at 1000 and 1500, 1200 gives 200 / 500 = 0.4; the cast comes before the
        // division, which would otherwise drop the fraction. The divisor is above zero, as next
        // was chosen for its greater EXP.
        return (float)(exp - current.EXP) / (next.EXP - current.EXP);
    }
}
