using System.Text.Json;

namespace Zarn.Server.Web.Areas;

internal sealed partial class ClanArea
{
    /// <summary>The rankings as the client numbers them in its requests.</summary>
    private enum RankType
    {
        Accumulated = 1,
        Week = 2,
        LastWeek = 3,
    }

    private const int LongestPage = 50;

    private const int SearchAll = 0,
        SearchById = 1,
        SearchByName = 2;

    /// <summary>Every clan in ranking order: most points first, the older clan first among equals.</summary>
    private static List<Clan> Ranked(ApiCall call, RankType type) => Ranked(call.Store.Clans.All(), type);

    private static List<Clan> Ranked(List<Clan> clans, RankType type) =>
        [.. clans.OrderByDescending(clan => PointsOf(clan, type)).ThenBy(clan => clan.Id)];

    private static int PointsOf(Clan clan, RankType type) =>
        type switch
        {
            RankType.Week => clan.PointsWeek,
            RankType.LastWeek => clan.PointsPrevWeek,
            _ => clan.PointsAccum,
        };

    /// <returns>The clan's place from 1, or 0 when it is not ranked, and the number of ranked clans.</returns>
    private static (int Rank, int Total) Places(ApiCall call, int clan, RankType type)
    {
        var ranked = Ranked(call, type);
        return (ranked.FindIndex(entry => entry.Id == clan) + 1, ranked.Count);
    }

    /// <summary>The stamp of a ranking: it changes when a new week begins, which reorders the lists.</summary>
    private int RankTime(ApiCall call) => (int)ClanWeek.Start(call.Now, tables.ClanRewardTime);

    /// <summary>
    /// One page of a ranking. An entry's ID is its place, from which the next page starts; past the last clan the
    /// page is empty, which ends the list.
    /// </summary>
    private ClanRankPage RankList(ApiCall call, ClanRankList page)
    {
        if (!Enum.IsDefined((RankType)page.TYPE) || page.START_ID < 1 || page.COUNT < 1)
            throw Refusal.BadRequest();
        Roll(call);
        var type = (RankType)page.TYPE;
        var ranked = Ranked(call, type);
        var counts = call.Store.Clans.MemberCounts();
        var entries = ranked
            .Skip(page.START_ID - 1)
            .Take(Math.Min(page.COUNT, LongestPage))
            .Select((clan, index) => Entry(clan, page.START_ID + index, ranked.Count, type, counts))
            .ToList();
        return new(RankTime(call), entries);
    }

    /// <summary>The own clan's entry in each ranking, with the stamps that tell the client whether its lists are old.</summary>
    private ClanPlaces OwnRank(ApiCall call, ClanRank request)
    {
        var id = request.ID;
        Roll(call);
        if (call.Store.Clans.Of(call.AccountId)?.Id != id)
            throw ClanRefusals.NotMember();
        var counts = call.Store.Clans.MemberCounts();
        var time = RankTime(call);
        M_CLAN_RANK_INFO EntryOf(RankType type)
        {
            var ranked = Ranked(call, type);
            var place = ranked.FindIndex(clan => clan.Id == id);
            return Entry(ranked[place], place + 1, ranked.Count, type, counts);
        }
        return new(
            CLAN_ACCUM_RANK_TIME: time,
            CLAN_ACCUM_RANK_INFO: EntryOf(RankType.Accumulated),
            CLAN_WEEK_RANK_TIME: time,
            CLAN_WEEK_RANK_INFO: EntryOf(RankType.Week),
            CLAN_PREV_WEEK_RANK_TIME: time,
            CLAN_PREV_WEEK_RANK_INFO: EntryOf(RankType.LastWeek)
        );
    }

    private static M_CLAN_RANK_INFO Entry(
        Clan clan,
        int place,
        int total,
        RankType type,
        Dictionary<int, int> counts
    ) =>
        new()
        {
            ID = place,
            RANK = place,
            TOTAL = total,
            CLAN_INFO_SUMMARY = new()
            {
                ID = clan.Id,
                NAME = clan.Name,
                MARK = clan.MarkLayers,
                NATION = clan.Nation,
                MEMBER = counts.GetValueOrDefault(clan.Id),
                MAX_MEMBER = clan.MaxMember,
                POINTS = PointsOf(clan, type),
            },
        };

    /// <summary>All clans by their points, one clan by its id, or the clans whose names hold the text.</summary>
    private List<M_CLAN_SEARCH> Search(ApiCall call, SearchClans order)
    {
        Roll(call);
        var value = order.VALUE is JsonElement { ValueKind: JsonValueKind.String or JsonValueKind.Number } given
            ? given.ToString().Trim()
            : "";
        // Every clan is read once and ranked three ways from that one reading.
        var all = call.Store.Clans.All();
        var byPoints = Ranked(all, RankType.Accumulated);
        var clans = order.TYPE switch
        {
            SearchAll => byPoints,
            SearchById => int.TryParse(value, out var id) && all.Find(clan => clan.Id == id) is { } clan ? [clan] : [],
            SearchByName => value.Length == 0
                ? []
                : byPoints.Where(clan => clan.Name.Contains(value, StringComparison.OrdinalIgnoreCase)).ToList(),
            _ => throw Refusal.BadRequest(),
        };
        var counts = call.Store.Clans.MemberCounts();
        var accumulated = PlacesIn(byPoints);
        var week = PlacesIn(Ranked(all, RankType.Week));
        var lastWeek = PlacesIn(Ranked(all, RankType.LastWeek));
        return clans
            .Select(clan => new M_CLAN_SEARCH
            {
                NAME = clan.Name,
                CLAN_ID = clan.Id,
                MARK = clan.MarkLayers,
                NATION = clan.Nation,
                CUR_MEMBER = counts.GetValueOrDefault(clan.Id),
                MAX_MEMBER = clan.MaxMember,
                POINTS_ACCUM = clan.PointsAccum,
                POINTS_WEEK = clan.PointsWeek,
                POINTS_PREV_WEEK = clan.PointsPrevWeek,
                REGDATE = DateTimeOffset.FromUnixTimeSeconds(clan.Founded).UtcDateTime.ToString("yyyy/MM/dd"),
                ACCUM_RANK = accumulated[clan.Id],
                ACCUM_TOTAL = all.Count,
                WEEK_RANK = week[clan.Id],
                WEEK_TOTAL = all.Count,
                PREV_WEEK_RANK = lastWeek[clan.Id],
                PREV_WEEK_TOTAL = all.Count,
            })
            .ToList();
    }

    /// <summary>Each clan's place from 1 in a ranking, by its id.</summary>
    private static Dictionary<int, int> PlacesIn(List<Clan> ranked)
    {
        var places = new Dictionary<int, int>(ranked.Count);
        for (var index = 0; index < ranked.Count; index++)
            places[ranked[index].Id] = index + 1;
        return places;
    }
}
