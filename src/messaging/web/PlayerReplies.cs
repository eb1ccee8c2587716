namespace Zarn.Messaging.Web;

/// <summary>What a player holds in gold, gems and the solo challenge's hearts.</summary>
/// <param name="CASH_FREE">The gems, all of which come free.</param>
/// <param name="CASH_PAID">Always 0: no gem is bought with money.</param>
public sealed record Purse(int GOLD, int CASH, int CASH_FREE, int CASH_PAID, int HEART);

/// <summary>A weapon in an inventory.</summary>
/// <param name="REGDATE">When it was got.</param>
/// <param name="EXPIRE">Empty: nothing held expires.</param>
public sealed record HeldWeapon(int ID, int UPGRADE, string REGDATE, long UID, string EXPIRE);

/// <summary>A character in an inventory.</summary>
/// <param name="EXPIRE">Empty: nothing held expires.</param>
public sealed record HeldCharacter(int ID, int UPGRADE, string EXPIRE);

/// <summary>
/// An inventory and what of it is equipped. The lists come first, since the client links each equipped id as it
/// reads it.
/// </summary>
/// <param name="WEAPON_1">The uid of the primary weapon; WEAPON_2 the second one's, WEAPON_3 the knife's.</param>
/// <param name="CHARACTER">The equipped character's design.</param>
/// <param name="GRENADE">The end, in Unix seconds, of the grenade time bought in the shop, or empty once it is past.</param>
public sealed record Holdings(
    IReadOnlyList<HeldWeapon> WEAPON_LIST,
    IReadOnlyList<HeldCharacter> CHARACTER_LIST,
    long WEAPON_1,
    long WEAPON_2,
    long WEAPON_3,
    long CHARACTER,
    string GRENADE
);

/// <summary>How far a player has come through the rewards for hits.</summary>
public sealed record HitRewardProgress(int HIT_REWARDCON_INDEX, int HIT_REWARD_INDEX, int HIT_JEWEL_COUNT);

/// <summary>A reply that says nothing but that the request was done.</summary>
public sealed record Done;
