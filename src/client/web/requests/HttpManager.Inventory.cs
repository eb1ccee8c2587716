namespace Zarn.Client.Web;

public partial class HttpManager
{
    public static void WWW_MyInventory(Action<bool> cb) =>
        WWW_ISOK(
            new OwnInventory(),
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
        WWW_ISOK(new Equip(Given(primary), Given(second), Given(knife), Given(character)), cb);

        static long? Given(long uid) => uid > 0 ? uid : null;
    }

    public static void WWW_SellWeapon(List<M_WEAPON>? target, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK(new SellWeapons(Uids(target)), cb);
    }

    public static void WWW_UpgradeChar(M_CHARACTER? target, bool isGold, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK(new UpgradeCharacter(target.ID, isGold ? 0 : 1), cb);
    }

    public static void WWW_UpgradeWeapon(
        M_WEAPON? target,
        List<M_WEAPON>? source,
        bool IsCash,
        Action<M_ERROR?, string?> cb
    )
    {
        if (target != null && source != null)
            WWW_ISOK(new UpgradeWeapon(target.UID, Uids(source), IsCash ? 1 : 0), cb);
    }

    public static void WWW_MixWeapon(M_WEAPON? target, M_WEAPON? source, Action<M_ERROR?, string?> cb)
    {
        if (target != null && source != null)
            WWW_ISOK(new ClassUpWeapon(target.UID, source.UID), cb);
    }

    public static void WWW_BreakupWeapon(M_WEAPON? target, Action<M_ERROR?, string?> cb)
    {
        if (target != null)
            WWW_ISOK(new BreakUpWeapon(target.UID), cb);
    }

    private static long[] Uids(List<M_WEAPON> weapons) => [.. weapons.Select(weapon => weapon.UID)];
}
