using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// Clans: their information, members and grades, their running, the board and the log, applications and the
/// rankings. Every right and price is checked here against the caller's grade, the tables and the rules, within the
/// request's one transaction; a change of a player's clan is told to that player's lobby session once it is stored.
/// </summary>
internal sealed partial class ClanArea(DesignTables tables, ServerOptions options, ClanMembership membership)
{
    private const int NameShortest = 2,
        NameLongest = 10,
        TextLongest = 60;

    private ClanRules Rules => options.ClanRules;

    public void MapTo(WebApi api)
    {
        api.Map<ClanInfo, ClanCard>(Info);
        api.Map<ClanMembers, List<ListedClanMember>>(Members);
        api.Map<ClaimClanWeekReward, ClanWeekReward>(WeekReward);
        api.Map<EarnClanMarks, EarnedClanMarks>(UniqueMarks);
        api.Map<SearchClans, List<M_CLAN_SEARCH>>(Search);
        api.Map<ClanRank, ClanPlaces>(OwnRank);
        api.Map<ClanRankList, ClanRankPage>(RankList);
        MapManagement(api);
        MapBoard(api);
    }

    /// <summary>Any clan, as its card and its information show it; the caller's grade when it is the caller's.</summary>
    private ClanCard Info(ApiCall call, ClanInfo request)
    {
        var clan = Open(call, request.ID);
        var own = call.Store.Clans.Of(call.AccountId);
        return Describe(call, clan, own?.Id == clan.Id ? own.Grade : 0);
    }

    /// <summary>
    /// Only a member sees the member list; somebody who is no longer in the clan is told so with its own number, on
    /// which the client forgets the clan.
    /// </summary>
    private List<ListedClanMember> Members(ApiCall call, ClanMembers request)
    {
        var id = request.ID;
        Roll(call);
        if (call.Store.Clans.Of(call.AccountId)?.Id != id)
            throw ClanRefusals.NotMember();
        return call
            .Store.Clans.Roster(id)
            .Select(member => new ListedClanMember(
                ID: member.Account,
                NAME: call.Store.Accounts.Get(member.Account).Name,
                GUID: member.Account,
                EXP: call.Store.Records.ExpOf(member.Account),
                LEVEL: member.Grade,
                POINTS_ACCUM: member.PointsAccum,
                POINTS_WEEK: member.PointsWeek
            ))
            .ToList();
    }

    /// <summary>
    /// Once a week each member who was in the clan when the week began takes the box that the clan's points of that
    /// week reached: the level is how many steps they filled, and the last of them is paid.
    /// </summary>
    private ClanWeekReward WeekReward(ApiCall call, ClaimClanWeekReward request)
    {
        Roll(call);
        var clan = call.Store.Clans.Of(call.AccountId) ?? throw Refusal.NoClan();
        var week = ClanWeek.Start(call.Now, tables.ClanRewardTime);
        var reached = tables.ClanBoxes.Where(box => box.Exp <= clan.PointsPrevWeek).ToList();
        var joined = call.Store.Clans.Roster(clan.Id).First(member => member.Account == call.AccountId).Joined;
        if (reached.Count == 0 || joined >= week || !call.Store.ClanBoards.TakeWeekReward(call.AccountId, week))
            return new(REWARD_LEVEL: 0);
        call.Store.Accounts.ChangeMoney(call.AccountId, reached[^1].Reward);
        return new(reached.Count, call.Money());
    }

    /// <summary>
    /// The master's clan earns the locked designs whose condition it meets today; the reply names all it owns when
    /// asked, and those it has not yet been told of as new.
    /// </summary>
    private EarnedClanMarks UniqueMarks(ApiCall call, EarnClanMarks body)
    {
        var clan = Managed(call, body.ID, Clans.Master);
        var day = DateOnly.FromDateTime(call.Now.UtcDateTime);
        var weekPlace = Places(call, clan.Id, RankType.LastWeek);
        foreach (var design in tables.ClanMarks.Where(row => row.IsLocked && row.IsOpenOn(day)))
        {
            var isEarned = design.Lock switch
            {
                "CUMULATIVECP" => clan.PointsAccum >= design.Figure,
                "WEEKLYRANK" => clan.PointsPrevWeek > 0 && weekPlace.Rank <= design.Figure,
                _ => false,
            };
            if (isEarned)
                call.Store.ClanBoards.Earn(clan.Id, design.Part, design.Index);
        }
        var earned = call.Store.ClanBoards.UniqueMarks(clan.Id);
        call.Store.ClanBoards.MarksTold(clan.Id);
        return new(
            MARK_INFO: body.ALL == 1
                ? ByLayer(earned).ToDictionary(layer => layer.Key, layer => layer.Value.ToList())
                : null,
            NEW: ByLayer(earned.Where(mark => !mark.Told))
        );
    }

    private static Dictionary<string, int[]> ByLayer(IEnumerable<EarnedMark> marks) =>
        marks
            .GroupBy(mark => mark.Part)
            .Where(layer => layer.Key is >= 0 and < 4)
            .ToDictionary(layer => MarkLayers[layer.Key], layer => layer.Select(mark => mark.Design).ToArray());

    private static readonly string[] MarkLayers = ["BACK", "BORDER", "SIDE", "TOP"];

    /// <summary>The clan as <c>M_CLAN</c>, with its places in the rankings.</summary>
    /// <param name="grade">The grade of the player whose clan it is, or 0.</param>
    internal static ClanCard Describe(ApiCall call, Clan clan, int grade)
    {
        var master = call.Store.Clans.MasterOf(clan.Id);
        var accum = Places(call, clan.Id, RankType.Accumulated);
        var week = Places(call, clan.Id, RankType.Week);
        return new(
            ID: clan.Id,
            NAME: clan.Name,
            MARK: clan.MarkLayers,
            LEVEL: grade,
            POINTS_ACCUM: clan.PointsAccum,
            POINTS_WEEK: clan.PointsWeek,
            MASTER_NAME: master == 0 ? "" : call.Store.Accounts.Get(master).Name,
            MASTER_EXP: master == 0 ? 0 : call.Store.Records.ExpOf(master),
            INTRO: clan.Intro,
            MEMBERS: call.Store.Clans.MemberCount(clan.Id),
            MAX_MEMBER: clan.MaxMember,
            NATION: clan.Nation,
            RECORD: new(
                WIN: clan.Wins,
                LOSE: clan.Loses,
                DRAW: clan.Draws,
                RANK: week.Rank,
                POINTS_ACCUM: clan.PointsAccum,
                POINTS_WEEK: clan.PointsWeek
            ),
            ACCUM_RANK: accum.Rank,
            ACCUM_TOTAL: accum.Total,
            WEEK_RANK: week.Rank,
            WEEK_TOTAL: week.Total
        );
    }

    /// <summary>Reads a clan after its week has been brought up to date; refuses one that does not exist.</summary>
    private Clan Open(ApiCall call, int id)
    {
        Roll(call);
        return call.Store.Clans.Get(id) ?? throw ClanRefusals.NoSuchClan();
    }

    /// <summary>The caller's own clan, which must be <paramref name="id"/>, where the caller has at least the grade.</summary>
    private Clan Managed(ApiCall call, int id, int grade)
    {
        Roll(call);
        var clan = call.Store.Clans.Of(call.AccountId);
        if (clan is null || clan.Id != id)
            throw ClanRefusals.NotMember();
        if (clan.Grade < grade)
            throw grade == Clans.Master ? ClanRefusals.MasterOnly() : ClanRefusals.StaffOnly();
        return clan;
    }

    private void Roll(ApiCall call)
    {
        var week = ClanWeek.Start(call.Now, tables.ClanRewardTime);
        call.Store.Clans.RollWeek(week, week - ClanWeek.Length);
    }

    /// <summary>The time of a post or log line, in a form whose text order is the order of time.</summary>
    internal static string TimeText(ApiCall call) =>
        call.Now.UtcDateTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
}
