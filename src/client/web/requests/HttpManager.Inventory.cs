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

    public static void WWW_Equip(TYPE_SLOT slot, long UID, Action<M_ERROR?, InventoryHeld?> cb)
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
        Action<M_ERROR?, InventoryHeld?> cb
    )
    {
        if (PRIMARY_UID > 0 || SECOND_UID > 0 || KNIFE_UID > 0 || CHARACTER_UID > 0)
            SendEquip(PRIMARY_UID, SECOND_UID, KNIFE_UID, CHARACTER_UID, cb);
        else
            cb(null, null);
    }

    private static void SendEquip(
        long primary,
        long second,
        long knife,
        long character,
        Action<M_ERROR?, InventoryHeld?> cb
    )
    {
        WWW_Reply(new Equip(Given(primary), Given(second), Given(knife), Given(character)), cb);

        static long? Given(long uid) => uid > 0 ? uid : null;
    }

    public static void WWW_SellWeapon(List<M_WEAPON>? target, Action<M_ERROR?, M_UPGRADE_RES?> cb)
    {
        if (target != null)
            WWW_Owned(new SellWeapons(Uids(target)), cb);
    }

    public static void WWW_UpgradeChar(M_CHARACTER? target, bool isGold, Action<M_ERROR?, M_UPGRADE_RES?> cb)
    {
        if (target != null)
            WWW_Owned(new UpgradeCharacter(target.ID, isGold ? 0 : 1), cb);
    }

    public static void WWW_UpgradeWeapon(
        M_WEAPON? target,
        List<M_WEAPON>? source,
        bool IsCash,
        Action<M_ERROR?, M_UPGRADE_RES?> cb
    )
    {
        if (target != null && source != null)
            WWW_Owned(new UpgradeWeapon(target.UID, Uids(source), IsCash ? 1 : 0), cb);
    }

    public static void WWW_MixWeapon(M_WEAPON? target, M_WEAPON? source, Action<M_ERROR?, M_UPGRADE_RES?> cb)
    {
        if (target != null && source != null)
            WWW_Owned(new ClassUpWeapon(target.UID, source.UID), cb);
    }

    /// <summary>Calls back with the error, or with the rewards once the reply has changed the inventory.</summary>
    public static void WWW_BreakupWeapon(M_WEAPON? target, Action<M_ERROR?, M_BREAKUP_RES?> cb)
    {
        if (target != null)
            WWW_ISOK(
                new BreakUpWeapon(target.UID),
                (error, json) => cb(error, error == null ? M_BREAKUP_RES.Apply(json) : null)
            );
    }

    /// <summary>
    /// Sends a request whose reply changes what the player owns and applies that reply to the own player. Calls back
    /// with the error, or with the reply once it has changed the player's items (null when it changed none).
    /// </summary>
    private static void WWW_Owned(IWebRequest request, Action<M_ERROR?, M_UPGRADE_RES?> cb) =>
        WWW_ISOK(request, (error, json) => cb(error, error == null ? M_UPGRADE_RES.Apply(json) : null));

    private static long[] Uids(List<M_WEAPON> weapons) => [.. weapons.Select(weapon => weapon.UID)];
}
