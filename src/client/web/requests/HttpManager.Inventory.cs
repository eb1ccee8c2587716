namespace Zarn.Client.Web;

public partial class HttpManager
{
    public static void WWW_MyInventory(Action<bool> cb) =>
        WWW_ISOK(
            "inventory",
            null,
            (error, json) =>
            {
                if (error != null || !string.IsNullOrEmpty(json))
                    cb(error == null && MyJson.UpdatePlayerInven(json));
            }
        );

    public static void WWW_Equip(TYPE_SLOT slot, long UID, Action<M_ERROR?, string?> cb)
    {
        if (UID > 0)
            SendEquip(In(TYPE_SLOT.PRIMARY), In(TYPE_SLOT.SECOND), In(TYPE_SLOT.KNIFE), In(TYPE_SLOT.CHARACTER), cb);
        else
            cb(null, null);

        long In(TYPE_SLOT each) => each == slot ? UID : 0;
    }

    public static void WWW_EquipAll(
        long PRIMARY_UID,
        long SECOND_UID,
        long KNIFE_UID,
        long CHARACTER_UID,
        Action<M_ERROR?, string?> cb
    )
    {
        if (PRIMARY_UID > 0 || SECOND_UID > 0 || KNIFE_UID > 0 || CHARACTER_UID > 0)
            SendEquip(PRIMARY_UID, SECOND_UID, KNIFE_UID, CHARACTER_UID, cb);
        else
            cb(null, null);
    }

    private static void SendEquip(long primary, long second, long knife, long character, Action<M_ERROR?, string?> cb)
    {
        WWW_ISOK(
            "equip",
            new
            {
                WEAPON_1 = Given(primary),
                WEAPON_2 = Given(second),
                WEAPON_3 = Given(knife),
                CHARACTER = Given(character),
            },
            cb
        );

        static long? Given(long uid) => uid > 0 ? uid : null;
    }

    public static void WWW_SellWeapon(List<M_WEAPON>? target, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK("sell", new { ID = Uids(target) }, cb);
    }

    public static void WWW_UpgradeChar(M_CHARACTER? target, bool isGold, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK("upgrade_char", new { target.ID, BYCASH = isGold ? 0 : 1 }, cb);
    }

    public static void WWW_UpgradeWeapon(
        M_WEAPON? target,
        List<M_WEAPON>? source,
        bool IsCash,
        Action<M_ERROR?, string?> cb
    )
    {
        if (target != null && source != null)
            WWW_ISOK(
                "upgrade",
                new
                {
                    TARGET = target.UID,
                    SOURCE = Uids(source),
                    BYCASH = IsCash ? 1 : 0,
                },
                cb
            );
    }

    public static void WWW_MixWeapon(M_WEAPON? target, M_WEAPON? source, Action<M_ERROR?, string?> cb)
    {
        if (target != null && source != null)
            WWW_ISOK("classup", new { TARGET = target.UID, SOURCE = source.UID }, cb);
    }

    public static void WWW_BreakupWeapon(M_WEAPON? target, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK("disjoin", new { TARGET = target.UID }, cb);
    }

    private static List<long> Uids(List<M_WEAPON> weapons) => weapons.ConvertAll(weapon => weapon.UID);
}
