/*
 * Works out what a payment would leave and, on a shortfall, schedules a popup that can lead to the
 * shop. Gold and cash share CheckBalance, whose fields carry the details to the delayed popup and
 * then to its buttons. There is one set of these fields, so a later shortfall replaces an earlier
 * one.
 */
namespace Zarn.Client.Ui.Framework;

public sealed partial class GameUIManager
{
    /// <summary>
    /// Whether confirming opens the shop; the popup appears either way.
    /// </summary>
    private bool isShopMove;
    /// <summary>
    /// The balance after paying, negative on a shortfall, for cash as well as gold.
    /// </summary>
    private int notEnoughGold;
    private string titlePopupGold = "";
    private bool isGold = true;

    /// <summary>The gold left after paying. When that is negative, a popup offers the shop once the caller has returned.</summary>
    public int CheckPopupByGold(string _titlePopupGold, int _useGoods, bool _isShopMove) =>
        CheckBalance(DataManager.instance.player.IsGold(-_useGoods), gold: true, _titlePopupGold, _isShopMove);

    /// <summary>The same for cash.</summary>
    public int CheckPopupByCash(string _titlePopupCash, int _useGoods, bool _isShopMove) =>
        CheckBalance(DataManager.instance.player.IsCash(-_useGoods), gold: false, _titlePopupCash, _isShopMove);

    private int CheckBalance(int left, bool gold, string title, bool offersShop)
    {
        notEnoughGold = left;
        if (left < 0)
        {
            (isGold, titlePopupGold, isShopMove) = (gold, title, offersShop);
            Invoke(InvokePopupByGoods, 0);
        }
        return left;
    }

    private void InvokePopupByGoods()
    {
        // The balance is negated for display, so -30 reads as 30 missing.
        var shortfall = Localization.Format(isGold ? "GOLD_NOT_ENOUGH" : "CASH_NOT_ENOUGH", -notEnoughGold);
        var message = $"{shortfall}\n{Localization.Get("MSG_TEXT_GOTO_STORE")}";
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData(titlePopupGold, message, EndPopupConfirm, EndPopupCancel)
        );
    }

    private void EndPopupConfirm()
    {
        if (isShopMove)
            U_Shop.instance.View(true, isGold ? SHOP_TAB.SHOP_TAB_GOLD : SHOP_TAB.SHOP_TAB_GEM);
        EndPopupCancel();
    }

    private void EndPopupCancel() => (titlePopupGold, isShopMove) = ("", false);
}
