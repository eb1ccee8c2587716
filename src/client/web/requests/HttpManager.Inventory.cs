namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>
    /// Takes the inventory; calls back false after an error, true once it was taken, and not at all after a reply
    /// that holds none.
    /// </summary>
    public static void WWW_MyInventory(Action<bool> cb) =>
        WWW_Reply(
            new OwnInventory(),
            (error, reply) =>
            {
                if (error != null)
                    cb(false);
                else if (reply != null)
                {
                    Player.Take(reply.M_INVEN);
                    cb(true);
                }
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

    /// <summary>Sells weapons. Calls back with the error, or with the reply once it has been applied to the own player.</summary>
    public static void WWW_SellWeapon(List<M_WEAPON>? target, Action<M_ERROR?, WeaponsTraded<ArmoryReward>?> cb)
    {
        if (target != null)
            WWW_Owned(new SellWeapons(Uids(target)), reply => Player.Take(reply.M_MONEY, reply.M_INVEN), cb);
    }

    /// <summary>
    /// Raises a character. Calls back with the error, or with the reply once it has been applied to the own player;
    /// with null when the player owns no such character.
    /// </summary>
    public static void WWW_UpgradeChar(M_CHARACTER? target, bool isGold, Action<M_ERROR?, CharacterRaised?> cb)
    {
        if (target != null)
            WWW_Reply(
                new UpgradeCharacter(target.ID, isGold ? 0 : 1),
                (error, reply) =>
                {
                    if (reply != null)
                        Player.Take(reply.M_MONEY);
                    cb(error, reply != null && Player.TakeUpgrade(reply.M_CHARACTER) ? reply : null);
                }
            );
    }

    /// <inheritdoc cref="WWW_SellWeapon"/>
    public static void WWW_UpgradeWeapon(
        M_WEAPON? target,
        List<M_WEAPON>? source,
        bool IsCash,
        Action<M_ERROR?, WeaponPowered?> cb
    )
    {
        if (target != null && source != null)
            WWW_Owned(
                new UpgradeWeapon(target.UID, Uids(source), IsCash ? 1 : 0),
                reply => Player.Take(reply.M_MONEY, reply.M_INVEN),
                cb
            );
    }

    /// <inheritdoc cref="WWW_SellWeapon"/>
    public static void WWW_MixWeapon(
        M_WEAPON? target,
        M_WEAPON? source,
        Action<M_ERROR?, WeaponsTraded<ArmoryReward>?> cb
    )
    {
        if (target != null && source != null)
            WWW_Owned(
                new ClassUpWeapon(target.UID, source.UID),
                reply => Player.Take(reply.M_MONEY, reply.M_INVEN),
                cb
            );
    }

    /// <inheritdoc cref="WWW_SellWeapon"/>
    public static void WWW_BreakupWeapon(
        M_WEAPON? target,
        Action<M_ERROR?, WeaponsTraded<IReadOnlyList<ArmoryReward>>?> cb
    )
    {
        if (target != null)
            WWW_Owned(new BreakUpWeapon(target.UID), reply => Player.Take(reply.M_MONEY, reply.M_INVEN), cb);
    }

    /// <summary>
    /// Sends a request whose reply changes what the player owns, and applies the reply before it calls back with
    /// the error or the reply (null when it is empty or cannot be read).
    /// </summary>
    private static void WWW_Owned<TReply>(
        IWebRequest<TReply> request,
        Action<TReply> apply,
        Action<M_ERROR?, TReply?> cb
    )
        where TReply : class =>
        WWW_Reply(
            request,
            (error, reply) =>
            {
                if (reply != null)
                    apply(reply);
                cb(error, reply);
            }
        );

    private static long[] Uids(List<M_WEAPON> weapons) => [.. weapons.Select(weapon => weapon.UID)];
}
