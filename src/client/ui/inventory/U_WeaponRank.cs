namespace Zarn.Client.Ui.Inventory;

/// <summary>The weapons of one season and type, by their kill/death ratio over every player's matches.</summary>
public sealed partial class U_WeaponRank : Screen<U_WeaponRank>
{
    private readonly List<string> listSeason = [];

    /// <summary>The weapon types that each season has, in the order the table first names them.</summary>
    private readonly Dictionary<string, List<TYPE_WEAPON>> dicRankUIData = [];

    private int curSeasonIndex;

    /// <summary>A list has been asked for and its reply is not in yet.</summary>
    private bool isAsking;
    private TYPE_WEAPON curWeaponType = TYPE_WEAPON.RIFLE;

    public TYPE_WEAPON CurWeaponType
    {
        get => curWeaponType;
        set => curWeaponType = value;
    }

    private static DataManager Data => DataManager.instance;

    private string Season => listSeason.ElementAtOrDefault(curSeasonIndex) ?? "";

    public void View(bool isView)
    {
        if (!isView || !CheckRankUIData())
        {
            U_Back.instance.ShowBGBlack(false);
            Close();
            return;
        }
        U_Lobby.instance.View(false);
        U_Back.instance.View(false);
        Open();
    }

    protected override void OnOpen()
    {
        // The screen has its own way back, so the whole bar goes.
        U_Top.instance.View(false);
        seasonTabs.Choose(curSeasonIndex);
        ShowScrollView();
    }

    public override void UI_Exit()
    {
        U_LoadingBar.instance.View(false);
        View(false);
    }

    public void Btn_OnTap(TYPE_WEAPON type)
    {
        curWeaponType = type;
        ShowScrollView();
    }

    /// <summary>Builds the seasons once a run. False when the design table has no weapon of any season.</summary>
    public bool CheckRankUIData()
    {
        if (dicRankUIData.Count > 0 && seasonTabs.uiPopupListBySeason.Items.Count > 0)
            return true;
        curSeasonIndex = 0;
        dicRankUIData.Clear();
        foreach (var (season, types) in SeasonTabs.Library(TableManager.instance.weapons))
            dicRankUIData[season] = [.. types.Keys];
        listSeason.Clear();
        listSeason.AddRange(dicRankUIData.Keys);
        return seasonTabs.SetSeasons(listSeason) && dicRankUIData.Count > 0;
    }

    protected override void OnCreate()
    {
        _tempValue = (byte)UIPANEL_OPTION.ONTOP;
        Entity.LocalPosition = Vector3.Zero;
    }

    private void OnChangePopupListBySeason(int index)
    {
        curSeasonIndex = index;
        var types = dicRankUIData[Season];
        curWeaponType = SeasonTabs.Settle(curWeaponType, types);
        seasonTabs.ShowTypes(types, curWeaponType);
    }

    /// <summary>
    /// Shows the cached list, or asks for it once. The reply only redraws: a failed reply, or one for another type,
    /// is not asked for again until the player chooses a season or a tab, or opens the screen again.
    /// </summary>
    private void ShowScrollView()
    {
        isAsking = !Data.CheckWeaponKDList(Season, curWeaponType, OnReply);
        RedrawList();
    }

    private void OnReply()
    {
        isAsking = false;
        RedrawList();
    }

    private void RedrawList()
    {
        _inventoryScrollview.Init(OnUpdateItem, OnGetItemCount, forceInit: true);
        var isEmpty = OnGetItemCount() == 0;
        txt_empty.Entity.SetActive(isEmpty && !isAsking);
        txt_no_record.Entity.SetActive(!isEmpty && !Ranking().Exists(entry => entry is { KILL: > 0, DEATH: > 0 }));
    }

    private List<WEAPON_KD> Ranking() =>
        Data.DicWeaponKD.GetValueOrDefault(Season)?.GetValueOrDefault(curWeaponType)?.WEAPON_KD_LIST ?? [];

    private int OnGetItemCount() => Ranking().Count;

    private void OnUpdateItem(int index, Entity item)
    {
        if (item.Get<U_WeaponRank_Slot>() is { } slot && Ranking().ElementAtOrDefault(index) is { } entry)
            slot.SetWeaponRankSlot(index, entry);
    }
}
