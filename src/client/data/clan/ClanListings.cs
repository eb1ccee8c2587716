/*
 * Holds clan figures in two shapes: M_CLAN_SEARCH is one flat row with points and ranks for the
 * accumulated, current and previous week, while M_CLAN_RANK_INFO pairs a single rank and total
 * with a nested summary.
 */
namespace Zarn.Client.Data.Clan;

/// <summary>A row of the clan search or of the recommended clans.</summary>
public class M_CLAN_SEARCH
{
    public string NAME = "";
    public int CLAN_ID;
    public int[] MARK = [];
    public int NATION;
    public int CUR_MEMBER;
    public int MAX_MEMBER;
    public int POINTS_ACCUM;
    public int POINTS_WEEK;
    public int POINTS_PREV_WEEK;
    public string REGDATE = "";
    public int ACCUM_RANK;
    public int ACCUM_TOTAL;
    public int WEEK_RANK;
    public int WEEK_TOTAL;
    public int PREV_WEEK_RANK;
    public int PREV_WEEK_TOTAL;
}

public class M_CLAN_RANK_INFO
{
    public int ID;
    public int RANK;
    public int TOTAL;
    /// <summary>
    /// Starts as a blank summary with ID 0, not null.
    /// </summary>
    public Clan_Summary CLAN_INFO_SUMMARY = new();
}

public class Clan_Summary
{
    public int ID;
    public string NAME = "";
    public int[] MARK = [];
    public int NATION;
    public int MEMBER;
    public int MAX_MEMBER;
    public int POINTS;
}
