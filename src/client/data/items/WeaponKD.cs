namespace Zarn.Client.Data.Items;

public class WEAPON_KD
{
    public int ID;
    public float KILL;
    public float DEATH;
}

public class M_WEAPON_KD_LIST
{
    public string SEASON = "";
    public TYPE_WEAPON WEAPON_TYPE;
    public List<WEAPON_KD> WEAPON_KD_LIST = [];

    /// <summary>The ranking as the server sent it; null when it names a weapon type that the client does not know.</summary>
    /// <remarks>
    /// The type is parsed by its runtime type, the way the design tables read theirs, so that the first ranking of a run
    /// compiles no parser of its own in the frame that shows it.
    /// </remarks>
    public static M_WEAPON_KD_LIST? Of(WeaponRankingPage page)
    {
        if (
            !Enum.TryParse(typeof(TYPE_WEAPON), page.WEAPON_TYPE, true, out var parsed)
            || parsed is not TYPE_WEAPON type
        )
            return null;
        var entries = new List<WEAPON_KD>(page.WEAPON_KD_LIST.Count);
        foreach (var each in page.WEAPON_KD_LIST)
            entries.Add(
                new WEAPON_KD
                {
                    ID = each.ID,
                    KILL = each.KILL,
                    DEATH = each.DEATH,
                }
            );
        return new()
        {
            SEASON = page.SEASON,
            WEAPON_TYPE = type,
            WEAPON_KD_LIST = entries,
        };
    }
}

/// <summary>The own kills and deaths of one match with the primary weapon, the second and the knife.</summary>
public class M_WEAPON_KD_REPORT
{
    public WEAPON_KD[] WEAPON_KD_LIST = [new(), new(), new()];

    public void InitWeaponKD() => WEAPON_KD_LIST = [new(), new(), new()];

    public void AddKill(TYPE_SLOT slot, int weaponID) => Entry(slot, weaponID)?.KILL += 1;

    public void AddDeath(TYPE_SLOT slot, int weaponID) => Entry(slot, weaponID)?.DEATH += 1;

    private WEAPON_KD? Entry(TYPE_SLOT slot, int weaponID)
    {
        var entry = WEAPON_KD_LIST.ElementAtOrDefault((int)slot);
        entry?.ID = weaponID;
        return entry;
    }
}
