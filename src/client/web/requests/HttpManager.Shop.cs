namespace Zarn.Client.Web;

public partial class HttpManager
{
    public static void WWW_ShopList(Action<M_ERROR?, string?>? cb) => WWW_ISOK("shop_list", null, cb);

    /// <param name="senderValue">What the user typed for the purchase, such as a new name.</param>
    /// <param name="deleFinish">Runs when the user has closed whatever shows the outcome.</param>
    public static void WWW_BuyProduct(
        T_STORE? product,
        Action<M_ERROR?, string?, T_STORE, string> cb,
        string senderValue,
        Action? deleFinish
    )
    {
        if (product == null)
            return;
        WWW_RequetBuff(
            product.TYPE,
            GetObjectByIAPType(product, senderValue),
            (error, json) =>
            {
                CallbackBuyProduct(error, json, product, deleFinish);
                cb(error, json, product, senderValue);
            }
        );
    }

    public static void WWW_RequetBuff(TYPE_IAP type, object? sender, Action<M_ERROR?, string?> cb)
    {
        if (GetProtocalByIAPType(type) is not "" and var protocol)
            WWW_ISOK(protocol, sender, cb);
    }

    public static void WWW_CouponUse(string couponNum, string quorbToken, Action<M_ERROR?> cb) =>
        WWW_ISOK("coupon_use", new { COUPON_NUM = couponNum, QUORBTOKEN = quorbToken }, (error, _) => cb(error));

    public static void WWW_GIFT(string code, Action<M_ERROR?, string?, string> cb) =>
        WWW_ISOK("giftcode", new { CODE = code }, (error, json) => cb(error, json, code));

    public static void WWW_GACHA(
        TYPE_GACHA_REQ type,
        int count,
        int retry,
        Action<M_ERROR?, string?, TYPE_GACHA_REQ, int> cb
    ) => WWW_ISOK("gacha", new { TYPE = type, TIMES = count }, (error, json) => cb(error, json, type, retry));

    public static void WWW_GACHA_INFO(TYPE_GACHA_REQ type, Action<M_ERROR?> cb) =>
        WWW_ISOK(
            "gacha_info",
            null,
            (error, json) =>
            {
                if (error != null || MyJson.TryUpdate(json, Player.GACHA))
                    cb(error);
            }
        );

    public static string GetProtocalByIAPType(TYPE_IAP type) =>
        type switch
        {
            TYPE_IAP.BOX => "buy_random",
            TYPE_IAP.GRENADE => "buy_grenade",
            TYPE_IAP.GOLD => "buy_gold",
            TYPE_IAP.MBOX => "buy_multibox",
            TYPE_IAP.MBOX_PROMOTION => "buy_multibox_promotion",
            TYPE_IAP.PERIOD => "buy_period",
            TYPE_IAP.RENAME => "buy_rename",
            TYPE_IAP.INIT_RECODE => "buy_reset",
            TYPE_IAP.BOOST => "buy_boost",
            TYPE_IAP.CHARACTER => "buy_character",
            TYPE_IAP.GROWTH => "buy_gradeup",
            _ => "",
        };

    public static object? GetObjectByIAPType(T_STORE product, string val) =>
        product.TYPE switch
        {
            TYPE_IAP.BOX => new { SHOP_ID = product.CODE, BOX_ID = product.RBOX_ID },
            TYPE_IAP.GRENADE or TYPE_IAP.GOLD or TYPE_IAP.CHARACTER => new { ID = product.CODE },
            TYPE_IAP.MBOX or TYPE_IAP.MBOX_PROMOTION => new
            {
                SHOP_ID = product.CODE,
                BOX_ID = product.MBOX_ID,
                STAMP_TOKEN = val,
            },
            TYPE_IAP.PERIOD => new
            {
                SHOP_ID = product.CODE,
                PERIOD_ID = product.PERIOD_BOX_ID,
                STAMP_TOKEN = val,
            },
            TYPE_IAP.RENAME => new { ID = product.CODE, NAME = val },
            TYPE_IAP.GROWTH => new
            {
                GUID = Player.ID,
                PID = product.CODE,
                STAMP_TOKEN = val,
            },
            _ => null,
        };
}
