namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>The latest promotion bought, whose box opens once its notice has been confirmed.</summary>
    private (
        IPurchased? replyByBuyProduct,
        T_STORE? storeByBuyProduct,
        Action? deleFinishByBuyProduct
    ) pendingPromotion;

    /// <summary>Applies the reply to a purchase and shows its outcome.</summary>
    /// <param name="reply">Null when the reply is empty or cannot be read, which changes nothing and shows no box.</param>
    public static void CallbackBuyProduct(M_ERROR? error, IPurchased? reply, T_STORE product, Action? deleFinish)
    {
        if (error != null)
        {
            GameServices.Notices.Confirm("MSG_TITLE_PURCHASE_FAIL", error.ToString());
            return;
        }

        ApplyPurchase(reply, product);
        if (product.TYPE == TYPE_IAP.MBOX_PROMOTION)
        {
            instance.pendingPromotion = (reply, product, deleFinish);
            GameServices.Notices.Confirm(
                "MSG_TITLE_NOTICE",
                Localization.Format("GET", product.NAME),
                "OK",
                CallBackPromotion
            );
        }
        else if (!ShowDrawn(reply, product.NAME, deleFinish) && HasSuccessMessage(product.TYPE))
        {
            string message = Localization.Format("MSG_TEXT_PURCHASE_SUCCESS", product.NAME);
            GameServices.Notices.Confirm("MSG_TITLE_PURCHASE_SUCCESS", message, "OK", deleFinish);
        }
    }

    public static void CallBackPromotion()
    {
        var (reply, product, deleFinish) = instance.pendingPromotion;
        instance.pendingPromotion = default;
        ShowDrawn(reply, product?.NAME ?? "", deleFinish);
    }

    // Only a box draws a list to show; a purchase that gives one reward has none.
    private static bool ShowDrawn(IPurchased? reply, string title, Action? deleFinish)
    {
        var box = reply as BoxBought;
        return GameServices.Navigation.ShowBoxResult(
            box == null ? null : [.. box.M_REWARD.Select(M_REWARD.Of)],
            box?.BONUS_START ?? -1,
            title,
            deleFinish
        );
    }

    private static void ApplyPurchase(IPurchased? reply, T_STORE product)
    {
        if (reply == null)
            return;
        // A grenade or a character is the player's at once; what other purchases give comes with the next fetch.
        if (product.TYPE is TYPE_IAP.GRENADE or TYPE_IAP.CHARACTER && reply is IPurchasedItems items)
            Player.Take(items.M_INVEN);
        // Nothing else fetches the record before the next match, and the rank shown would lag behind the one bought.
        else if (product.TYPE == TYPE_IAP.GROWTH && reply is RecordBought<DrawnReward> growth)
            Player.TakeRecord(growth.RECORD);
        if (product is { TYPE: TYPE_IAP.GRENADE, SELL: TYPE_MONEY.ADS })
            Prefs.SetString($"{TYPE_MONEY.ADS}_{product.CODE}", NumberText.Of(InSeconds(product.P1 * 60)));
        if (product.TYPE == TYPE_IAP.PERIOD)
            product.PeriodItemCanBuy = false;
        Player.Take(reply.M_MONEY);
        Player.Take(reply.PURCHASE_LIMIT_PRODUCT_INFO);
    }

    private static bool HasSuccessMessage(TYPE_IAP type) =>
        type is TYPE_IAP.GRENADE or TYPE_IAP.GOLD or TYPE_IAP.RENAME or TYPE_IAP.INIT_RECODE or TYPE_IAP.PERIOD;
}
