/*
 * Numbers the kinds of payment, reward, box and timed event. Equal names have different numbers
 * from enum to enum: GOLD is 1 in TYPE_MONEY but 0 in TYPE_REWARD, so convert by name and not by
 * cast.
 */
namespace Zarn.Client.Foundation;

/// <summary>What a product is paid with.</summary>
public enum TYPE_MONEY
{
    FREE = -1,
    ADS = 0,
    GOLD = 1,
    CASH = 2,
    MONEY = 3,
    EXP = 4,
    PROMOTION = 5,
}

/// <summary>
/// NONE is -1, so a field left at its default reads as GOLD, not as no reward.
/// </summary>
public enum TYPE_REWARD
{
    NONE = -1,
    GOLD = 0,
    CASH = 1,
    EXP = 2,
    BOX = 3,
    WEAPON = 4,
    GRENADE = 5,
    HEART = 6,
    CHARACTER = 7,
    RBOX = 8,
    MBOX = 9,
}

public enum TYPE_SHOP_SHOW
{
    CLOSE = 0,
    OPEN = 1,
    AOS = 2,
    IOS = 3,
}

public enum TYPE_BOX
{
    NONE = 0,
    FREE = 1,
    LUCK = 2,
    NORMAL = 3,
    SPECIAL = 4,
    SPECIAL_FIX = 5,
    B_FIX_PRIMARY = 6,
    B_FIX_SECOND = 7,
    B_FIX_KNIFE = 8,
    C_PRIMIUM = 9,
    B_PRIMIUM = 10,
    A_PRIMIUM = 11,
    S_PRIMIUM = 12,
    CHARACTER_SPECIAL = 13,
}

public enum TYPE_GACHA_REQ
{
    FREE = 0,
    ADVIEW = 1,
    CASH = 2,
}

public enum TYPE_TIME_EVENT
{
    GOLD = 0,
    CASH = 1,
    EXP = 2,
    BOX = 3,
    G_EXP = 4,
    G_GOLD = 5,
    FREE_BOOST = 6,
}

public enum TYPE_HOTTIME_EVENT
{
    GOLD = 0,
    EXP = 1,
}
