using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>A clan's card.</summary>
[WebCode("clan_info")]
public sealed record ClanInfo(int ID) : IWebRequest;

[WebCode("clan_members")]
public sealed record ClanMembers(int ID) : IWebRequest;

/// <summary>Takes the box of last week's points, once a week.</summary>
[WebCode("clan_week_reward")]
public sealed record ClaimClanWeekReward : IWebRequest<ClanWeekReward>;

/// <summary>How many steps of last week's box the clan filled; 0 when there is nothing to take.</summary>
public sealed record ClanWeekReward(int REWARD_LEVEL);

/// <summary>Earns the locked designs whose condition the clan meets; ALL 1 names every design it owns.</summary>
[WebCode("unique_clan_mark")]
public sealed record EarnClanMarks(int ID, int ALL) : IWebRequest<EarnedClanMarks>;

/// <summary>With ALL 1 every design the clan owns, and the designs newly earned, by layer.</summary>
public sealed record EarnedClanMarks(
    Dictionary<string, List<int>>? MARK_INFO = null,
    Dictionary<string, int[]>? NEW = null
);

/// <summary>TYPE 0 lists every clan by points, 1 finds one by its id, 2 those whose names hold VALUE.</summary>
[WebCode("clan_search")]
public sealed record SearchClans(
    int TYPE,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] object? VALUE = null
) : IWebRequest<List<M_CLAN_SEARCH>>;

/// <summary>The caller's clan's places in the rankings.</summary>
[WebCode("clan_rank")]
public sealed record ClanRank(int ID) : IWebRequest<ClanPlaces>;

/// <summary>The own clan's entry in each ranking, each with the stamp of the ranking it was taken from.</summary>
public sealed record ClanPlaces(
    int CLAN_ACCUM_RANK_TIME = 0,
    M_CLAN_RANK_INFO? CLAN_ACCUM_RANK_INFO = null,
    int CLAN_WEEK_RANK_TIME = 0,
    M_CLAN_RANK_INFO? CLAN_WEEK_RANK_INFO = null,
    int CLAN_PREV_WEEK_RANK_TIME = 0,
    M_CLAN_RANK_INFO? CLAN_PREV_WEEK_RANK_INFO = null
);

/// <summary>COUNT clans of a ranking, from place START_ID on.</summary>
[WebCode("clan_rank_list")]
public sealed record ClanRankList(int TYPE, int START_ID, int COUNT) : IWebRequest<ClanRankPage>;

/// <summary>A page of a ranking and the stamp of the ranking it was taken from.</summary>
public sealed record ClanRankPage(int RANK_TIME = 0, List<M_CLAN_RANK_INFO>? CLAN_RANK_INFOS = null);

/// <summary>A page of the board, newest first.</summary>
[WebCode("clan_msg_list")]
public sealed record ClanBoard(int ID, int OFFSET) : IWebRequest<ClanBoardPage>;

/// <summary>The notice above the board and a page of its posts.</summary>
public sealed record ClanBoardPage(string? NOTICE = null, List<M_CLAN_BOARD>? BOARD = null);

/// <summary>A page of the clan's log, newest first.</summary>
[WebCode("clan_log")]
public sealed record ClanLog(int ID, int OFFSET) : IWebRequest;

/// <summary>A page of the board and one of the log together.</summary>
[WebCode("clan_msg_union_log")]
public sealed record ClanBoardAndLog(int ID, int OFFSET) : IWebRequest;

[WebCode("clan_msg_write")]
public sealed record WriteClanPost(int ID, string TEXT) : IWebRequest<ClanPostWritten>;

/// <summary>The id and the time that the server gave the new post.</summary>
public sealed record ClanPostWritten(int UID = 0, string TIME = "");

/// <summary>Removes the post UID.</summary>
[WebCode("clan_msg_remove")]
public sealed record RemoveClanPost(int ID, int UID) : IWebRequest<ClanPostRemoved>;

/// <summary>The id of the post that was removed.</summary>
public sealed record ClanPostRemoved(int? UID = null);

[WebCode("clan_make")]
public sealed record FoundClan(string NAME, int NATION) : IWebRequest;

[WebCode("clan_rename")]
public sealed record RenameClan(int ID, string NAME) : IWebRequest;

/// <summary>The designs of the clan's mark, one for each layer.</summary>
[WebCode("clan_remark")]
public sealed record ChangeClanMark(int ID, int[] MARK) : IWebRequest;

[WebCode("clan_nation")]
public sealed record ChangeClanFlag(int ID, int NATION) : IWebRequest;

/// <summary>Buys the clan more places.</summary>
[WebCode("clan_slot")]
public sealed record ExpandClan(int ID) : IWebRequest;

/// <summary>Sets the introduction that cards show (TYPE 0) or the notice above the board (1).</summary>
[WebCode("clan_notice")]
public sealed record SetClanNotice(int ID, int TYPE, string TEXT) : IWebRequest;

/// <summary>Gives the member GUID the grade TYPE.</summary>
[WebCode("clan_grade")]
public sealed record ChangeClanGrade(int ID, int GUID, int TYPE) : IWebRequest;

[WebCode("clan_exit")]
public sealed record LeaveClan(int ID) : IWebRequest;

/// <summary>Dissolves the clan, which only its master may.</summary>
[WebCode("clan_remove")]
public sealed record DissolveClan(int ID) : IWebRequest;

/// <summary>Applies to join the clan.</summary>
[WebCode("clan_join")]
public sealed record JoinClan(int ID) : IWebRequest;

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

/// <summary>A line of the board or of the log, ordered by its time.</summary>
public class M_CLAN_MESSAGE
{
    public string TIME = "";
}

public class M_CLAN_BOARD : M_CLAN_MESSAGE
{
    public int UID;
    public int WRITER_GUID;
    public string WRITER_NAME = "";
    public string TEXT = "";
}
