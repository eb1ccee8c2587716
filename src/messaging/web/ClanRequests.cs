using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>A clan's card.</summary>
[WebCode("clan_info")]
public sealed record ClanInfo(int ID) : IWebRequest<ClanCard>;

[WebCode("clan_members")]
public sealed record ClanMembers(int ID) : IWebRequest<List<ListedClanMember>>;

/// <summary>Takes the box of last week's points, once a week.</summary>
[WebCode("clan_week_reward")]
public sealed record ClaimClanWeekReward : IWebRequest<ClanWeekReward>;

/// <summary>How many steps of last week's box the clan filled; 0 when there is nothing to take.</summary>
/// <param name="M_MONEY">The balance after the box was paid; absent when there was nothing to take.</param>
public sealed record ClanWeekReward(
    int REWARD_LEVEL,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] Purse? M_MONEY = null
);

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
public sealed record ClanLog(int ID, int OFFSET) : IWebRequest<List<ClanLogLine>>;

/// <summary>A page of the board and one of the log together.</summary>
[WebCode("clan_msg_union_log")]
public sealed record ClanBoardAndLog(int ID, int OFFSET) : IWebRequest<ClanBoardAndLogPage>;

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
public sealed record FoundClan(string NAME, int NATION) : IWebRequest<ClanFounded>;

[WebCode("clan_rename")]
public sealed record RenameClan(int ID, string NAME) : IWebRequest<Balance>;

/// <summary>The designs of the clan's mark, one for each layer.</summary>
[WebCode("clan_remark")]
public sealed record ChangeClanMark(int ID, int[] MARK) : IWebRequest<Balance>;

[WebCode("clan_nation")]
public sealed record ChangeClanFlag(int ID, int NATION) : IWebRequest<Balance>;

/// <summary>Buys the clan more places.</summary>
[WebCode("clan_slot")]
public sealed record ExpandClan(int ID) : IWebRequest<ClanExpanded>;

/// <summary>Sets the introduction that cards show (TYPE 0) or the notice above the board (1).</summary>
[WebCode("clan_notice")]
public sealed record SetClanNotice(int ID, int TYPE, string TEXT) : IWebRequest<Done>;

/// <summary>Gives the member GUID the grade TYPE.</summary>
[WebCode("clan_grade")]
public sealed record ChangeClanGrade(int ID, int GUID, int TYPE) : IWebRequest<Done>;

[WebCode("clan_exit")]
public sealed record LeaveClan(int ID) : IWebRequest<Done>;

/// <summary>Dissolves the clan, which only its master may.</summary>
[WebCode("clan_remove")]
public sealed record DissolveClan(int ID) : IWebRequest<Done>;

/// <summary>Applies to join the clan.</summary>
[WebCode("clan_join")]
public sealed record JoinClan(int ID) : IWebRequest<Balance>;

/// <summary>A row of the clan search or of the recommended clans.</summary>
public class M_CLAN_SEARCH
{
    [JsonInclude]
    public string NAME = "";

    [JsonInclude]
    public int CLAN_ID;

    [JsonInclude]
    public int[] MARK = [];

    [JsonInclude]
    public int NATION;

    [JsonInclude]
    public int CUR_MEMBER;

    [JsonInclude]
    public int MAX_MEMBER;

    [JsonInclude]
    public int POINTS_ACCUM;

    [JsonInclude]
    public int POINTS_WEEK;

    [JsonInclude]
    public int POINTS_PREV_WEEK;

    [JsonInclude]
    public string REGDATE = "";

    [JsonInclude]
    public int ACCUM_RANK;

    [JsonInclude]
    public int ACCUM_TOTAL;

    [JsonInclude]
    public int WEEK_RANK;

    [JsonInclude]
    public int WEEK_TOTAL;

    [JsonInclude]
    public int PREV_WEEK_RANK;

    [JsonInclude]
    public int PREV_WEEK_TOTAL;
}

public class M_CLAN_RANK_INFO
{
    [JsonInclude]
    public int ID;

    [JsonInclude]
    public int RANK;

    [JsonInclude]
    public int TOTAL;

    [JsonInclude]
    public Clan_Summary CLAN_INFO_SUMMARY = new();
}

public class Clan_Summary
{
    [JsonInclude]
    public int ID;

    [JsonInclude]
    public string NAME = "";

    [JsonInclude]
    public int[] MARK = [];

    [JsonInclude]
    public int NATION;

    [JsonInclude]
    public int MEMBER;

    [JsonInclude]
    public int MAX_MEMBER;

    [JsonInclude]
    public int POINTS;
}

/// <summary>A line of the board or of the log, ordered by its time.</summary>
public class M_CLAN_MESSAGE
{
    [JsonInclude]
    public string TIME = "";
}

public class M_CLAN_BOARD : M_CLAN_MESSAGE
{
    [JsonInclude]
    public int UID;

    [JsonInclude]
    public int WRITER_GUID;

    [JsonInclude]
    public string WRITER_NAME = "";

    [JsonInclude]
    public string TEXT = "";
}

/// <summary>A player's clan as the player's records carry it: the clan's card, or <see cref="NoClan"/>.</summary>
/// <remarks>It travels in the shape of the one it is, with no mark of its kind: its shape tells which it is.</remarks>
[JsonConverter(typeof(PlayerClanConverter))]
public abstract record PlayerClan;

/// <summary>Writes a player's clan as the record it is, and reads an object of the id alone as no clan, any other as a card.</summary>
public sealed class PlayerClanConverter : JsonConverter<PlayerClan>
{
    public override PlayerClan? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        IsIdAlone(reader)
            ? JsonSerializer.Deserialize<NoClan>(ref reader, options)
            : JsonSerializer.Deserialize<ClanCard>(ref reader, options);

    public override void Write(Utf8JsonWriter writer, PlayerClan value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);

    /// <summary>Looks ahead, on a copy of the reader, for an object whose one member is its id.</summary>
    private static bool IsIdAlone(Utf8JsonReader ahead)
    {
        if (ahead.TokenType != JsonTokenType.StartObject)
            return false;
        var (members, isId) = (0, false);
        while (ahead.Read() && ahead.TokenType == JsonTokenType.PropertyName)
        {
            members++;
            isId = ahead.ValueTextEquals("ID");
            ahead.Read();
            ahead.Skip();
        }
        return members == 1 && isId;
    }
}

/// <summary>What a player in no clan carries for the clan: ID 0.</summary>
public sealed record NoClan(int ID) : PlayerClan;

/// <summary>A clan as its card and its information show it.</summary>
/// <param name="LEVEL">The grade of the player whose clan it is, or 0.</param>
/// <param name="MASTER_EXP">The master's experience, or 0 when the clan has no master.</param>
public sealed record ClanCard(
    int ID,
    string NAME,
    int[] MARK,
    int LEVEL,
    int POINTS_ACCUM,
    int POINTS_WEEK,
    string MASTER_NAME,
    int MASTER_EXP,
    string INTRO,
    int MEMBERS,
    int MAX_MEMBER,
    int NATION,
    ClanCardRecord RECORD,
    int ACCUM_RANK,
    int ACCUM_TOTAL,
    int WEEK_RANK,
    int WEEK_TOTAL
) : PlayerClan;

/// <summary>The clan's matches and points, with its place in this week's ranking.</summary>
public sealed record ClanCardRecord(int WIN, int LOSE, int DRAW, int RANK, int POINTS_ACCUM, int POINTS_WEEK);

/// <summary>A member as the member list shows it; ID and GUID are both the member's account.</summary>
/// <param name="LEVEL">The member's grade.</param>
public sealed record ListedClanMember(
    int ID,
    string NAME,
    int GUID,
    int EXP,
    int LEVEL,
    int POINTS_ACCUM,
    int POINTS_WEEK
);

/// <summary>A line of the clan's log: the key of its text and the values put into it.</summary>
public sealed record ClanLogLine(ClanLogText TEXT, string TIME);

public sealed record ClanLogText(string K, string[] P);

/// <summary>The notice, a page of the board and the same page of the log.</summary>
public sealed record ClanBoardAndLogPage(string NOTICE, List<M_CLAN_BOARD> BOARD, List<ClanLogLine> LOG);

/// <summary>The new clan and the balance after its price.</summary>
public sealed record ClanFounded(ClanCard M_CLAN, Purse M_MONEY);

/// <summary>The clan's new number of places and the balance after their price.</summary>
public sealed record ClanExpanded(ClanSize M_CLAN, Purse M_MONEY);

public sealed record ClanSize(int MAX_MEMBER);
