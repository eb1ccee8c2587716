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
    public static M_WEAPON_KD_LIST? Of(WeaponRankingPage page) =>
        Enum.TryParse(page.WEAPON_TYPE, true, out TYPE_WEAPON type)
            ? new()
            {
                SEASON = page.SEASON,
                WEAPON_TYPE = type,
                WEAPON_KD_LIST =
                [
                    .. page.WEAPON_KD_LIST.Select(each => new WEAPON_KD
                    {
                        ID = each.ID,
                        KILL = each.KILL,
                        DEATH = each.DEATH,
                    }),
                ],
            }
            : null;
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
