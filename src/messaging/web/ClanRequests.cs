using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>A clan's card.</summary>
[WebCode("clan_info")]
public sealed record ClanInfo(int ID) : IWebRequest;

[WebCode("clan_members")]
public sealed record ClanMembers(int ID) : IWebRequest;

/// <summary>Takes the box of last week's points, once a week.</summary>
[WebCode("clan_week_reward")]
public sealed record ClaimClanWeekReward : IWebRequest;

/// <summary>Earns the locked designs whose condition the clan meets; ALL 1 names every design it owns.</summary>
[WebCode("unique_clan_mark")]
public sealed record EarnClanMarks(int ID, int ALL) : IWebRequest;

/// <summary>TYPE 0 lists every clan by points, 1 finds one by its id, 2 those whose names hold VALUE.</summary>
[WebCode("clan_search")]
public sealed record SearchClans(
    int TYPE,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.Never)] object? VALUE = null
) : IWebRequest;

/// <summary>The caller's clan's places in the rankings.</summary>
[WebCode("clan_rank")]
public sealed record ClanRank(int ID) : IWebRequest;

/// <summary>COUNT clans of a ranking, from place START_ID on.</summary>
[WebCode("clan_rank_list")]
public sealed record ClanRankList(int TYPE, int START_ID, int COUNT) : IWebRequest;

/// <summary>A page of the board, newest first.</summary>
[WebCode("clan_msg_list")]
public sealed record ClanBoard(int ID, int OFFSET) : IWebRequest;

/// <summary>A page of the clan's log, newest first.</summary>
[WebCode("clan_log")]
public sealed record ClanLog(int ID, int OFFSET) : IWebRequest;

/// <summary>A page of the board and one of the log together.</summary>
[WebCode("clan_msg_union_log")]
public sealed record ClanBoardAndLog(int ID, int OFFSET) : IWebRequest;

[WebCode("clan_msg_write")]
public sealed record WriteClanPost(int ID, string TEXT) : IWebRequest;

/// <summary>Removes the post UID.</summary>
[WebCode("clan_msg_remove")]
public sealed record RemoveClanPost(int ID, int UID) : IWebRequest;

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
