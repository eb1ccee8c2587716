namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>Opens the box of the latest promotion, once its notice has been confirmed.</summary>
    private Action? pendingPromotion;

    /// <summary>Applies the reply to a purchase and shows its outcome.</summary>
    public static void CallbackBuyProduct(M_ERROR? error, string? json, T_STORE product, Action? deleFinish)
    {
        if (error != null)
        {
            U_Popup.instance.Confirm("MSG_TITLE_PURCHASE_FAIL", error.ToString(), "OK", null);
            return;
        }

        ApplyPurchase(json, product);
        if (product.TYPE == TYPE_IAP.MBOX_PROMOTION)
        {
            instance.pendingPromotion = () => OpenBox();
            U_Popup.instance.Confirm(
                "MSG_TITLE_NOTICE",
                Localization.Format("GET", product.NAME),
                "OK",
                CallBackPromotion
            );
        }
        else if (!OpenBox() && HasSuccessMessage(product.TYPE))
        {
            string message = Localization.Format("MSG_TEXT_PURCHASE_SUCCESS", product.NAME);
            U_Popup.instance.Confirm("MSG_TITLE_PURCHASE_SUCCESS", message, "OK", deleFinish);
        }

        bool OpenBox() => U_Box_Result.View(json, 0, product.NAME, deleFinish);
    }

    public static void CallBackPromotion() => Interlocked.Exchange(ref instance.pendingPromotion, null)?.Invoke();

    private static void ApplyPurchase(string? json, T_STORE product)
    {
        if (product.TYPE is TYPE_IAP.GRENADE or TYPE_IAP.CHARACTER)
            M_UPGRADE_RES.Deserialize(json);
        if (product is { TYPE: TYPE_IAP.GRENADE, SELL: TYPE_MONEY.ADS })
            Prefs.SetString($"{TYPE_MONEY.ADS}_{product.CODE}", NumberText.Of(InSeconds(product.P1 * 60)));
        if (product.TYPE == TYPE_IAP.PERIOD)
            product.PeriodItemCanBuy = false;
        MyJson.UpdatePlayerMoney(json);
        MyJson.UpdatePlayerPurchaseLimit(json);
    }

    private static bool HasSuccessMessage(TYPE_IAP type) =>
        type is TYPE_IAP.GRENADE or TYPE_IAP.GOLD or TYPE_IAP.RENAME or TYPE_IAP.INIT_RECODE or TYPE_IAP.PERIOD;
}
