/*
 * Builds the shop's texts for a product: name, description, price and purchase question.
 * IsCurrency splits the work: currency products are named by TYPE and described by their amounts,
 * other goods are looked up by CODE. MakePurchaseText combines the other texts, so a change to one
 * of them also shows in the question.
 */
using static Zarn.Toolkit.Text.Localization;

namespace Zarn.Client.Data.Shop;

public partial class T_STORE
{
    /// <summary>
    /// The currency name shows the whole amount received: P1 100, P2 20 and BONUS 5 give 125.
    /// </summary>
    public string NAME =>
        IsCurrency ? Format($"STORE_NAME_{TYPE}", Grouped(P1 + P2 + BONUS)) : Get($"STORE_NAME_{CODE}");

    public string TEXT => IsCurrency ? CurrencyText() : GoodsText();

    private bool IsCurrency => TYPE is TYPE_IAP.GOLD or TYPE_IAP.CASH or TYPE_IAP.MONTH_CASH;

    private string CurrencyText()
    {
        if (BONUS < 1)
            return Format("STORE_TEXT_BONUS", Grouped(P1), Grouped(P2));
        string currency = BT is TYPE_MONEY.GOLD or TYPE_MONEY.CASH ? BT.ToString() : "";
        return Format($"STORE_TEXT_BONUS_EVENT_{currency}", Grouped(P1), Grouped(P2), Grouped(BONUS));
    }

    private string GoodsText()
    {
        string text = Get($"STORE_TEXT_{CODE}");
        return BONUS < 1
            ? text
            : Format("STORE_TEXT_EVENT", text, Grouped(BONUS)) + Get(BT == TYPE_MONEY.CASH ? "CASH" : "GOLD");
    }

    /// <summary>
    /// The sold-out text replaces the price only for products sold for MONEY; for others
    /// CheckBuyProduct still refuses the purchase.
    /// </summary>
    public string GetCost() => SELL == TYPE_MONEY.MONEY && IsSoldOut ? Get("STORE_TEXT_UI_02") : Price();

    /// <summary>The price directly followed by the name of its currency.</summary>
    public string Cost2String() => SELL == TYPE_MONEY.MONEY || COST == 0 ? Price() : Price() + Get(SELL.ToString());

    public string MakePurchaseText()
    {
        if (SELL == TYPE_MONEY.ADS)
            return Format("MSG_TEXT_PURCHASE_ADS", NAME);

        string key = $"MSG_TEXT_PURCHASE_{TYPE}";
        string price = CheckIsFreeByFirstRename() ? Get("FREE") : Cost2String();
        // A type without an arm gives an empty question, so a new TYPE_IAP needs one here.
        return TYPE switch
        {
            TYPE_IAP.BOX or TYPE_IAP.MBOX => Format(key, price, NAME, TEXT) + Get("LOCALIZE_21"),
            TYPE_IAP.GRENADE or TYPE_IAP.RENAME => Format(key, price, NAME),
            TYPE_IAP.GOLD_EVENT => Get("ADD_EVENT_GOLD") + "\n" + Format(key, price, NAME),
            _ when IsCurrency || TYPE is TYPE_IAP.PERIOD or TYPE_IAP.GROWTH => Format(key, price, NAME, TEXT),
            _ => "",
        };
    }

    /// <summary>
    /// Only MONEY keeps decimals, two at most: 4.99 stays 4.99, while a cost in another currency is
    /// rounded to a whole number.
    /// </summary>
    private string Price() => COST == 0 ? Get("FREE") : COST.ToString(SELL == TYPE_MONEY.MONEY ? "#,##0.##" : "#,##0");

    private static string Grouped(int amount) => amount.ToString("#,##0");
}
