using System.Text.Json.Serialization;

namespace Zarn.Messaging.Web;

/// <summary>The kind of a shop product, which travels by its name.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TYPE_IAP>))]
public enum TYPE_IAP
{
    NONE = -1,
    BOX = 0,
    GRENADE = 1,
    GOLD = 2,
    CASH = 3,
    MONTH_CASH = 4,
    MBOX = 5,
    MBOX_PROMOTION = 6,
    PERIOD = 7,
    RENAME = 8,
    INIT_RECODE = 9,
    GOLD_EVENT = 10,
    BOOST = 11,
    CHARACTER = 12,
    GROWTH = 13,
}

/// <summary>The products on sale, with what the caller has bought of them.</summary>
[WebCode("shop_list")]
public sealed record ListProducts : IWebRequest<Catalogue>;

/// <summary>Buys the box product SHOP_ID, which opens the box BOX_ID.</summary>
[WebCode("buy_random")]
public sealed record BuyBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest<BoxBought>;

/// <inheritdoc cref="BuyBox"/>
[WebCode("buy_multibox")]
public sealed record BuyMultiBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest<BoxBought>;

/// <inheritdoc cref="BuyBox"/>
[WebCode("buy_multibox_promotion")]
public sealed record BuyPromotionBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest<BoxBought>;

/// <summary>Buys the period product SHOP_ID, whose box PERIOD_ID opens once a day.</summary>
[WebCode("buy_period")]
public sealed record BuyPeriod(string SHOP_ID, int PERIOD_ID, string? STAMP_TOKEN = null) : IWebRequest<PeriodBought>;

[WebCode("buy_grenade")]
public sealed record BuyGrenade(string ID) : IWebRequest<ItemBought>;

[WebCode("buy_gold")]
public sealed record BuyGold(string ID) : IWebRequest<Paid>;

[WebCode("buy_character")]
public sealed record BuyCharacter(string ID) : IWebRequest<ItemBought>;

/// <summary>Renames the caller; the name that the server gave is replaced for free.</summary>
[WebCode("buy_rename")]
public sealed record BuyRename : IWebRequest<Paid>
{
    /// <summary>The rename product's code, which the first rename may leave out.</summary>
    public string? ID { get; init; }
    public required string NAME { get; init; }
}

/// <summary>Resets the caller's record.</summary>
[WebCode("buy_reset")]
public sealed record BuyReset : IWebRequest<RecordBought<NoReward>>;

/// <summary>Buys the growth package PID for its buyer GUID, who must be the caller.</summary>
[WebCode("buy_gradeup")]
public sealed record BuyGrowth(long GUID, string PID, string? STAMP_TOKEN = null)
    : IWebRequest<RecordBought<DrawnReward>>;

/// <summary>Buys the battle boosts of the ids.</summary>
[WebCode("buy_boost")]
public sealed record BuyBoosts(int[] ID) : IWebRequest<Balance>;

/// <summary>The shop's boost product, which shares the code of <see cref="BuyBoosts"/> and has no body.</summary>
[WebCode("buy_boost")]
public sealed record BuyBoostProduct : IWebRequest<BoostBought>;

[WebCode("coupon_use")]
public sealed record UseCoupon(string COUPON_NUM, string? QUORBTOKEN = null) : IWebRequest<Balance>;

[WebCode("giftcode")]
public sealed record RedeemGiftCode(string? CODE) : IWebRequest<GiftCodePaid>;

/// <summary>Draws TIMES times from the lucky draw.</summary>
[WebCode("gacha")]
public sealed record LuckyDraw(int TYPE, int TIMES) : IWebRequest<Done>;

/// <summary>When the lucky draw is free again.</summary>
[WebCode("gacha_info")]
public sealed record LuckyDrawInfo : IWebRequest<LuckyDrawTimes>;

/// <summary>A product on sale, as the shop lists it.</summary>
public sealed record ListedProduct(
    TYPE_IAP TYPE,
    string CODE,
    int DATA,
    bool IS_FREE,
    string SELL,
    int COST,
    int P1,
    int P2,
    int BONUS,
    string BT,
    int RBOX_ID,
    int MBOX_ID,
    int PERIOD_BOX_ID,
    string IMAGE,
    string SHOP_TAB,
    int GOODS_ORDER_BY,
    int COUNTRY_RELEASE_GROUP,
    int FREETIME,
    int FREECOUNT,
    int FREECOOL,
    string OPEN,
    int PURCHASE_LIMIT_COUNT
);

/// <summary>How often a free product was taken today, and when last.</summary>
public sealed record FreeTakes(string CODE, int COUNT, string TIME);

/// <summary>Whether a period product may be bought today.</summary>
public sealed record PeriodOpen(string CODE, bool CAN_BUY);

/// <summary>How many of a limited product the buyer has bought.</summary>
public sealed record PurchaseCount(string PID, int COUNT);

/// <summary>The catalogue, with what the caller has bought of it.</summary>
public sealed record Catalogue(
    IReadOnlyList<ListedProduct> T_STORE,
    IReadOnlyList<FreeTakes> T_FREE_INFO,
    IReadOnlyList<PeriodOpen> T_PERIOD_INFO,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
);

/// <summary>A reward that a box or a purchase gave.</summary>
/// <param name="TYPE">The reward's kind: 0 gold, 1 gems, 2 experience, 3 a box, 4 a weapon, 5 a grenade.</param>
/// <param name="ITEM">A weapon's design and upgrade, or the one amount or id of any other kind.</param>
/// <param name="BOX_EFFECT">The look of the box it came out of.</param>
public sealed record DrawnReward(int TYPE, int[] ITEM, int BOXID, string BOX_ICON, int BOX_EFFECT);

/// <summary>The reward of a purchase that gives nothing to show: TYPE -1 and no items.</summary>
public sealed record NoReward(int TYPE, int[] ITEM);

/// <summary>What every purchase's reply repeats: the balance after it and the counts of the limited products bought.</summary>
public interface IPurchased
{
    Purse M_MONEY { get; }
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO { get; }
}

/// <summary>A purchase's reply that holds the inventory after it.</summary>
public interface IPurchasedItems : IPurchased
{
    Holdings M_INVEN { get; }
}

/// <summary>What a box gave, and what the buyer holds after it.</summary>
/// <param name="BONUS_START">The place of the first bonus draw among the rewards, or -1 when the box has none.</param>
public sealed record BoxBought(
    IReadOnlyList<DrawnReward> M_REWARD,
    int BONUS_START,
    Holdings M_INVEN,
    Purse M_MONEY,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
) : IPurchasedItems;

/// <summary>The reward of today's opening of a period product, and what the buyer holds after it.</summary>
public sealed record PeriodBought(
    DrawnReward M_REWARD,
    Holdings M_INVEN,
    Purse M_MONEY,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
) : IPurchasedItems;

/// <summary>What the buyer holds after a purchase that adds to the inventory.</summary>
public sealed record ItemBought(
    Holdings M_INVEN,
    Purse M_MONEY,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
) : IPurchasedItems;

/// <summary>The balance after a purchase.</summary>
public sealed record Paid(Purse M_MONEY, IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO) : IPurchased;

/// <summary>The record after a purchase that changes it, with the reward to show for it.</summary>
/// <param name="RECORD">Every statistic by name, the zeros too, since the client merges it into the record it holds.</param>
public sealed record RecordBought<TReward>(
    TReward M_REWARD,
    IReadOnlyDictionary<string, int> RECORD,
    Purse M_MONEY,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
) : IPurchased;

/// <summary>The shop's boost, which shows nothing but its price.</summary>
public sealed record BoostBought(
    NoReward M_REWARD,
    Purse M_MONEY,
    IReadOnlyList<PurchaseCount> PURCHASE_LIMIT_PRODUCT_INFO
) : IPurchased;

/// <summary>A balance.</summary>
public sealed record Balance(Purse M_MONEY);

/// <summary>When the lucky draw is free again, and what a draw costs.</summary>
public sealed record LuckyDrawTimes(string TIME, int CASH);

/// <summary>A gift code's payment, which the client shows as a notice in the shape of an error, and the balance after it.</summary>
public sealed record GiftCodePaid(int TYPE, int NO, string TKEY, Purse M_MONEY);
