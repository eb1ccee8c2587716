namespace Zarn.Server.Web.Areas;

/// <summary>The kills and deaths that matches count for each weapon, and their lists by season and weapon type.</summary>
internal sealed class WeaponRankingArea(DesignTables tables)
{
    /// <summary>A report names the weapon of each of these slots, in this order.</summary>
    private static readonly string[] ReportedSlots = ["PRIMARY", "SECOND", "KNIFE"];

    /// <summary>More than one player can score with one weapon in a match.</summary>
    private const int MaxCountInMatch = 200;

    public void MapTo(WebApi api)
    {
        api.Map<ReportWeaponKills, Done>(Report);
        api.Map<WeaponRanking, WeaponRankingPage>(List);
    }

    /// <summary>
    /// Takes one report for each match that the player took part in; any further one is refused. The client sends it
    /// as its match ends, which is often before the server has seen the end, so it is held until the match is paid.
    /// </summary>
    private Done Report(ApiCall call, ReportWeaponKills request)
    {
        var usages = request.WEAPON_KD_LIST;
        var matches = call.Store.Matches;
        if (matches.ClaimWeaponReport(call.AccountId) is not { } match)
            throw Refusal.NotInMatch();

        for (var slot = 0; slot < Math.Min(usages.Length, ReportedSlots.Length); slot++)
        {
            if (
                usages[slot] is { ID: var id } usage
                && tables.Weapons.Any(row => row.Id == id && row.Slot == ReportedSlots[slot])
            )
                matches.HoldWeaponReport(match, call.AccountId, slot, id, Count(usage.KILL), Count(usage.DEATH));
        }
        if (matches.PaymentOf(match, call.AccountId) is not null)
            CountHeld(call, match);
        return new();

        static int Count(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(value, 0, MaxCountInMatch);
    }

    /// <summary>
    /// Counts the weapon report held for a paid match, with no more kills in all than the battle server saw the
    /// player make. Runs inside the transaction that pays the match, or that takes a report after it was paid.
    /// </summary>
    public static void CountHeld(ApiCall call, int match)
    {
        var left = call.Store.Matches.SeenOf(match, call.AccountId).Kills;
        foreach (var (design, kills, deaths) in call.Store.Matches.TakeWeaponReports(match, call.AccountId))
        {
            var counted = Math.Min(left, kills);
            left -= counted;
            call.Store.Records.AddWeaponUsage(design, counted, deaths);
        }
    }

    /// <summary>Every weapon of the season and type, with what has been counted for it; a new server has counted nothing.</summary>
    private WeaponRankingPage List(ApiCall call, WeaponRanking query)
    {
        var usage = call.Store.Records.WeaponUsage();
        var weapons = tables
            .Weapons.Where(row => row.IsSeasonal && row.Season == query.SEASON && row.Type == query.WEAPON_TYPE)
            .Select(row =>
            {
                var (kills, deaths) = usage.GetValueOrDefault(row.Id);
                return new WeaponUsage(row.Id, kills, deaths);
            })
            .ToList();
        return new(query.SEASON, query.WEAPON_TYPE, weapons);
    }
}
