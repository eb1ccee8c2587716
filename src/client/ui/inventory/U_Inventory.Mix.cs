/*
 * Runs the class-up, which trades a target weapon and one material for a new weapon.
 * btn_UpgradeWeapon checks the selected weapon, keeps it as m_TargetWeapon and opens the mode;
 * MixSelect then sets or drops m_SelectUpgradeWeapon. btn_Mix compares the price with the player's
 * money and asks, and its popup leads to CB_REQ_MIX, whose reply arrives in CB_RES_MIX. Cost and
 * currency come from MixRule of the target throughout.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Inventory
{
    private const float MixEffectSeconds = 1.3f;

    private M_WEAPON? m_SelectUpgradeWeapon;
    /// <summary>
    /// Means something only while m_SelectUpgradeWeapon is set, since the index stays after a
    /// material is dropped. Clicking tile 2 three times thus picks, drops and picks it again, and a
    /// click on tile 5 replaces it.
    /// </summary>
    private int upgradeSelectIndex;
    private WeaponCard objUpgradeSlotBedore = null!;
    private WeaponCard objUpgradeSlotAfter = null!;
    private Entity objUpgradeQuestion = null!;
    private Entity objUpgradePrice = null!;
    private Sprite img_UpgradePrice = null!;
    private Label upgradePriceLabel = null!;
    private Label txtUpgradeNotice = null!;

    public M_WEAPON? MixMaterial => m_SelectUpgradeWeapon;

    private void btn_UpgradeWeapon()
    {
        if (m_CurFuntion is TYPE_INVENTORY_FUNTION.SELL or TYPE_INVENTORY_FUNTION.UPGRADE)
            return;
        if (CurSelectWeapon is not { } weapon)
            return;
        if (weapon.IsExpire())
        {
            Toast("INVENTORY_UPGRADE_LIMIT");
            return;
        }
        if (MixRule(weapon) is not { } rule)
            return;
        // Reaching the rule's BASE_EXP exactly is enough; only less is turned away.
        if (weapon.UPGRADE < rule.BASE_EXP)
        {
            Toast("INVENTORY_21");
            return;
        }

        // Comes first, because SetUpgradeMode draws the target's card and looks up the price from
        // this field.
        m_TargetWeapon = weapon;
        SetUpgradeMode();
        SetFuntionObject(TYPE_INVENTORY_FUNTION.UPGRADE);
        SetWeaponList(curSlot);
        SetItemList();
        HideActionButtons();
        SetTabEnable(TYPE_SLOT.THROW, false);
    }

    private void SetUpgradeMode()
    {
        m_SelectUpgradeWeapon = null;
        detailItemInfo.ResetSlotItemProgressBar();
        detailItemInfo.weaponHandeler?.SetVisible(false);
        if (m_TargetWeapon?.GetDATA() is { } row)
            objUpgradeSlotBedore.SetWeaponUI(row);
        objUpgradeSlotAfter.Entity.SetActive(false);
        objUpgradeQuestion.SetActive(true);
        SetUpgradeLabelPrice();
    }

    private void MixSelect(int index)
    {
        // Covers the empty list only; otherwise the index has to be a valid one in listData.
        if (listData.Count == 0)
            return;
        if (m_SelectUpgradeWeapon is not null && index == upgradeSelectIndex)
        {
            m_SelectUpgradeWeapon = null;
            objUpgradeSlotAfter.Entity.SetActive(false);
            objUpgradeQuestion.SetActive(true);
        }
        else
        {
            m_SelectUpgradeWeapon = listData[index];
            objUpgradeSlotAfter.Entity.SetActive(true);
            objUpgradeQuestion.SetActive(false);
            if (m_SelectUpgradeWeapon.GetDATA() is { } row)
                objUpgradeSlotAfter.SetWeaponUI(row);
        }
        SetUpgradeLabelPrice();
        upgradeSelectIndex = index;
    }

    private void SetUpgradeLabelPrice()
    {
        // Without a rule the labels keep what they showed. With one, the notice names the cost
        // until a material is chosen, and the price then takes its place.
        if (MixRule(m_TargetWeapon) is not { } rule)
            return;
        var isCash = rule.IS_CASH != 0;
        var isChosen = m_SelectUpgradeWeapon is not null;
        objUpgradePrice.SetActive(isChosen);
        txtUpgradeNotice.Entity.SetActive(!isChosen);
        upgradePriceLabel.Number = rule.COST;
        img_UpgradePrice.SpriteName = isCash ? UIDefine.GetCashIcon : UIDefine.GetGoldIcon;
        img_UpgradePrice.Color = isCash ? GameUIManager.instance.iconCashColor : GameUIManager.instance.iconGoldColor;
        if (!isChosen)
            txtUpgradeNotice.Text = Localization.Format(isCash ? "INVENTORY_48" : "INVENTORY_53", rule.COST);
    }

    private void btn_Mix()
    {
        if (m_TargetWeapon is null || m_SelectUpgradeWeapon is null)
        {
            U_Popup.instance.Confirm("INVENTORY_45", Localization.Get("INVEN_TEXT_MATERIALSELECT2"), "OK");
            return;
        }
        if (MixRule(m_TargetWeapon) is not { } rule)
            return;
        var isCash = rule.IS_CASH != 0;
        var money = DataManager.instance.player.MONEY;
        // What would remain after paying; exactly 0 is still enough. With 500 gold and a cost of
        // 800 it is -300, so the message tells of 300 missing and the popup leads to the gold tab.
        var left = (isCash ? money.CASH : money.GOLD) - rule.COST;
        if (left < 0)
        {
            var text =
                Localization.Format(isCash ? "CASH_NOT_ENOUGH" : "INVENTORY_54", -left)
                + "\n"
                + Localization.Get("MSG_TEXT_GOTO_STORE");
            var tab = isCash ? SHOP_TAB.SHOP_TAB_GEM : SHOP_TAB.SHOP_TAB_GOLD;
            U_Popup.instance.View(
                ePopupKind.NORMAL_2,
                new PopupData("INVENTORY_8", text, () => U_Shop.instance.View(true, tab))
            );
            return;
        }
        var confirm = Localization.Format(isCash ? "INVENTORY_48" : "INVENTORY_53", rule.COST);
        // A material of another kind than the target is allowed, but adds a warning in red to the
        // question.
        if (m_TargetWeapon.GetDATA()?.ID != m_SelectUpgradeWeapon.GetDATA()?.ID)
            confirm += "\n[FF0000]" + Localization.Get("LOCALIZE_10");
        U_Popup.instance.View(ePopupKind.NORMAL_2, new PopupData("INVENTORY_8", confirm, CB_REQ_MIX));
    }

    private void CB_REQ_MIX()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_MixWeapon(m_TargetWeapon, m_SelectUpgradeWeapon, CB_RES_MIX);
    }

    /// <summary>
    /// An error other than a stale inventory leaves target and material in place, so the player can
    /// try again from the same state.
    /// </summary>
    private void CB_RES_MIX(M_ERROR? error, WeaponsTraded<ArmoryReward>? reply)
    {
        if (error is { NO: StaleInventory })
        {
            U_Message.instance.View(error.ToString(), ToastSeconds);
            Reload();
        }
        else if (error is not null)
            U_Popup.instance.Confirm("INVENTORY_45", error.ToString(), "OK");
        else if (reply != null)
        {
            // Dropped before the effect starts, so that MixMaterial no longer offers a weapon that
            // has been used up.
            m_SelectUpgradeWeapon = null;
            U_FxCommon.instance.PlayUIWeaponMixResult(() => ShowMixResult(reply), MixEffectSeconds);
        }
    }

    private static void ShowMixResult(WeaponsTraded<ArmoryReward> reply)
    {
        // A reward that is not a weapon opens no result.
        if (M_REWARD.Of(reply.M_REWARD).GetItem() is M_WEAPON weapon)
            U_MixWeaponResult.instance.View(weapon);
    }
}
