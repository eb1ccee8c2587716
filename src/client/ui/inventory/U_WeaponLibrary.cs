namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// Every weapon of the seasons, owned or not: a season, a type, a weapon of that type, its figures at any class it
/// can reach, its kill/death ratio among the season's weapons of its type, and a practice match with it.
/// </summary>
public sealed partial class U_WeaponLibrary : Screen<U_WeaponLibrary>, IUIBase
{
    private const float ShowDelay = 0.03f;
    private const float BusySeconds = 10;

    /// <summary>Puts the model in the middle of the gap between the list and the figures, in a 1280-wide interface.</summary>
    private static readonly CameraInfo StageCamera = new(
        new(-0.06f, 0.22f, 0),
        28,
        new(0.223f, 0.05f, 0.6f, 0.77f),
        0.01f,
        10,
        6
    );

    private readonly List<string> listSeason = [];
    private Dictionary<string, Dictionary<TYPE_WEAPON, List<T_WEAPON_DATA>>> dicWeapon = [];
    private int curSeasonIndex;
    private TYPE_WEAPON curWeaponType = TYPE_WEAPON.RIFLE;
    private int m_CurSelectIndex;
    private bool m_IsKeepData;

    public TYPE_WEAPON CurWeaponType
    {
        get => curWeaponType;
        set => curWeaponType = value;
    }

    /// <summary>The previewed weapon's model, which the player can turn.</summary>
    public Entity? ModelOnStage => detailItemInfo.WeaponHandler.WEAPON;

    private static DataManager Data => DataManager.instance;

    /// <param name="seasonIndex">Not read: the library keeps its own selection for the whole run.</param>
    /// <param name="weaponType">Not read either.</param>
    public void View(bool isView, int seasonIndex = 0, TYPE_WEAPON weaponType = TYPE_WEAPON.NONE) => Show(isView);

    protected override void OnOpen()
    {
        U_Lobby.instance.View(false);
        U_Back.instance.View(false);
        // Back from a practice match, the screen is still behind the fade that ended it.
        if (U_Fade.instance.IsFading() && !U_Fade.instance.IsPlaying())
            U_Fade.instance.View(false);
        // The screen has its own way back, so the whole bar goes.
        U_Top.instance.View(false);
        Object3DCameraManager.instance.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.WEAPONLIBRAY);
        ShowStage();
        InitScreenUI(false);
        U_LoadingBar.instance.View(true, BusySeconds);
        CancelInvoke(showScreenUI);
        Invoke(showScreenUI, ShowDelay);
    }

    protected override void OnClose()
    {
        U_Back.instance.ShowBGBlack(false);
        U_Back.instance.Set_BackEffectPosition(Entity, Panel, null, false);
        Data.player.SetCurBattleEquipWeaponByInven();
    }

    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj)
    {
        if (eMsg != UIDefine.UIMsg.WEAPONLIBRARY_SELECT_SLOT || obj is not int index)
            return false;
        if (index == m_CurSelectIndex)
            return true;
        curWeaponDataByUpgrade = null;
        OnClickWeaponSlot(index);
        uiScrollview.OnUpdateItems(false);
        return true;
    }

    public override void UI_Exit()
    {
        U_LoadingBar.instance.View(false);
        Close();
        U_Lobby.instance.View(true);
        detailItemInfo.WeaponHandler.SetVisible(false);
    }

    /// <summary>Back from the ranking, the model shows again.</summary>
    public override void OnTopPanel()
    {
        ShowStage();
        if (curWeaponDataByUpgrade is { } weapon)
            ShowSelectDetailInfo(weapon);
    }

    public T_WEAPON_DATA? GetCurWeaponData() => CurrentList().ElementAtOrDefault(m_CurSelectIndex);

    public string GetCurSeason() => listSeason.ElementAtOrDefault(curSeasonIndex) ?? "";

    /// <summary>Builds the library once a run. False when the design table has no weapon of any season.</summary>
    public bool CheckLibraryData()
    {
        var weapons = TableManager.instance.weapons;
        if (weapons.Count == 0)
            return false;
        if (dicWeapon.Count > 0 && seasonTabs.uiPopupListBySeason.Items.Count > 0)
            return true;

        curSeasonIndex = 0;
        dicWeapon = SeasonTabs.Library(weapons);
        listSeason.Clear();
        listSeason.AddRange(dicWeapon.Keys);
        // Equal groups keep their table order, which a stable sort gives for free.
        foreach (var list in dicWeapon.Values.SelectMany(types => types.Values))
        {
            var sorted = list.OrderByDescending(row => row.GROUPID).ToList();
            list.Clear();
            list.AddRange(sorted);
        }
        return seasonTabs.SetSeasons(listSeason) && dicWeapon.Count > 0;
    }

    protected override void OnCreate()
    {
        _tempValue = (byte)UIPANEL_OPTION.ONTOP;
        Entity.LocalPosition = Vector3.Zero;
    }

    /// <summary>The model is drawn over this screen's backdrop, and under whatever opens above it.</summary>
    private void ShowStage()
    {
        var stage = Object3DCameraManager.instance;
        stage.SetCamerInfo(StageForGap());
        stage.ui3dObjectCamera.DrawInside(GameUIManager.instance.GetUICamera(), Panel.Queue + 1);
    }

    private void showScreenUI()
    {
        if (!CheckLibraryData())
        {
            View(false);
            return;
        }
        curWeaponType = SeasonTabs.Settle(curWeaponType, [.. dicWeapon[GetCurSeason()].Keys]);
        CheckUpgradeWeaponInfo();
        InitScreenUI(true);
        U_LoadingBar.instance.View(false);
        Data.DicWeaponKD.Clear();
        seasonTabs.Choose(curSeasonIndex);
        uiScrollview.Init(OnUpdateItem, OnGetItemCount, forceInit: true);
        if (curWeaponDataByUpgrade is { } weapon)
            ShowSelectDetailInfo(weapon);
    }

    private void InitScreenUI(bool isEnable)
    {
        seasonTabs.Interactable = isEnable;
        compareObj.SetActive(isEnable);
        SetKD(null);
    }

    private void OnChangePopupListBySeason(int index)
    {
        curSeasonIndex = index;
        var types = dicWeapon[GetCurSeason()];
        curWeaponType = SeasonTabs.Settle(curWeaponType, types.Keys);
        seasonTabs.ShowTypes(types.Keys, curWeaponType, () => m_IsKeepData = true);
    }

    private void Btn_OnTap(TYPE_WEAPON type)
    {
        if (!m_IsKeepData)
            (m_CurSelectIndex, curWeaponDataByUpgrade) = (0, null);
        m_IsKeepData = false;
        curWeaponType = type;
        // A season with fewer weapons of the type than the last one had starts from its first.
        if (m_CurSelectIndex >= CurrentList().Count)
            m_CurSelectIndex = 0;
        // The kept place may hold another season's weapon, which is then previewed from its first class.
        if (curWeaponDataByUpgrade?.ID != GetCurWeaponData()?.ID)
            curWeaponDataByUpgrade = null;

        OnClickWeaponSlot(m_CurSelectIndex);
        uiScrollview.Init(OnUpdateItem, OnGetItemCount, forceInit: true);
        if (GetCurWeaponData() is { } selected)
            Data.CheckWeaponKDList(selected.SEASON, type, SetKDAndTier);
    }

    private void OnClickWeaponSlot(int index)
    {
        m_CurSelectIndex = index;
        if (GetCurWeaponData() is null)
            return;
        CheckUpgradeWeaponInfo();
        if (curWeaponDataByUpgrade is not { } weapon)
            return;
        ShowSelectDetailInfo(weapon);
        if (Data.player.INVEN.GetEquipWeapon(weapon.SLOT) is { } equipped)
            SetWeaponUI(compareObj, equipped);
        SetKDAndTier();
    }

    private void SetKDAndTier()
    {
        var weapon = GetCurWeaponData();
        SetKD(weapon is null ? null : Data.GetWeaponKD(weapon.ID), weapon is null ? 1 : Data.GetWeaponTier(weapon.ID));
    }

    private void SetKD(WEAPON_KD? kd, int tier = 1)
    {
        var isCounted = kd is { KILL: > 0, DEATH: > 0 };
        txt_weapon_KD.Text = isCounted ? $"{kd!.KILL / kd.DEATH:0.000}" : "-";
        img_weapon_Tier.SpriteName = isCounted ? TierIcon(tier) : TierIcon(1);
        txt_no_record.Entity.SetActive(!isCounted);
    }

    /// <summary>The icon of a tier: 3 for the top three places of a ranking, 2 for the next five, else 1.</summary>
    public static string TierIcon(int tier) =>
        tier switch
        {
            2 => "icon_tier_02",
            3 => "icon_tier_03",
            _ => "icon_tier_01",
        };

    private void ShowSelectDetailInfo(T_WEAPON_DATA data)
    {
        if (m_CurSelectIndex >= CurrentList().Count || GetCurWeaponData() is not { } selected)
            return;
        var slot = TableManager.instance.GetSlotByWeaponType(selected.TYPE);
        detailItemInfo.SetItem(data, Data.player.INVEN.GetEquipWeapon(slot)?.GetDATA());
        SetUpgradeButtons();
    }

    private List<T_WEAPON_DATA> CurrentList() =>
        dicWeapon.GetValueOrDefault(GetCurSeason())?.GetValueOrDefault(curWeaponType) ?? [];

    private int OnGetItemCount() => CurrentList().Count;

    private void OnUpdateItem(int index, Entity item)
    {
        if (item.Get<U_WeaponLibrary_Slot>() is not { } slot || CurrentList().ElementAtOrDefault(index) is not { } row)
            return;
        var equippedId = GetCurWeaponData() is { } selected
            ? Data.player.INVEN.GetEquipWeapon(selected.SLOT)?.ID
            : null;
        slot.SetItem(
            this,
            index,
            row,
            row.ID == equippedId,
            index == m_CurSelectIndex,
            UIDefine.UIMsg.WEAPONLIBRARY_SELECT_SLOT
        );
    }
}
