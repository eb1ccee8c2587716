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

    public void MapTo(WebApi api)
    {
        api.Map<PlayerRank, PlayerPlaces>(OwnRanks);
        api.Map<PlayerRankList, PlayerRankPage>(Page);
    }

    private PlayerPlaces OwnRanks(ApiCall call, PlayerRank request)
    {
        var account = request.GUID;
        var stamp = Renewed(call);
        return new(
            Own(Rankings.Level),
            stamp,
            Own(Rankings.AccumulatedKillDeath),
            stamp,
            Own(Rankings.AccumulatedWinRate),
            stamp,
            Own(Rankings.WeekKillDeath),
            stamp,
            Own(Rankings.WeekWinRate),
            stamp
        );

        RankEntry? Own(int type) =>
            call.Store.Rankings.Of(type, account) is { } entry ? Entry(call, type, entry) : null;
    }

    private PlayerRankPage Page(ApiCall call, PlayerRankList query)
    {
        if (query is not { TYPE: >= Rankings.Level and <= Rankings.WeekWinRate, START_ID: >= 1, COUNT: >= 1 })
            throw Refusal.BadRequest();
        var stamp = Renewed(call);
        var page = call.Store.Rankings.Page(query.TYPE, query.START_ID, Math.Min(query.COUNT, LongestPage));
        return new(stamp, [.. page.Select(entry => Entry(call, query.TYPE, entry))]);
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

    private static RankEntry Entry(ApiCall call, int type, RankedPlayer entry) =>
        new(
            entry.Position,
            entry.Position,
            call.Store.Rankings.Count(type),
            new(
                entry.Account,
                entry.Name,
                entry.Exp,
                entry.Kills,
                entry.Deaths,
                entry.Wins,
                entry.Losses,
                entry.Draws,
                call.Store.Clans.Of(entry.Account) is { } clan ? new RankedClan(clan.Name, clan.MarkLayers, 0) : null
            )
        );
}
