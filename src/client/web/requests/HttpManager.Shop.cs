namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>Calls back with the catalogue, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_ShopList(Action<M_ERROR?, Catalogue?> cb) => WWW_Reply(new ListProducts(), cb);

    /// <summary>
    /// Buys a product. The outcome is shown here first, a failure included, and then handed to the caller, unless the
    /// error popup took a FAIL or an EXIT.
    /// </summary>
    /// <param name="onBought">
    /// Hears the error or the reply once it has been applied to the own player, the product and
    /// <paramref name="senderValue"/>.
    /// </param>
    /// <param name="senderValue">What the user typed for the purchase, such as a new name.</param>
    /// <param name="deleFinish">Runs when the user has closed whatever shows the outcome.</param>
    public static void WWW_BuyProduct(
        T_STORE? product,
        Action<M_ERROR?, IPurchased?, T_STORE, string> onBought,
        string senderValue,
        Action? deleFinish
    )
    {
        if (product == null)
            return;
        WWW_RequetBuff(
            OrderOf(product, senderValue),
            (error, reply) =>
            {
                CallbackBuyProduct(error, reply, product, deleFinish);
                onBought(error, reply, product, senderValue);
            }
        );
    }

    /// <summary>
    /// Sends a purchase, unless nothing can be asked for. Calls back with the error, or with the reply read once as
    /// the record that the order declares (null when it is empty or cannot be read), which is not yet applied.
    /// </summary>
    public static void WWW_RequetBuff(IWebRequest? order, Action<M_ERROR?, IPurchased?> cb)
    {
        if (order != null)
            WWW_ReplyAs(order, cb);
    }

    /// <summary>Buys the battle boosts of the ids.</summary>
    public static void WWW_BuyBoosts(int[] ids, Action<M_ERROR?, Zarn.Messaging.Web.Balance?> cb) =>
        WWW_Reply(new BuyBoosts(ids), cb);

    public static void WWW_CouponUse(string couponNum, string quorbToken, Action<M_ERROR?> cb) =>
        WWW_Reply(new UseCoupon(couponNum, quorbToken), (error, _) => cb(error));

    /// <summary>Calls back with the error or the server's answer to the code, which is a message of its own.</summary>
    public static void WWW_GIFT(string code, Action<M_ERROR?, M_ERROR?, string> cb) =>
        WWW_Reply(
            new RedeemGiftCode(code),
            (error, paid) =>
                cb(
                    error,
                    paid == null
                        ? null
                        : new M_ERROR
                        {
                            TYPE = (M_ERROR.TYPE_ERROR)paid.TYPE,
                            NO = paid.NO,
                            TKEY = paid.TKEY,
                        },
                    code
                )
        );

    public static void WWW_GACHA(
        TYPE_GACHA_REQ type,
        int count,
        int retry,
        Action<M_ERROR?, Done?, TYPE_GACHA_REQ, int> cb
    ) => WWW_Reply(new LuckyDraw((int)type, count), (error, done) => cb(error, done, type, retry));

    public static void WWW_GACHA_INFO(TYPE_GACHA_REQ type, Action<M_ERROR?> cb) =>
        WWW_Reply(
            new LuckyDrawInfo(),
            (error, times) =>
            {
                if (times != null)
                    (Player.GACHA.TIME, Player.GACHA.CASH) = (times.TIME, times.CASH);
                if (error != null || times != null)
                    cb(error);
            }
        );

    /// <summary>The request that buys a product, or null for a type that nothing buys.</summary>
    public static IWebRequest? OrderOf(T_STORE product, string val) =>
        product.TYPE switch
        {
            TYPE_IAP.BOX => new BuyBox(product.CODE, product.RBOX_ID),
            TYPE_IAP.GRENADE => new BuyGrenade(product.CODE),
            TYPE_IAP.GOLD => new BuyGold(product.CODE),
            TYPE_IAP.CHARACTER => new BuyCharacter(product.CODE),
            TYPE_IAP.MBOX => new BuyMultiBox(product.CODE, product.MBOX_ID, val),
            TYPE_IAP.MBOX_PROMOTION => new BuyPromotionBox(product.CODE, product.MBOX_ID, val),
            TYPE_IAP.PERIOD => new BuyPeriod(product.CODE, product.PERIOD_BOX_ID, val),
            TYPE_IAP.RENAME => new BuyRename { ID = product.CODE, NAME = val },
            TYPE_IAP.INIT_RECODE => new BuyReset(),
            // The shop's boost product is bought without a body.
            TYPE_IAP.BOOST => new BuyBoostProduct(),
            TYPE_IAP.GROWTH => new BuyGrowth(Player.ID, product.CODE, val),
            _ => null,
        };
}
