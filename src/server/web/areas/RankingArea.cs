using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// The five player rankings. They are ranked anew at the first request of each renewal period, and every answer of
/// one period carries the same stamp, so that a client can tell when the pages it holds are out of date.
/// </summary>
internal sealed class RankingArea(ServerOptions options)
{
    /// <summary>The most entries that one page may ask for.</summary>
    private const int LongestPage = 100;

    private static readonly (int Type, string Name)[] OwnEntries =
    [
        (Rankings.Level, "USER_ACCUM_EXP_RANK"),
        (Rankings.AccumulatedKillDeath, "USER_ACCUM_KD_RANK"),
        (Rankings.AccumulatedWinRate, "USER_ACCUM_WR_RANK"),
        (Rankings.WeekKillDeath, "USER_WEEK_KD_RANK"),
        (Rankings.WeekWinRate, "USER_WEEK_WR_RANK"),
    ];

    public void MapTo(WebApi api)
    {
        api.Map<PlayerRank>(OwnRanks);
        api.Map<PlayerRankList>(Page);
    }

    private object OwnRanks(ApiCall call, PlayerRank request)
    {
        var account = request.GUID;
        var stamp = Renewed(call);
        var reply = new Dictionary<string, object?>();
        foreach (var (type, name) in OwnEntries)
        {
            reply[name + "_INFO"] = call.Store.Rankings.Of(type, account) is { } entry
                ? Entry(call, type, entry)
                : null;
            reply[name + "_TIME"] = stamp;
        }
        return reply;
    }

    private object Page(ApiCall call, PlayerRankList query)
    {
        if (query is not { TYPE: >= Rankings.Level and <= Rankings.WeekWinRate, START_ID: >= 1, COUNT: >= 1 })
            throw Refusal.BadRequest();
        var stamp = Renewed(call);
        var page = call.Store.Rankings.Page(query.TYPE, query.START_ID, Math.Min(query.COUNT, LongestPage));
        return new
        {
            USER_RANK_TIME = stamp,
            USER_RANK_INFOS = page.Select(entry => Entry(call, query.TYPE, entry)).ToList(),
        };
    }

    /// <returns>The stamp of the rankings now held, as text.</returns>
    private string Renewed(ApiCall call)
    {
        var period = (long)Math.Max(1, options.RankingRenewal.TotalSeconds);
        var stamp = call.Now.ToUnixTimeSeconds() / period * period;
        if (call.Store.Rankings.Stamp != stamp)
            call.Store.Rankings.Renew(stamp);
        return stamp.ToString(CultureInfo.InvariantCulture);
    }

    private static object Entry(ApiCall call, int type, RankedPlayer entry) =>
        new
        {
            ID = entry.Position,
            RANK = entry.Position,
            TOTAL = call.Store.Rankings.Count(type),
            USER_INFO_SUMMARY = new
            {
                USER_GUID = entry.Account,
                NAME = entry.Name,
                EXP = entry.Exp,
                KILL = entry.Kills,
                DEATH = entry.Deaths,
                WIN = entry.Wins,
                LOSE = entry.Losses,
                DRAW = entry.Draws,
                CLAN_INFO = call.Store.Clans.Of(entry.Account) is { } clan
                    ? new
                    {
                        NAME = clan.Name,
                        MARK = clan.MarkLayers,
                        NATION = 0,
                    }
                    : null,
            },
        };
}
