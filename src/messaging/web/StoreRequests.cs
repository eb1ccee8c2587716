namespace Zarn.Messaging.Web;

/// <summary>The products on sale, with what the caller has bought of them.</summary>
[WebCode("shop_list")]
public sealed record ListProducts : IWebRequest;

/// <summary>Buys the box product SHOP_ID, which opens the box BOX_ID.</summary>
[WebCode("buy_random")]
public sealed record BuyBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest;

/// <inheritdoc cref="BuyBox"/>
[WebCode("buy_multibox")]
public sealed record BuyMultiBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest;

/// <inheritdoc cref="BuyBox"/>
[WebCode("buy_multibox_promotion")]
public sealed record BuyPromotionBox(string SHOP_ID, int BOX_ID, string? STAMP_TOKEN = null) : IWebRequest;

/// <summary>Buys the period product SHOP_ID, whose box PERIOD_ID opens once a day.</summary>
[WebCode("buy_period")]
public sealed record BuyPeriod(string SHOP_ID, int PERIOD_ID, string? STAMP_TOKEN = null) : IWebRequest;

[WebCode("buy_grenade")]
public sealed record BuyGrenade(string ID) : IWebRequest;

[WebCode("buy_gold")]
public sealed record BuyGold(string ID) : IWebRequest;

[WebCode("buy_character")]
public sealed record BuyCharacter(string ID) : IWebRequest;

/// <summary>Renames the caller; the name that the server gave is replaced for free.</summary>
[WebCode("buy_rename")]
public sealed record BuyRename : IWebRequest
{
    /// <summary>The rename product's code, which the first rename may leave out.</summary>
    public string? ID { get; init; }
    public required string NAME { get; init; }
}

/// <summary>Resets the caller's record.</summary>
[WebCode("buy_reset")]
public sealed record BuyReset : IWebRequest;

/// <summary>Buys the growth package PID for its buyer GUID, who must be the caller.</summary>
[WebCode("buy_gradeup")]
public sealed record BuyGrowth(long GUID, string PID, string? STAMP_TOKEN = null) : IWebRequest;

/// <summary>Buys the battle boosts of the ids.</summary>
[WebCode("buy_boost")]
public sealed record BuyBoosts(int[] ID) : IWebRequest;

/// <summary>The shop's boost product, which shares the code of <see cref="BuyBoosts"/> and has no body.</summary>
[WebCode("buy_boost")]
public sealed record BuyBoostProduct : IWebRequest;

[WebCode("coupon_use")]
public sealed record UseCoupon(string COUPON_NUM, string? QUORBTOKEN = null) : IWebRequest;

[WebCode("giftcode")]
public sealed record RedeemGiftCode(string? CODE) : IWebRequest;

/// <summary>Draws TIMES times from the lucky draw.</summary>
[WebCode("gacha")]
public sealed record LuckyDraw(int TYPE, int TIMES) : IWebRequest;

/// <summary>When the lucky draw is free again.</summary>
[WebCode("gacha_info")]
public sealed record LuckyDrawInfo : IWebRequest;
