/*
 * Drives the weapon list of one slot, the details of the selected weapon and the mode that decides
 * what a tap means. Opening it ends in Reload, whose coroutine fetches the inventory and then the
 * money before Refresh rebuilds the view through InvenInit and tab_Weapon. tab_Weapon fills
 * listData, settles the selection and redraws tiles, details and buttons, so curSelectIndex has
 * meaning only against the list built last. A tap comes in through OnEvent, and SelectItemSlot
 * hands it to the handler of the current mode. Picks are kept in listSelectItem and matched by
 * UID, not by reference.
 */
using System.Collections;

namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// The numeric values matter: SetFuntionObject uses them as indexes into objFuntion, so members and
/// array must keep the same order.
/// </summary>
public enum TYPE_INVENTORY_FUNTION
{
    BASIC,
    SELL,
    POWERUP,
    UPGRADE,
    SPLIT,
    SINGLEMODEW,
    COUNT,
}

public enum POWERUPBILL
{
    GOLD,
    CASH,
}

/// <summary>What the armory opens on: a slot, whether the equipped weapon is chosen first, and the mode.</summary>
public readonly record struct ArmoryOpening(TYPE_SLOT Slot, bool IsEquipItemIndex, TYPE_INVENTORY_FUNTION Function);

/// <summary>
/// The armory: the own weapons of one slot as tiles, the chosen one in detail beside the one equipped, and the weapon
/// actions. It always works in one mode, which decides what the list holds and what a tap on a tile does.
/// </summary>
public sealed partial class U_Inventory : Screen<U_Inventory, ArmoryOpening>, IInvenItemOwner
{
    private const float ToastSeconds = 1.5f;

    /// <summary>The offerwall's placement of entering the armory.</summary>
    private const string Placement = "EnterEquip";

    /// <summary>
    /// Rows in display order. Tile indexes and curSelectIndex point into it, so after a rebuild the
    /// same index can mean another weapon.
    /// </summary>
    private readonly List<M_WEAPON> listData = [];
    private readonly List<M_WEAPON> listSelectItem = [];

    private TYPE_SLOT curSlot = TYPE_SLOT.PRIMARY;
    private int curSelectIndex;
    private TYPE_INVENTORY_FUNTION m_CurFuntion;
    /// <summary>
    /// The weapon an action works on. The upgrade list takes its rule and grade from it, and
    /// tab_Weapon moves the selection back to it in the basic mode, then forgets it.
    /// </summary>
    private M_WEAPON? m_TargetWeapon;
    private M_WEAPON? grenadeWeapon;
    /// <summary>
    /// One-shot request to select the equipped weapon; tab_Weapon clears it once it has acted on it
    /// in the basic mode.
    /// </summary>
    private bool isEquipItemIndex;
    /// <summary>
    /// Read once per list setup, so that FillTile need not look it up for each row.
    /// </summary>
    private long curEquipID;
    private M_WEAPON? chioceEquipWeapon;
    private int m_SortIndex;

    /// <summary>Holds the busy overlay up from the start of a reload until the list is built again.</summary>
    private HttpManager.WaitRun? reloading;

    /// <summary>
    /// Set when a reload is asked for while the screen is inactive; OnEnable clears it and runs the
    /// reload then.
    /// </summary>
    public bool IsTryReLoad { get; private set; }

    /// <summary>Whether a reload under way has not yet built the list again.</summary>
    public bool IsReloading { get; private set; }

    public int CurSelectIndex
    {
        get => curSelectIndex;
        set => curSelectIndex = value;
    }

    public TYPE_INVENTORY_FUNTION Mode => m_CurFuntion;

    public TYPE_SLOT CurrentSlot => curSlot;

    public IReadOnlyList<M_WEAPON> ListedWeapons => listData;

    public IReadOnlyList<M_WEAPON> PickedWeapons => listSelectItem;

    /// <summary>
    /// Null when the index falls outside the list, as with index 5 after a rebuild that leaves
    /// three weapons, so callers must test it.
    /// </summary>
    public M_WEAPON? CurSelectWeapon =>
        curSelectIndex >= 0 && curSelectIndex < listData.Count ? listData[curSelectIndex] : null;

    private static M_INVEN Inven => DataManager.instance.player.INVEN;

    private static M_CONFIG_DATA Config => DataManager.instance.configData;

    private static Object3DCameraManager Stage => Object3DCameraManager.instance;

    /// <summary>
    /// A slot of NONE is a request to close, not to open on the all-weapons tab.
    /// </summary>
    public void View(TYPE_SLOT slot, bool isEquipItemIndex, TYPE_INVENTORY_FUNTION function)
    {
        if (slot == TYPE_SLOT.NONE)
        {
            Close();
            return;
        }
        Open(new ArmoryOpening(slot, isEquipItemIndex, function));
    }

    /// <summary>
    /// Slot and mode must be stored before Reload, since the coroutine and Refresh read the fields
    /// and not the arguments.
    /// </summary>
    protected override void OnOpen(ArmoryOpening args)
    {
        MenuServices.Marketing.CreatePlacement(Placement);
        U_Back.instance.ShowBGBlack(true);
        U_Back.instance.SetCharacter(null, Vector3.Zero);
        (curSlot, isEquipItemIndex) = (args.Slot, args.IsEquipItemIndex);
        OnTopPanel();
        Stage.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.INVENTORY);
        FrameWeapon();
        Stage.ui3dObjectCamera.DrawInside(GameUIManager.instance.GetUICamera(), Panel.Queue + 1);
        m_CurFuntion = args.Function;
        // The reload below does the work of one left pending, so the flag is dropped to keep
        // OnEnable from starting another.
        IsTryReLoad = false;
        Reload();
    }

    /// <summary>Shows the bar again after a screen opened from it, such as the shop, set its own.</summary>
    public override void OnTopPanel() => U_Top.instance.ViewWithMoney("INVEN");

    /// <summary>Fetches the inventory and the money again and rebuilds; while hidden, waits until shown.</summary>
    public void Reload()
    {
        if (!Entity.ActiveSelf)
        {
            IsTryReLoad = true;
            return;
        }
        // Reload can be called while an earlier one still runs; stopping that one leaves a single
        // coroutine to fetch and rebuild.
        StopRoutine(co_Reload);
        IsReloading = true;
        StartRoutine(co_Reload);
    }

    /// <summary>Rebuilds from the data held, back in the basic mode.</summary>
    public void Refresh()
    {
        InvenInit();
        SCREEN.SetActive(true);
        if (curSlot == TYPE_SLOT.NONE)
            tab_Weapon(TYPE_SLOT.NONE, 0);
        else
        {
            // Switching a tab on selects the equipped weapon, as a click on it does.
            if (!tabs[TabIndex(curSlot)].IsOn)
            {
                toggleTab.Show(TabIndex(curSlot));
                // Set after the switch, so that in the basic mode the tab_Weapon call below takes
                // the equipped weapon instead of index 0.
                isEquipItemIndex = true;
            }
            tab_Weapon(curSlot, 0);
        }
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, true);
        EndReloadWait();
    }

    /// <summary>
    /// Ends the wait on each way out of a reload: rebuilt, failed or left. It may also run with no
    /// reload under way, as the overlay is null then.
    /// </summary>
    private void EndReloadWait()
    {
        IsReloading = false;
        reloading?.Dispose();
        reloading = null;
    }

    /// <summary>
    /// Takes only a two-item array and reads it as tile index, then slot; the casts need exactly
    /// those types. Anything else returns false.
    /// </summary>
    public bool OnEvent(UIDefine.UIMsg msg, object arg)
    {
        if (msg != UIDefine.UIMsg.INVENTORY_SELECT_SLOT || arg is not object?[] { Length: 2 } values)
            return false;
        SelectItemSlot((int)values[0]!, (TYPE_SLOT)values[1]!);
        return true;
    }

    public bool IsSelectedItem(M_WEAPON weapon) => IsPicked(weapon);

    public void RefreshItemList(TYPE_SLOT slot)
    {
        SetWeaponList(slot);
        SetItemList();
    }

    protected override void OnCreate() =>
        _tempValue = (byte)(UIPANEL_OPTION.BEFORECLOSE | UIPANEL_OPTION.ONTOP | UIPANEL_OPTION.IGNOREDISPOSABLE);

    /// <summary>
    /// Stops a running reload first, so it cannot rebuild the list after the screen has closed. The
    /// mode then decides the way back: the single mode returns to the room, the others to the
    /// lobby.
    /// </summary>
    public override void UI_Exit()
    {
        StopRoutine(co_Reload);
        EndReloadWait();
        U_LoadingBar.instance.View(false);
        Close();
        if (m_CurFuntion == TYPE_INVENTORY_FUNTION.SINGLEMODEW)
        {
            U_Back.instance.View(true, new Vector3(-0.15f, 0, 0));
            U_Room.instance.ShowTopBar();
        }
        else
            U_Lobby.instance.View(true);
        // The weapon model is destroyed here by hand, and the reference is cleared so that the
        // handler does not hold on to a destroyed object.
        if (detailItemInfo.weaponHandeler?.WEAPON is { } model)
        {
            model.DestroyNow();
            detailItemInfo.weaponHandeler.WEAPON = null;
        }
    }

    protected override void OnEnable()
    {
        if (!IsTryReLoad)
            return;
        IsTryReLoad = false;
        Reload();
    }

    protected override void OnClose()
    {
        U_Back.instance.ShowBGBlack(false);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, false);
    }

    /// <summary>
    /// A frame after the call, the list is put away under the busy overlay; a frame later the inventory is asked for and
    /// waited on, then the money, and the list is built again from them.
    /// </summary>
    private IEnumerator co_Reload()
    {
        yield return null;
        // A reload stopped halfway leaves its overlay behind, because stopping the coroutine skips
        // EndReloadWait. It is released here before a new one is taken.
        reloading?.Dispose();
        reloading = HttpManager.WaitingRun();
        SCREEN.SetActive(false);
        ShowSelectDetailInfo(TYPE_SLOT.NONE);
        detailItemInfo.DisabelItem();
        compareObj.SetActive(false);
        imgTagDefault.SetActive(false);
        HideActionButtons();
        SetFuntionObject(m_CurFuntion);
        yield return null;

        // Null means no answer yet, which lets the loop tell waiting from a failed request,
        // reported as false.
        bool? inventory = null;
        HttpManager.WWW_MyInventory(ok => inventory = ok);
        while (inventory is null)
            yield return null;
        if (inventory == false)
        {
            ReloadFailed();
            yield break;
        }

        bool? money = null;
        HttpManager.WWW_MyMoney(ok => money = ok);
        while (money is null)
            yield return null;
        if (money == false)
        {
            ReloadFailed();
            yield break;
        }
        Refresh();
    }

    /// <summary>
    /// The list was put away at the start of the reload and there is no full set of new data, so
    /// the screen is left instead of being shown half built.
    /// </summary>
    private void ReloadFailed()
    {
        EndReloadWait();
        btn_Exit();
        U_Message.instance.View(Localization.Get("AD_VIDEO_ERROR"), ToastSeconds);
    }

    /// <summary>
    /// Brings the screen to its resting state before a rebuild. An action mode such as SELL falls
    /// back to BASIC, while the single mode stays.
    /// </summary>
    private void InvenInit()
    {
        if (m_CurFuntion != TYPE_INVENTORY_FUNTION.SINGLEMODEW)
            m_CurFuntion = TYPE_INVENTORY_FUNTION.BASIC;
        SetFuntionObject(m_CurFuntion);
        SetTabEnable(TYPE_SLOT.THROW, true);
        listSelectItem.Clear();
        detailItemInfo.weaponHandeler?.SetVisible(true);
        detailItemInfo.SetDefaultMode();
        // Made once and reused. While the table yields no grenade the field stays null, the throw
        // tab stays empty and the next refresh tries again.
        if (grenadeWeapon is null && TableManager.instance.getGrenade() is { } grenade)
        {
            grenadeWeapon = new M_WEAPON { ID = grenade.ID };
            grenadeWeapon.SetDATA(grenade);
        }
    }

    /// <summary>
    /// Switches the mode and empties the picks, so a caller that wants picks in the new mode must
    /// add them afterwards. The tiles are updated after the clearing, or they would still show the
    /// old marks.
    /// </summary>
    private void SetFuntionObject(TYPE_INVENTORY_FUNTION mode)
    {
        m_CurFuntion = mode;
        listSelectItem.Clear();
        m_InventoryScrollview.OnUpdateItems(true);
        SetSellLabelPrice();
        for (var i = 0; i < objFuntion.Length; i++)
            objFuntion[i].SetActive(i == (int)mode);
        // The single mode borrows the basic group, so two groups are on at once, less
        // btnsDefault[1].
        var isSingle = mode == TYPE_INVENTORY_FUNTION.SINGLEMODEW;
        if (isSingle)
            objFuntion[(int)TYPE_INVENTORY_FUNTION.BASIC].SetActive(true);
        btnsDefault[1].SetActive(!isSingle);
        btnCancel.Entity.SetActive(mode is not (TYPE_INVENTORY_FUNTION.BASIC or TYPE_INVENTORY_FUNTION.SINGLEMODEW));
    }

    private void SetTabEnable(TYPE_SLOT slot, bool enable) => tabs[TabIndex(slot)].Interactable = enable;

    /// <summary>
    /// Rebuilds the screen for a slot. The list must be filled before the selection is made,
    /// because the equipped or target weapon is found by its position there. indexSelect counts
    /// only in the basic mode, when neither of those two is to be chosen.
    /// </summary>
    private void tab_Weapon(TYPE_SLOT slot, int indexSelect)
    {
        curSlot = slot;
        listSelectItem.Clear();
        SetWeaponList(slot);

        if (m_CurFuntion == TYPE_INVENTORY_FUNTION.BASIC)
        {
            // A weapon that is not found gives -1, which Math.Max turns into the first row. The
            // all-weapons tab has no single equipped weapon, so the index stays as it was.
            if (isEquipItemIndex)
            {
                if (slot != TYPE_SLOT.NONE)
                    curSelectIndex = Math.Max(
                        0,
                        listData.FindIndex(weapon => weapon.UID == Inven.GetEquipWeaponID(slot))
                    );
                isEquipItemIndex = false;
            }
            else if (m_TargetWeapon is { } target)
            {
                // The target may have moved since it was chosen, so its row is looked up again:
                // found in row 3, it makes the index 3. Clearing it lets the next tab change use
                // indexSelect.
                curSelectIndex = Math.Max(0, listData.FindIndex(weapon => weapon.UID == target.UID));
                m_TargetWeapon = null;
            }
            else
                curSelectIndex = indexSelect;
        }
        SetItemList();

        if (m_CurFuntion == TYPE_INVENTORY_FUNTION.SINGLEMODEW)
        {
            SetEquipInfo(slot);
            ShowSelectDetailInfo(slot);
            btnsDefault[1].SetActive(false);
            for (var i = 1; i < tabs.Length; i++)
                tabs[i].Entity.SetActive(false);
            HideActionButtons();
        }
        else if (m_CurFuntion == TYPE_INVENTORY_FUNTION.BASIC)
        {
            // ShowSelectDetailInfo comes second because, when a weapon is selected, it decides
            // whether the comparison card stays visible.
            SetEquipInfo(slot);
            ShowSelectDetailInfo(slot);
            foreach (var button in btnsDefault)
                button.SetActive(slot != TYPE_SLOT.THROW);
            foreach (var tab in tabs)
                tab.Entity.SetActive(true);
        }

        txtItemCount.Text = Localization.Format(
            "INVENTORY_INFO_001",
            Inven.GetCountAllWeapon(),
            Inven.GetCountWeaponBySlot(slot),
            Config.INVENTORY_MAXSIZE
        );
        txtItemCount.Entity.SetActive(true);
        txtEmpty.SetActive(listData.Count == 0);
        m_InventoryScrollview.OnResetItems();
        // In the other modes curSelectIndex is not tied to the list just built, so the view is not
        // scrolled to it.
        if (m_CurFuntion is TYPE_INVENTORY_FUNTION.BASIC or TYPE_INVENTORY_FUNTION.SINGLEMODEW)
            m_InventoryScrollview.SetFocusItems(curSelectIndex);
    }

    private void SetWeaponList(TYPE_SLOT slot)
    {
        listData.Clear();
        var mode = m_CurFuntion;
        // The pattern binds tighter than &&, so the slot test applies to both modes. The throw tab
        // then holds the one grenade, or nothing if none could be built.
        if (mode is TYPE_INVENTORY_FUNTION.BASIC or TYPE_INVENTORY_FUNTION.SPLIT && slot == TYPE_SLOT.THROW)
        {
            if (grenadeWeapon is not null)
                listData.Add(grenadeWeapon);
            return;
        }
        // Without a target, its data row or a rule for its grade, no weapon can serve as material
        // and the list stays empty. The early return also guarantees IsListed a rule in upgrade
        // mode.
        var rule = mode == TYPE_INVENTORY_FUNTION.UPGRADE ? MixRule(m_TargetWeapon) : null;
        if (mode == TYPE_INVENTORY_FUNTION.UPGRADE && rule is null)
            return;
        foreach (var weapon in Inven.WEAPON_LIST)
            if (IsListed(weapon, slot, mode, rule))
                listData.Add(weapon);
        // The upgrade list keeps the inventory's own order. The others run from the highest UID
        // down, and the power-up list is then sorted again by the chosen order.
        if (mode != TYPE_INVENTORY_FUNTION.UPGRADE)
            listData.Sort(SortListBasic);
        if (mode == TYPE_INVENTORY_FUNTION.POWERUP)
            SortList(listData, m_SortIndex);
    }

    /// <summary>
    /// A weapon without a data row is left out, and NONE admits any slot. In upgrade mode a
    /// material must share the target's grade and reach MATERIAL_EXP: with a limit of 3, an UPGRADE
    /// of 2 is refused and 3 accepted. rule must not be null in that mode.
    /// </summary>
    private bool IsListed(M_WEAPON weapon, TYPE_SLOT slot, TYPE_INVENTORY_FUNTION mode, M_MIX_WEAPON? rule)
    {
        if (weapon.GetDATA() is not { } row || slot != TYPE_SLOT.NONE && row.SLOT != slot)
            return false;
        var isEquipped = Inven.IsEquipWeapon(weapon.UID);
        return mode switch
        {
            TYPE_INVENTORY_FUNTION.BASIC or TYPE_INVENTORY_FUNTION.SPLIT => true,
            TYPE_INVENTORY_FUNTION.SELL => !isEquipped,
            TYPE_INVENTORY_FUNTION.POWERUP => !isEquipped && weapon.UID != m_TargetWeapon?.UID,
            TYPE_INVENTORY_FUNTION.UPGRADE => !isEquipped
                && weapon.UID != m_TargetWeapon?.UID
                && row.GRADE == m_TargetWeapon?.GetDATA()?.GRADE
                && weapon.UPGRADE >= rule!.MATERIAL_EXP,
            TYPE_INVENTORY_FUNTION.SINGLEMODEW => !isEquipped && !IsPartyWeapon(weapon),
            _ => false,
        };
    }

    /// <summary>
    /// Checks the first equipped weapon of bots 1 to 3. A missing bot or an empty position gives
    /// null, which equals no UID.
    /// </summary>
    private static bool IsPartyWeapon(M_WEAPON weapon)
    {
        for (var bot = 1; bot <= 3; bot++)
            if (BotManager.instance.GetBot(bot)?.INVEN.ListEquipWeapon[0]?.UID == weapon.UID)
                return true;
        return false;
    }

    /// <summary>
    /// The arguments are swapped for a descending order: UIDs 5, 9 and 7 come out as 9, 7, 5.
    /// </summary>
    private static int SortListBasic(M_WEAPON x, M_WEAPON y) => y.UID.CompareTo(x.UID);

    /// <summary>The four orders of the power-up list and of the multi-sell screen. The class is the step's.</summary>
    public static void SortList(List<M_WEAPON> list, int sortIndex)
    {
        // An index outside 0 to 3 leaves the list in the order it came in.
        Comparison<M_WEAPON>? comparer = sortIndex switch
        {
            0 => SortList1,
            1 => SortList2,
            2 => SortList3,
            3 => SortList4,
            _ => null,
        };
        if (comparer is not null)
            list.Sort(comparer);
    }

    /// <summary>
    /// Swapping x and y within a pair reverses that key alone. Orders 1 and 2 rank UPGRADE up and
    /// down before skin; 3 and 4 rank skin first.
    /// </summary>
    public static int SortList1(M_WEAPON x, M_WEAPON y) => Compare(x.UPGRADE, y.UPGRADE, Skin(x), Skin(y), x, y);

    public static int SortList2(M_WEAPON x, M_WEAPON y) => Compare(y.UPGRADE, x.UPGRADE, Skin(x), Skin(y), x, y);

    public static int SortList3(M_WEAPON x, M_WEAPON y) => Compare(Skin(x), Skin(y), x.UPGRADE, y.UPGRADE, x, y);

    public static int SortList4(M_WEAPON x, M_WEAPON y) => Compare(Skin(x), Skin(y), y.UPGRADE, x.UPGRADE, x, y);

    /// <summary>
    /// The first unequal pair decides. With UPGRADE 2 and 5, SortList1 puts the 2 first whatever
    /// the skins; at equal UPGRADE the skin decides, and then the step grade.
    /// </summary>
    private static int Compare(int first1, int first2, int second1, int second2, M_WEAPON x, M_WEAPON y) =>
        first1 != first2 ? first1.CompareTo(first2)
        : second1 != second2 ? second1.CompareTo(second2)
        : StepGrade(x).CompareTo(StepGrade(y));

    private static int Skin(M_WEAPON weapon) => (int)(weapon.GetDATA()?.SKIN ?? TYPE_SKIN.NORMAL);

    private static int StepGrade(M_WEAPON weapon) => (int)(weapon.GetUpradeTable()?.GRADE ?? 0);

    private void SetItemList()
    {
        curEquipID = Inven.GetEquipWeaponID(curSlot);
        m_InventoryScrollview.Init(FillTile, () => listData.Count);
    }

    private void FillTile(int index, Entity row)
    {
        // An index past the end of the list leaves the row as it is.
        if (row.Get<U_Slot_InvenItem>() is { } tile && index < listData.Count)
        {
            var weapon = listData[index];
            // Upgrade mode draws no pick marks here. The test against 0 below keeps a weapon with
            // UID 0 from being marked as equipped when the slot reports 0.
            var isPickedShown = m_CurFuntion != TYPE_INVENTORY_FUNTION.UPGRADE && IsPicked(weapon);
            tile.SetItem(
                null,
                index,
                weapon,
                weapon.UID == curEquipID && curEquipID != 0,
                isPickedShown,
                UIDefine.UIMsg.INVENTORY_SELECT_SLOT
            );
        }
    }

    private bool IsPicked(M_WEAPON weapon)
    {
        foreach (var picked in listSelectItem)
            if (picked.UID == weapon.UID)
                return true;
        return false;
    }

    private void Unpick(M_WEAPON weapon) => listSelectItem.RemoveAll(picked => picked.UID == weapon.UID);

    /// <summary>
    /// Drops a tap whose index does not fit the list, so the handlers can index listData directly.
    /// A mode without a case ignores the tap.
    /// </summary>
    private void SelectItemSlot(int index, TYPE_SLOT slot)
    {
        if (index < 0 || index >= listData.Count)
            return;
        switch (m_CurFuntion)
        {
            case TYPE_INVENTORY_FUNTION.BASIC:
                DefaultSelect(index, slot);
                break;
            case TYPE_INVENTORY_FUNTION.SELL:
                SellSelect(index);
                break;
            case TYPE_INVENTORY_FUNTION.POWERUP:
                PowerUpSelect(index);
                break;
            case TYPE_INVENTORY_FUNTION.UPGRADE:
                MixSelect(index);
                break;
            case TYPE_INVENTORY_FUNTION.SINGLEMODEW:
                SingleModeSelect(index);
                break;
        }
    }

    /// <summary>
    /// Moves the selection to the tapped row. A second tap on the picked row takes the pick off,
    /// but for a weapon slot ShowSelectDetailInfo puts it back, so one weapon stays picked.
    /// </summary>
    private void DefaultSelect(int index, TYPE_SLOT slot)
    {
        if (CurSelectWeapon is { } current && IsPicked(current))
        {
            Unpick(current);
            if (index == curSelectIndex)
            {
                m_InventoryScrollview.OnUpdateItems(true);
                ShowSelectDetailInfo(slot);
                return;
            }
        }
        curSelectIndex = index;
        listSelectItem.Add(listData[index]);
        m_InventoryScrollview.OnUpdateItems(true);
        ShowSelectDetailInfo(slot);
    }

    /// <summary>
    /// Differs from DefaultSelect in using the current slot and in leaving the pick in place on a
    /// second tap.
    /// </summary>
    private void SingleModeSelect(int index)
    {
        if (listData.Count == 0)
            return;
        if (CurSelectWeapon is { } current && IsPicked(current))
        {
            if (index == curSelectIndex)
            {
                m_InventoryScrollview.OnUpdateItems(true);
                ShowSelectDetailInfo(curSlot);
                return;
            }
            Unpick(current);
        }
        curSelectIndex = index;
        listSelectItem.Add(listData[index]);
        m_InventoryScrollview.OnUpdateItems(true);
        ShowSelectDetailInfo(curSlot);
    }

    private void SetEquipInfo(TYPE_SLOT slot)
    {
        chioceEquipWeapon = Inven.GetEquipWeapon(slot);
        if (chioceEquipWeapon?.GetDATA() is { } row)
            SetWeaponUI(row);
        else
            compareObj.SetActive(false);
    }

    private void SetWeaponUI(T_WEAPON_DATA row) => compareCard.SetWeaponUI(row);

    /// <summary>
    /// Closes the comparison by selecting the equipped weapon itself. If it is not listed, -1
    /// becomes 0 and the first row is taken.
    /// </summary>
    private void btn_CompareSlotClose()
    {
        compareObj.SetActive(false);
        detailItemInfo.ResetSlotItemProgressBar();
        var index = chioceEquipWeapon is null ? -1 : listData.FindIndex(weapon => weapon.UID == chioceEquipWeapon.UID);
        DefaultSelect(Math.Max(0, index), curSlot);
    }

    /// <summary>
    /// Draws the selected weapon and makes it the only pick. With no selection it returns at once
    /// and leaves the display as it was.
    /// </summary>
    private void ShowSelectDetailInfo(TYPE_SLOT slot)
    {
        if (CurSelectWeapon is not { } target)
            return;
        HideActionButtons();
        if (slot != TYPE_SLOT.NONE && !GlobalFunction.IsWeaponSlot(slot))
        {
            detailItemInfo.DisabelItem();
            return;
        }

        // The all-weapons tab has no equipped weapon to compare with, which leaves the detail hidden.
        var equipped = slot == TYPE_SLOT.NONE ? null : Inven.GetEquipWeapon(slot);
        detailItemInfo.SetItem(target, equipped);
        if (slot == TYPE_SLOT.NONE)
        {
            compareObj.SetActive(false);
            imgTagDefault.SetActive(false);
        }
        else
        {
            // With weapon 7 selected: if 7 is equipped the default tag shows, if 9 is equipped the
            // comparison card shows, and if nothing is equipped neither does.
            var differs = target.UID != equipped?.UID;
            compareObj.SetActive(differs && equipped is not null);
            imgTagDefault.SetActive(!differs);
        }
        // Goes by the weapon's own slot, since on the all-weapons tab slot is NONE and names no
        // equipped weapon.
        SetEuipButton(target, Inven.GetEquipWeapon(target.GetDATA()?.SLOT ?? slot));

        listSelectItem.Clear();
        listSelectItem.Add(target);
        if (target.GetDATA()?.SLOT == TYPE_SLOT.THROW || m_CurFuntion == TYPE_INVENTORY_FUNTION.SINGLEMODEW)
            return;
        var rule = MixRule(target);
        // Upgrading needs a rule and enough UPGRADE: with a BASE_EXP of 5, a weapon at 4 gets the
        // faded button and one at 5 the full one. Power-up fades at LEVEL 7, which
        // U_MixWeaponResult shows as Max.
        SetButtonStatus(btnUpgradeWeapon, rule is not null && target.UPGRADE >= rule.BASE_EXP);
        SetButtonStatus(btnPowerUpWeapon, target.GetDATA()?.LEVEL != 7);
    }

    /// <summary>
    /// A UID of 0 is treated like an equipped weapon, so the equip button is off for it.
    /// </summary>
    private void SetEuipButton(M_WEAPON target, M_WEAPON? equipped)
    {
        var isEquipped = target.UID == equipped?.UID || target.UID == 0;
        btnEquip.Interactable = !isEquipped;
    }

    /// <summary>An inactive button is drawn faded but still answers, to say why it cannot act.</summary>
    private static void SetButtonStatus(Button button, bool active)
    {
        button.Entity.SetActive(true);
        button.Widget.Alpha = active ? 1 : 0.5f;
    }

    private void HideActionButtons()
    {
        btnUpgradeWeapon.Entity.SetActive(false);
        btnPowerUpWeapon.Entity.SetActive(false);
    }

    /// <summary>
    /// Null means either no data row or no rule for the grade; callers treat both as not
    /// upgradable.
    /// </summary>
    private static M_MIX_WEAPON? MixRule(M_WEAPON? weapon) =>
        weapon?.GetDATA() is { } row ? Config.WEAPON_MIX_TABLE.Find(rule => rule.GetGrade() == (int)row.GRADE) : null;

    /// <summary>
    /// The all-weapons tab has index 4. Slots map to 0 to 3 by their enum value, and values beyond
    /// that range are clamped into it.
    /// </summary>
    private static int TabIndex(TYPE_SLOT slot) => slot == TYPE_SLOT.NONE ? 4 : Math.Clamp((int)slot, 0, 3);

    /// <summary>A notice of the armory's, shown above its buttons.</summary>
    internal void Toast(string key) => Notice(Localization.Get(key));

    private void Notice(string text) => U_Message.instance.View(text, ToastSeconds);
}
