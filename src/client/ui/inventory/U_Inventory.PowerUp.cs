/*
 * Runs the power-up, in which picked materials add experience to a target weapon.
 * btn_PowerUpWeapon fixes the target and opens the mode, and PowerUpSelect changes listSelectItem
 * and redraws the preview and the price from it. The currency in m_POWERUPBILL decides which price
 * is summed, whether the player is asked first and what the request says. OnClickBtnPowerUp leads
 * to CB_REQ_UPGRADE, directly or through the popup, and CB_RES_UPGRADE handles the reply.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Inventory
{
    /// <summary>
    /// m_SortIndex runs from 0 to 3, and each value needs a text under INVENTORY_ORDER_ and its
    /// number. Raising this calls for a new text as well.
    /// </summary>
    private const int Orders = 4;

    private POWERUPBILL m_POWERUPBILL;
    private Entity powerUpSelect = null!;
    private Entity powerUpNotice = null!;
    private Sprite imgPowerUpBillIcon = null!;
    private Label txtPowerUpPrice = null!;
    private Label txtPowerUpSelect = null!;
    private Button btnBill = null!;
    private Button btnAlign = null!;

    public POWERUPBILL Bill => m_POWERUPBILL;

    private void btn_PowerUpWeapon()
    {
        if (m_CurFuntion is TYPE_INVENTORY_FUNTION.SELL or TYPE_INVENTORY_FUNTION.POWERUP)
            return;
        if (CurSelectWeapon is not { } weapon)
            return;
        if (weapon.IsExpire())
        {
            Toast("INVENTORY_POWERUP_LIMIT");
            return;
        }
        if (weapon.GetDATA()?.LEVEL == 7)
        {
            Toast("INVENTORY_20");
            return;
        }

        // Kept apart from CurSelectWeapon: the preview, the gem check and the request read this
        // field, so picking materials does not change what is powered up.
        m_TargetWeapon = weapon;
        detailItemInfo.SetPowerUpMode();
        powerUpSelect.SetActive(false);
        powerUpNotice.SetActive(true);
        SetFuntionObject(TYPE_INVENTORY_FUNTION.POWERUP);
        SetWeaponList(curSlot);
        SetItemList();
        HideActionButtons();
        SetTabEnable(TYPE_SLOT.THROW, false);
        ShowBillAndOrder();
        SetPowerUpLabelPrice();
    }

    private void PowerUpSelect(int index)
    {
        var weapon = listData[index];
        // Unpicking is tested first, so that a full target still lets materials go. The limit
        // looks at the picks made so far, not at the new one: with a top of 100 and 95 reached, a
        // material worth 10 is still taken, the preview stops at 100, and the next one is refused.
        if (IsPicked(weapon))
            Unpick(weapon);
        else if (isSelectMaxLevel())
        {
            Toast("HAVE_MAX_LEVEL");
            return;
        }
        else
            listSelectItem.Add(weapon);

        var isNone = listSelectItem.Count == 0;
        if (isNone)
            detailItemInfo.ResetSlotItemProgressBar();
        powerUpSelect.SetActive(!isNone);
        powerUpNotice.SetActive(isNone);
        // With the last pick taken back the gain is 0, so the rows return to the target's present
        // figures.
        SetPowerUpAbility();
        SetPowerUpLabelPrice();
    }

    /// <summary>The target as the picked materials would leave it: never past the top of its class.</summary>
    public M_WEAPON? PowerUpPreview()
    {
        if (m_TargetWeapon is not { } target)
            return null;
        // A material without a step counts as 0. A target at 120 with materials worth 30 and 45
        // passes 195 on, and the total is set on the clone, not on the target itself.
        var gained = 0;
        foreach (var material in listSelectItem)
            gained += material.GetUpradeTable()?.EXP2 ?? 0;
        var preview = target.getClone();
        preview.setAbilityUpgrade(target.ID, target.UPGRADE + gained, false);
        return preview;
    }

    private void SetPowerUpAbility()
    {
        // Without table rows for both states there is nothing to compare, and the detail stays as
        // it was.
        if (
            m_TargetWeapon?.GetDATA() is not { } now
            || PowerUpPreview() is not { } preview
            || preview.GetDATA() is not { } after
        )
            return;
        var rows = detailItemInfo.ABILITYWEAPONLIST;
        // Row i takes ability i, so this order decides which row shows what; the loop ends with
        // the shorter of the two.
        ABILITY_WEAPON[] abilities =
        [
            ABILITY_WEAPON.AveragePower,
            ABILITY_WEAPON.FireRate,
            ABILITY_WEAPON.FirstAccuracy,
            ABILITY_WEAPON.ContinuousAccuracy,
            ABILITY_WEAPON.Stability,
            ABILITY_WEAPON.Critical,
            ABILITY_WEAPON.Weight,
            ABILITY_WEAPON.Ammo,
        ];
        for (var i = 0; i < abilities.Length && i < rows.Count; i++)
        {
            var ability = abilities[i];
            // Damage from 20 to 31 gives an average of 25. The accuracies are turned round, so
            // that better is higher: an AIM_MIN falling from 30 to 25 reads as 70 rising to 75.
            // Ammo gets 0 and 0, as its figures travel in the extra text below.
            var (figureNow, figureAfter) = PowerUpFigures(ability, now, after);
            if (Util.IsAbilityProgressBar(ability, now.TYPE))
                rows[i].SetItemAbilityByPowerUp(ability, now.TYPE, figureNow, figureAfter, true);
            else
            {
                // Filled only when one of the two counts grows: 30/90 becoming 35/90 gives
                // "35/90", and no change gives an empty text.
                var extra =
                    ability == ABILITY_WEAPON.Ammo
                    && (after.BULLET_MAX > now.BULLET_MAX || after.BULLET_TOTAL > now.BULLET_TOTAL)
                        ? $"{after.BULLET_MAX}/{after.BULLET_TOTAL}"
                        : "";
                rows[i].SetItemAbilityByPowerUpNoProgress(ability, now.TYPE, figureNow, figureAfter, extra);
            }
        }

        detailItemInfo.txtLevel.Text = Localization.Format("LEVEL", after.LEVEL);
        // A share of one: the bar takes it as it is and the text times 100, so 0.42 reads as 42
        // percent.
        var rate = U_DetailItemInfo.GetExpRate(preview);
        detailItemInfo.PowerUpBar.Value = rate;
        detailItemInfo.UpgradeExpText.Text = Txt.StrDecimalPoint(rate * 100, "%");
    }

    /// <summary>A row's figure now and after, in whole numbers: the average power drops its half.</summary>
    internal static (float Now, float After) PowerUpFigures(
        ABILITY_WEAPON ability,
        T_WEAPON_DATA now,
        T_WEAPON_DATA after
    ) =>
        ability switch
        {
            ABILITY_WEAPON.AveragePower => (
                (now.DAMAGE_MAX + now.DAMAGE_MIN) / 2,
                (after.DAMAGE_MAX + after.DAMAGE_MIN) / 2
            ),
            ABILITY_WEAPON.FireRate => (now.SPEED_SHOT, after.SPEED_SHOT),
            ABILITY_WEAPON.FirstAccuracy => (100 - now.AIM_MIN, 100 - after.AIM_MIN),
            ABILITY_WEAPON.ContinuousAccuracy => (100 - now.AIM_MAX, 100 - after.AIM_MAX),
            ABILITY_WEAPON.Stability => (now.REACTION, after.REACTION),
            ABILITY_WEAPON.Critical => (now.CRITICAL, after.CRITICAL),
            ABILITY_WEAPON.Weight => (now.WEIGHT, after.WEIGHT),
            _ => (0, 0),
        };

    /// <summary>Whether the picks already take the target to the top of its class.</summary>
    private bool isSelectMaxLevel() =>
        PowerUpPreview() is { } preview
        && TableManager.instance.GetUpgradeMax(preview.UPGRADE) is { } top
        && top.EXP1 == preview.UPGRADE;

    /// <summary>The price of the picks: the sum of their steps' prices in the chosen currency.</summary>
    public int PowerUpPrice()
    {
        // The price depends on the materials, not on the target. No picks cost 0, and a material
        // without a step adds nothing.
        var price = 0;
        foreach (var material in listSelectItem)
            if (material.GetUpradeTable() is { } step)
                price += m_POWERUPBILL == POWERUPBILL.CASH ? step.CASH : step.GOLD;
        return price;
    }

    private void SetPowerUpLabelPrice()
    {
        var isCash = m_POWERUPBILL == POWERUPBILL.CASH;
        imgPowerUpBillIcon.SpriteName = isCash ? UIDefine.GetCashIcon : UIDefine.GetGoldIcon;
        imgPowerUpBillIcon.Color = isCash ? GameUIManager.instance.iconCashColor : GameUIManager.instance.iconGoldColor;
        txtPowerUpPrice.Number = PowerUpPrice();
        txtPowerUpSelect.Number = listSelectItem.Count;
    }

    private void OnClickBtnChangeBill()
    {
        m_POWERUPBILL = m_POWERUPBILL == POWERUPBILL.GOLD ? POWERUPBILL.CASH : POWERUPBILL.GOLD;
        // Switching to gems is undone at once when the target has no gem price, so the bill stays
        // at gold and a toast says why. Switching back to gold needs no check.
        if (m_POWERUPBILL == POWERUPBILL.CASH && !CanPayInCash)
        {
            m_POWERUPBILL = POWERUPBILL.GOLD;
            Toast("INVEN_TEXT_GOLDONLY");
        }
        ShowBillAndOrder();
        SetPowerUpLabelPrice();
    }

    /// <summary>Whether the target's step has a price in gems; only then may it be paid in gems.</summary>
    private bool CanPayInCash => (m_TargetWeapon?.GetUpradeTable()?.CASH ?? 0) >= 1;

    private void OnClickBtnPowerUpAlign()
    {
        // Goes 0, 1, 2, 3 and back to 0; the list is then built again in the new order.
        m_SortIndex = m_SortIndex >= Orders - 1 ? 0 : m_SortIndex + 1;
        SetWeaponList(curSlot);
        SetItemList();
        ShowBillAndOrder();
    }

    private void ShowBillAndOrder()
    {
        btnBill.Label.Key = m_POWERUPBILL == POWERUPBILL.CASH ? "INVENTORY_PAY_CASH" : "INVENTORY_PAY_GOLD";
        btnAlign.Label.Key = $"INVENTORY_ORDER_{m_SortIndex}";
    }

    private void OnClickBtnPowerUp()
    {
        if (listSelectItem.Count == 0 || m_TargetWeapon is null)
        {
            Toast("INVENTORY_32");
            return;
        }
        // Gold goes at once; gems are asked for first.
        if (m_POWERUPBILL == POWERUPBILL.GOLD)
        {
            CB_REQ_UPGRADE();
            return;
        }
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("INVENTORY_9", Localization.Format("INVENTORY_POWERUP_GEM", PowerUpPrice()), UpgradeCashBuy)
        );
    }

    private void UpgradeCashBuy() => CB_REQ_UPGRADE();

    private void CB_REQ_UPGRADE()
    {
        using var waiting = HttpManager.Waiting();
        // The request names the target, the materials and the currency, but no price. The picks go
        // into a collection of their own, so later changes to listSelectItem do not reach it.
        HttpManager.WWW_UpgradeWeapon(
            m_TargetWeapon,
            [.. listSelectItem],
            m_POWERUPBILL == POWERUPBILL.CASH,
            CB_RES_UPGRADE
        );
    }

    private void CB_RES_UPGRADE(M_ERROR? error, WeaponPowered? reply)
    {
        // A stale inventory is read again, since the picks may name weapons that are gone. After
        // another error the mode and the picks stay for a new try.
        if (error is { NO: StaleInventory })
        {
            Reload();
            Notice(error.ToString());
        }
        else if (error is not null)
            U_Popup.instance.Confirm("MSG_TITLE_UPGRADE_FAIL", error.ToString(), "OK");
        else if (reply != null)
        {
            Refresh();
            Toast("MSG_TEXT_UPGRADE_SUCCESS");
        }
    }
}
