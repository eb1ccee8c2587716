namespace Zarn.Client.Ui.Clan;

// What every clan popup shares: prices, the check that the player can pay, and the length of names and texts.
public partial class U_Clan
{
    /// <summary>The key's text with the amount and its currency's word.</summary>
    public static string GetPopupMessage(string _key, int _value, TYPE_REWARD _type) =>
        Localization.Format(_key, _value, Localization.Get(_type == TYPE_REWARD.GOLD ? "GOLD" : "GEM"));

    /// <summary>True when the player cannot pay; then the shop is offered for what is missing.</summary>
    public static bool IsClanCostLack(TYPE_REWARD _type, int _cost)
    {
        int left;
        if (_type == TYPE_REWARD.GOLD)
            left = Player.IsGold(-_cost);
        else if (_type == TYPE_REWARD.CASH)
            left = Player.IsCash(-_cost);
        else
            return true;
        if (left >= 0)
            return false;
        var isGold = _type == TYPE_REWARD.GOLD;
        U_Popup.instance.View(
            U_Popup.ePopupKind.NORMAL_2,
            new PopupData(
                "MSG_TITLE_GOLD_NO",
                Localization.Format(isGold ? "CHARGE_11" : "CHARGE_10", -left),
                isGold ? GoShopGoldTab : GoShopCashTab,
                strBtnOK: "PURCHASE",
                strBtnCancel: "CANCEL"
            )
        );
        return true;
    }

    public static void GoShopGoldTab() => U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_GOLD);

    public static void GoShopCashTab() => U_Shop.instance.View(true, SHOP_TAB.SHOP_TAB_GEM);

    /// <summary>True, after a toast, when the text is too long, empty or too short. Lengths count UTF-16 units.</summary>
    public static bool isOverOrEmpty(string input, int max, int min)
    {
        string? refusal =
            input.Length > max ? Localization.Format("MSG_TEXT_ERROR_LENGTH", max)
            : input.Length == 0 ? Localization.Get("MSG_TEXT_ERROR_NULL")
            : min >= 1 && input.Length < min ? Localization.Format("MSG_TEXT_ERROR_LENGTH_MIN", min)
            : null;
        if (refusal is null)
            return false;
        U_Message.instance.View(refusal, ToastSeconds);
        return true;
    }

    /// <summary>The next moment of the server's clock on the reward's day of the week at its full hour.</summary>
    public DateTime GetClanRewardRemainTime() =>
        TimeManager.instance.GetRemainTime((DayOfWeek)(int)m_Clan_Reward_Day, (int)m_Clan_Reward_Hour, (int)m_MaxDay);
}
