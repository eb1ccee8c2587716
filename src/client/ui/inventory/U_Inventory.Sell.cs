namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Inventory
{
    private const int FewestToSell = 4;
    private const int SellDivisor = 10;
    private const int WarnedGrade = 2;

    private Entity objSellSelect = null!;
    private Entity objSellNotice = null!;
    private Label txtSellSelect = null!;
    private Label txtSellPrice = null!;

    /// <summary>A tenth of each weapon's step price, each rounded down. The server decides what is paid.</summary>
    public static int SellEstimate(IEnumerable<M_WEAPON> weapons)
    {
        var gold = 0;
        foreach (var weapon in weapons)
            gold += (weapon.GetUpradeTable()?.GOLD ?? 0) / SellDivisor;
        return gold;
    }

    /// <summary>The question before a sale, with a warning when a weapon of class 3 or higher is among them.</summary>
    public static string SellQuestion(IEnumerable<M_WEAPON> weapons)
    {
        var text = Localization.Get("INVENTORY_41");
        if (weapons.Any(weapon => (int)(weapon.GetDATA()?.GRADE ?? 0) >= WarnedGrade))
            text += "\n[FF0000]" + Localization.Get("LOCALIZE_9");
        return text;
    }

    private void btn_Sell()
    {
        if (Inven.GetCountAllWeapon() < FewestToSell)
        {
            Toast("INVENTORY_SELL_EXCEPTION_002");
            return;
        }
        detailItemInfo.weaponHandeler?.SetVisible(false);
        SetFuntionObject(TYPE_INVENTORY_FUNTION.SELL);
        objSellNotice.SetActive(true);
        objSellSelect.SetActive(false);
        SetWeaponList(curSlot);
        SetItemList();
        HideActionButtons();
        SetTabEnable(TYPE_SLOT.THROW, false);
    }

    private void SellSelect(int index)
    {
        var weapon = listData[index];
        if (IsPicked(weapon))
            Unpick(weapon);
        else
            listSelectItem.Add(weapon);
        objSellSelect.SetActive(listSelectItem.Count > 0);
        objSellNotice.SetActive(listSelectItem.Count == 0);
        SetSellLabelPrice();
    }

    private void SetSellLabelPrice()
    {
        var isSelling = m_CurFuntion == TYPE_INVENTORY_FUNTION.SELL;
        txtSellPrice.Number = isSelling ? SellEstimate(listSelectItem) : 0;
        txtSellSelect.Number = isSelling ? listSelectItem.Count : 0;
    }

    private void OnClickBtnSell()
    {
        if (listSelectItem.Count == 0)
        {
            Toast("INVENTORY_SELL_EXCEPTION_001");
            return;
        }
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("INVENTORY_40", SellQuestion(listSelectItem), CB_REQ_SELL)
        );
    }

    private void CB_REQ_SELL() => SellWeapons(listSelectItem, () => { }, SetSellLabelPrice);

    /// <summary>
    /// Sells the weapons for the inventory or the screen that sells many at once, and shows the reply. On a stale
    /// inventory the asking screen leaves before the inventory is read again; on success it fills itself again.
    /// </summary>
    public void SellWeapons(IEnumerable<M_WEAPON> weapons, Action leave, Action refill)
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_SellWeapon([.. weapons], (error, reply) => CB_RES_SELL(error, reply, leave, refill));
    }

    private void CB_RES_SELL(M_ERROR? error, WeaponsTraded<ArmoryReward>? reply, Action leave, Action refill)
    {
        if (error is { NO: StaleInventory })
        {
            leave();
            Reload();
            U_Message.instance.View(error.ToString(), ToastSeconds);
        }
        else if (error is not null)
            U_Popup.instance.Confirm("INVENTORY_42", error.ToString(), "OK");
        else if (reply != null)
        {
            Refresh();
            refill();
            U_Popup.instance.Confirm(
                "INVENTORY_43",
                Localization.Format("GET", SaleText(M_REWARD.Of(reply.M_REWARD))),
                "OK"
            );
        }
    }

    /// <summary>Gold is told by its amount alone, anything else by its own text.</summary>
    private static string SaleText(M_REWARD? reward) =>
        reward switch
        {
            null => "",
            { TYPE: TYPE_REWARD.GOLD } => NumberText.Of(reward.ITEM.ElementAtOrDefault(0)),
            _ => reward.ToString(),
        };

    /// <summary>Breaks up the weapon chosen in the list, at once: the button asks nothing.</summary>
    private void CB_REQ_BREAKUP()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_BreakupWeapon(CurSelectWeapon, CB_RES_BREAKUP);
    }

    private void CB_RES_BREAKUP(M_ERROR? error, WeaponsTraded<IReadOnlyList<ArmoryReward>>? reply)
    {
        if (error is { NO: StaleInventory })
        {
            // Closed first, the armory fetches itself again once it is shown again.
            View(TYPE_SLOT.NONE, false, m_CurFuntion);
            U_Message.instance.View(error.ToString(), ToastSeconds);
            Reload();
        }
        else if (error is not null)
            U_Popup.instance.Confirm("LOCALIZE_20", error.ToString(), "OK");
        else if (reply != null)
        {
            U_BreakupReward.instance.View([.. reply.M_REWARD.Select(M_REWARD.Of)], 0);
            Refresh();
        }
    }

    private void btn_MultiSell() => U_Inventory_Sell.instance.View(true);

    /// <summary>Splitting a weapon is not offered: the button says so, except while weapons are picked for sale.</summary>
    private void btn_SplitWeapon()
    {
        if (m_CurFuntion != TYPE_INVENTORY_FUNTION.SELL)
            Toast("BATTLEMODE_ERROR_MSG01");
    }
}
