namespace Zarn.Server.Web.Areas;

/// <summary>The kills and deaths that matches count for each weapon, and their lists by season and weapon type.</summary>
internal sealed class WeaponRankingArea(DesignTables tables)
{
    /// <summary>A report names the weapon of each of these slots, in this order.</summary>
    private static readonly string[] ReportedSlots = ["PRIMARY", "SECOND", "KNIFE"];

    /// <summary>More than one player can score with one weapon in a match.</summary>
    private const int MaxCountInMatch = 200;

    private sealed record WeaponUsage(int ID, float KILL, float DEATH);

    private sealed record WeaponReport(WeaponUsage?[] WEAPON_KD_LIST);

    private sealed record Query(string SEASON, string WEAPON_TYPE);

    public void MapTo(WebApi api)
    {
        api.Map("weapon_kd_report", Report);
        api.Map("weapon_kd_list", List);
    }

    /// <summary>Counts one report for each match that the player took part in; any further one is refused.</summary>
    private object Report(ApiCall call)
    {
        var usages = call.Body<WeaponReport>().WEAPON_KD_LIST;
        if (!call.Store.Matches.ClaimWeaponReport(call.AccountId))
            throw Refusal.NotInMatch();

        for (var slot = 0; slot < Math.Min(usages.Length, ReportedSlots.Length); slot++)
        {
            if (
                usages[slot] is { ID: var id } usage
                && tables.Weapons.Any(row => row.Id == id && row.Slot == ReportedSlots[slot])
            )
                call.Store.Records.AddWeaponUsage(id, Count(usage.KILL), Count(usage.DEATH));
        }
        return new { };

        static int Count(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(value, 0, MaxCountInMatch);
    }

    /// <summary>Every weapon of the season and type, with what has been counted for it; a new server has counted nothing.</summary>
    private object List(ApiCall call)
    {
        var query = call.Body<Query>();
        var usage = call.Store.Records.WeaponUsage();
        var weapons = tables
            .Weapons.Where(row => row.IsSeasonal && row.Season == query.SEASON && row.Type == query.WEAPON_TYPE)
            .Select(row =>
            {
                var (kills, deaths) = usage.GetValueOrDefault(row.Id);
                return new
                {
                    ID = row.Id,
                    KILL = (float)kills,
                    DEATH = (float)deaths,
                };
            })
            .ToList();
        return new
        {
            query.SEASON,
            query.WEAPON_TYPE,
            WEAPON_KD_LIST = weapons,
        };
    }
}
