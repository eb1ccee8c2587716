/*
 * Shows the player's own ranking entries beside one ranking list, and decides which list is
 * loaded. OnOpen asks for the own entries and fills the dropdown; once the reply is in,
 * OnChangePopupListByRankType opens the ranking selected there. The card buttons go through
 * GetMyRankList, which loads the part of a ranking around the player. Both ways end in
 * WWW_ReqRankList, which records the type in m_curRankTap.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>The player's own standing in the five rankings, and one ranking at a time as a long list.</summary>
public partial class U_Ranking : Screen<U_Ranking>
{
    /// <summary>
    /// The numbers carry meaning: 1 to 5 are the rankings, and 6 to 10 the same five seen from the
    /// player's own place. The conversions below add or subtract 5, and the dropdown relies on the
    /// order.
    /// </summary>
    public enum TYPE_RANK
    {
        None = 0,
        Exp = 1,
        AccumKD = 2,
        AccumWR = 3,
        WeekKD = 4,
        WeekWR = 5,
        MyExp = 6,
        MyAccumKD = 7,
        MyAccumWR = 8,
        MyWeekKD = 9,
        MyWeekWR = 10,
    }

    private const int m_listRangeCount = RankingCache.PageSize;

    private static readonly string[] TypeKeys =
    [
        "RANK_NORMAL_CLASS",
        "RANK_NORMAL_KDA",
        "RANK_NORMAL_WINNINGRATE",
        "RANK_NORMAL_KDA_W",
        "RANK_NORMAL_WINNINGRATE_W",
    ];

    private readonly RankingCache cache = new();
    private readonly Dictionary<int, UserRankData> m_dicMyRank = [];
    private TYPE_RANK m_curRankTap;
    private bool m_isAddingSlotItem;
    /// <summary>
    /// False from opening until the own entries have arrived; it keeps the dropdown, which OnOpen
    /// fills in code, from requesting a list too early.
    /// </summary>
    private bool m_isMyRankInfo;

    public IReadOnlyDictionary<int, RankListData> m_dicRank => cache.m_dicRank;
    public TYPE_RANK CurrentType => m_curRankTap;

    /// <summary>
    /// Both halves of the enum share the five keys: MyWeekKD, 9, gives (9 - 1) % 5 = 3, which is
    /// RANK_NORMAL_KDA_W.
    /// </summary>
    public static string GetKeyStringByRankType(TYPE_RANK type) =>
        (int)type is >= 1 and <= 10 ? TypeKeys[((int)type - 1) % 5] : "";

    public static string GetRankListTitle(TYPE_RANK type) =>
        type switch
        {
            TYPE_RANK.Exp or TYPE_RANK.AccumKD or TYPE_RANK.AccumWR => "RANK_OVERALL_NOTICE",
            TYPE_RANK.MyExp or TYPE_RANK.MyAccumKD or TYPE_RANK.MyAccumWR => "RANK_OVERALL_NOTICE",
            TYPE_RANK.WeekKD or TYPE_RANK.WeekWR or TYPE_RANK.MyWeekKD or TYPE_RANK.MyWeekWR => "RANK_WEEK_NOTICE",
            _ => "",
        };

    public static TYPE_RANK GetServerRankType(TYPE_RANK type) => (int)type > 5 ? type - 5 : type;

    public static TYPE_RANK GetMyRankType(TYPE_RANK type) => (int)type is >= 1 and <= 5 ? type + 5 : type;

    public static bool ValidPopupRankType(TYPE_RANK type) => (int)type is >= 1 and <= 5;

    private static M_PLAYER? Player => DataManager.isActive() ? DataManager.instance.player : null;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        WWW_MyReqRankInfo();
        m_txt_ranklist_title.Text = "";
        m_txt_noRank.Entity.SetActive(false);
        m_isMyRankInfo = false;
        m_uiPopupListByRankType.Clear();
        foreach (var key in TypeKeys)
            m_uiPopupListByRankType.AddItem(Localization.Get(key));
        m_uiPopupListByRankType.Value = m_uiPopupListByRankType.Items[0];
        m_txt_popupList.Text = m_uiPopupListByRankType.Value;
    }

    public override void UI_Exit()
    {
        U_LoadingBar.instance.View(false);
        Close();
        U_Lobby.instance.View(true);
    }

    /// <summary>
    /// The item order follows TypeKeys, so index 0 is Exp. A Value that is not among the items
    /// gives None.
    /// </summary>
    private TYPE_RANK GetCurRankType() =>
        m_uiPopupListByRankType.Items.IndexOf(m_uiPopupListByRankType.Value) is >= 0 and var index
            ? (TYPE_RANK)(index + 1)
            : TYPE_RANK.None;

    public void OnChangePopupListByRankType()
    {
        if (!m_isMyRankInfo)
            return;
        var type = GetCurRankType();
        if (type != TYPE_RANK.None)
            m_txt_popupList.Text = m_uiPopupListByRankType.Value;
        // The type already on show is not asked for again, so the refresh of the own entries that
        // a merged page can trigger does not reload the list.
        if (!ValidPopupRankType(type) || type == m_curRankTap)
        {
            m_txt_ranklist_title.Text = Localization.Get(GetRankListTitle(type));
            return;
        }
        WWW_ReqRankList(new((int)type, 1, 1, m_listRangeCount, IsDescending: true));
    }

    public void GetMyRankList(TYPE_RANK type)
    {
        if (!m_dicMyRank.TryGetValue((int)type, out var own))
            return;
        // An empty Value matches no item, so a later reply with own entries finds None and leaves
        // this list in place.
        m_uiPopupListByRankType.Value = "";
        m_txt_popupList.Text = Localization.Get(GetKeyStringByRankType(type));
        // A window of thirty around the player: place 40 gives 25 to 54, and place 5 gives 1 to
        // 19.
        var start = Math.Max(1, own.MRank.ID - 15);
        WWW_ReqRankList(new((int)type, start, start, own.MRank.ID + 14, IsDescending: true));
    }

    private void btn_MyRankList_Grade() => GetMyRankList(TYPE_RANK.MyExp);

    private void btn_MyRankList_Accum_KD() => GetMyRankList(TYPE_RANK.MyAccumKD);

    private void btn_MyRankList_Accum_WR() => GetMyRankList(TYPE_RANK.MyAccumWR);

    private void btn_MyRankList_Week_KD() => GetMyRankList(TYPE_RANK.MyWeekKD);

    private void btn_MyRankList_Week_WR() => GetMyRankList(TYPE_RANK.MyWeekWR);

    public void WWW_MyReqRankInfo()
    {
        ShowDetailUserInfo();
        if (Player is not { } player)
            return;
        HttpManager.WWW_UserRank(
            player.ID,
            (_, own) =>
            {
                if (own == null)
                    return;
                // Types that the reply leaves out keep the entry they had.
                foreach (var (type, entry) in own)
                    m_dicMyRank[type] = entry;
                ShowDetailUserInfo();
                m_isMyRankInfo = true;
                OnChangePopupListByRankType();
            }
        );
    }
}
