using System.Diagnostics.CodeAnalysis;

namespace Zarn.Client.Ui.Clan;

/// <summary>
/// The clan rankings of all time, of this week and of last week, fetched a page at a time as the list reaches its
/// end and kept per ranking. The own clan's entry stands first; a clan found by the search stands alone.
/// </summary>
public partial class U_Clan_Rank : Piece
{
    public enum TypeClanRank
    {
        AccumulateRank = 0,
        WeekRank = 1,
        LastWeekRank = 2,
        Max = 3,
    }

    /// <summary>The choices of the ranking, in type order. They are keys of their own, not those of other texts.</summary>
    public static readonly string[] TypeKeys = ["CLAN_RANK_ACCUMULATED", "CLAN_RANK_WEEK", "CLAN_RANK_LAST_WEEK"];

    private static readonly string[] TipKeys = ["RANK_WEEK_RESULT_5", "RANK_WEEK_RESULT_3", "RANK_WEEK_RESULT_6"];

    public const int m_MaxReceiveCount = 50;

    private readonly List<M_CLAN_RANK_INFO>[] lists =
    [
        [],
        [],
        [],
    ];
    private readonly M_CLAN_RANK_INFO?[] m_MyClanInfo = new M_CLAN_RANK_INFO?[3];
    private readonly M_CLAN_RANK_INFO?[] m_FindClanInfo = new M_CLAN_RANK_INFO?[3];
    private readonly bool[] m_IsMax = new bool[3];
    private readonly int[] m_ReNewTime = new int[3];

    /// <summary>The key of the chosen ranking, as the choice list holds it.</summary>
    private string chosenKey = TypeKeys[0];

    public List<M_CLAN_RANK_INFO> m_AccumulateRankList => lists[0];
    public List<M_CLAN_RANK_INFO> m_WeekRankList => lists[1];
    public List<M_CLAN_RANK_INFO> m_LastWeekRankList => lists[2];

    /// <summary>Set while a page is on its way: pages are asked for one at a time.</summary>
    public bool m_IsAddItem { get; private set; }

    public DateTime m_RankInitTime { get; private set; }

    /// <summary>Whether an empty page has shown that the chosen ranking has no more entries.</summary>
    public bool HasReachedEnd => Chosen < TypeClanRank.Max && m_IsMax[(int)Chosen];

    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>The chosen ranking, or none when the choice is no ranking.</summary>
    private TypeClanRank Chosen =>
        Array.IndexOf(TypeKeys, chosenKey) is >= 0 and var index ? (TypeClanRank)index : TypeClanRank.Max;

    private List<M_CLAN_RANK_INFO>? ChosenList => Chosen < TypeClanRank.Max ? lists[(int)Chosen] : null;

    public static int GetSendTypeValue(TypeClanRank type) => (int)type + 1;

    public void Initialize()
    {
        m_IsAddItem = false;
        Choose(0);
        m_RankInitTime = U_Clan.instance.GetClanRewardRemainTime();
        m_TxtTip.Text = GetTip(Chosen);
        m_ClanRankingScrollview.Init(OnUpdateItem, OnGetItemCount, true, CheckEndLine);
        ShowEmpty();
        using var waiting = HttpManager.Waiting();
        if (Player.IsClan())
            HttpManager.WWW_ClanRank(Player.CLAN.ID, ReceiveMyClan);
        else
            RequestPage(Chosen);
    }

    /// <summary>Sets the choice as code does, which is no choice of the player's and asks for nothing.</summary>
    private void Choose(int index)
    {
        chosenKey = TypeKeys[index];
        m_PopUpList.Show(index);
    }

    protected override void OnUpdate()
    {
        if (Chosen == TypeClanRank.WeekRank)
            m_TxtTip.Text = GetTip(TypeClanRank.WeekRank);
    }

    /// <summary>The player picked a ranking.</summary>
    public void OnChangePopUpList(string key)
    {
        chosenKey = key;
        m_IsAddItem = false;
        m_TxtTip.Text = GetTip(Chosen);
        if (ChosenList is not { } list)
            return;
        if (m_FindClanInfo[(int)Chosen] != null)
            FindClanClear(Chosen);
        if (list.Count > 0)
        {
            m_ClanRankingScrollview.OnResetItems();
            ShowEmpty();
            return;
        }
        using var waiting = HttpManager.Waiting();
        RequestPage(Chosen);
        if (Player.IsClan() && m_MyClanInfo[(int)Chosen] is { } own)
            list.Add(own);
        m_ClanRankingScrollview.OnUpdateItems(false);
    }

    public void CheckEndLine()
    {
        if (m_IsAddItem || Chosen == TypeClanRank.Max || m_IsMax[(int)Chosen])
            return;
        m_IsAddItem = true;
        using var waiting = HttpManager.Waiting();
        RequestPage(Chosen);
    }

    private void RequestPage(TypeClanRank type)
    {
        var list = lists[(int)type];
        var start = list.Count == 0 ? 1 : list[^1].ID + 1;
        HttpManager.WWW_ClanRankList(GetSendTypeValue(type), start, m_MaxReceiveCount, ReceiveClanList);
    }

    public void ReceiveMyClan(M_ERROR? error, ClanPlaces? places)
    {
        if (Failed(error, places))
            return;
        int[] stamps = [places.CLAN_ACCUM_RANK_TIME, places.CLAN_WEEK_RANK_TIME, places.CLAN_PREV_WEEK_RANK_TIME];
        if (Chosen == TypeClanRank.Max)
            return;
        var type = (int)Chosen;
        if (m_FindClanInfo[type] != null)
            FindClanClear(Chosen);
        if (m_ReNewTime[type] == stamps[type] && lists[type].Count > 0)
        {
            m_ClanRankingScrollview.OnResetItems();
            ShowEmpty();
            return;
        }
        m_ReNewTime[type] = stamps[type];
        Clear();
        M_CLAN_RANK_INFO?[] entries =
        [
            places.CLAN_ACCUM_RANK_INFO,
            places.CLAN_WEEK_RANK_INFO,
            places.CLAN_PREV_WEEK_RANK_INFO,
        ];
        entries.CopyTo(m_MyClanInfo, 0);
        using var waiting = HttpManager.Waiting();
        RequestPage(Chosen);
        if (m_MyClanInfo[type] is { } own)
            lists[type].Add(own);
        Refresh();
    }

    public void ReceiveClanList(M_ERROR? error, ClanRankPage? reply)
    {
        if (Failed(error, reply))
        {
            m_IsAddItem = false;
            return;
        }
        var rankTime = reply.RANK_TIME;
        if (ChosenList is not { } list)
            return;
        var type = (int)Chosen;
        var held = list.Count;
        if (held <= 1)
            m_ReNewTime[type] = rankTime;
        else if (rankTime != m_ReNewTime[type])
        {
            U_Popup.instance.Confirm(
                "MSG_TITLE_NOTICE",
                Localization.Get("RANK_WEEK_RESULT_7"),
                "OK",
                () => Renew(rankTime)
            );
            return;
        }
        if (reply.CLAN_RANK_INFOS is not { } page)
            return;
        if (page.Count == 0)
        {
            m_IsMax[type] = true;
            if (list.Count == 0)
                Refresh();
            ShowEmpty();
            return;
        }
        list.AddRange(page);
        if (held <= 1)
            m_ClanRankingScrollview.Init(OnUpdateItem, OnGetItemCount, true, CheckEndLine);
        else
            m_ClanRankingScrollview.OnUpdateItems(true);
        m_IsAddItem = false;
        ShowEmpty();
    }

    private void Renew(int rankTime)
    {
        Clear();
        using var waiting = HttpManager.Waiting();
        if (Player.IsClan())
            HttpManager.WWW_ClanRank(Player.CLAN.ID, ReceiveMyClan);
        else if (Chosen < TypeClanRank.Max)
        {
            RequestPage(Chosen);
            m_ReNewTime[(int)Chosen] = rankTime;
        }
    }

    public void OnUpdateItem(int index, Entity row)
    {
        if (row.Get<U_Clan_List_Item>() is not { } item || ChosenList is not { } list || index >= list.Count)
            return;
        item.Set(index, list[index]);
    }

    public int OnGetItemCount() => Math.Max(0, ChosenList?.Count ?? 0);

    /// <summary>Whether the first row of the chosen ranking is the own clan's entry.</summary>
    public bool IsMyClanInfo() => Chosen < TypeClanRank.Max && m_MyClanInfo[(int)Chosen] != null;

    public void SetFindClanInfo(M_ERROR? error, List<M_CLAN_SEARCH>? clans)
    {
        if (error != null)
        {
            U_Popup.instance.Confirm("MSG_TITLE_ERROR", error.ToString(), "OK");
            return;
        }
        if (clans is not [{ } found, ..] || Chosen == TypeClanRank.Max)
            return;
        var (rank, total, points) = Chosen switch
        {
            TypeClanRank.WeekRank => (found.WEEK_RANK, found.WEEK_TOTAL, found.POINTS_WEEK),
            TypeClanRank.LastWeekRank => (found.PREV_WEEK_RANK, found.PREV_WEEK_TOTAL, found.POINTS_PREV_WEEK),
            _ => (found.ACCUM_RANK, found.ACCUM_TOTAL, found.POINTS_ACCUM),
        };
        var entry = new M_CLAN_RANK_INFO
        {
            ID = 0,
            RANK = rank,
            TOTAL = total,
            CLAN_INFO_SUMMARY = new Clan_Summary
            {
                ID = found.CLAN_ID,
                NAME = found.NAME,
                MARK = found.MARK,
                NATION = found.NATION,
                MEMBER = found.CUR_MEMBER,
                MAX_MEMBER = found.MAX_MEMBER,
                POINTS = points,
            },
        };
        m_FindClanInfo[(int)Chosen] = entry;
        var list = lists[(int)Chosen];
        list.Clear();
        list.Add(entry);
        Refresh();
    }

    public void btn_search() => U_Clan_Search.instance.View(true);

    /// <summary>Whether the row at that place is the own clan's: the first row, and of the own clan's id.</summary>
    public bool IsMyClanRow(int index, M_CLAN_RANK_INFO entry) =>
        index == 0 && IsMyClanInfo() && entry.CLAN_INFO_SUMMARY.ID == Player.CLAN.ID && Player.IsClan();

    private void FindClanClear(TypeClanRank type)
    {
        if (type >= TypeClanRank.Max)
            return;
        m_FindClanInfo[(int)type] = null;
        ChosenList?.Clear();
    }

    /// <summary>Whether a reply failed or was empty: a failed one is said, and either leaves the rankings empty.</summary>
    private bool Failed(M_ERROR? error, [NotNullWhen(false)] object? reply)
    {
        if (error == null && reply != null)
            return false;
        if (error != null)
            U_Popup.instance.Confirm("MSG_TITLE_ERROR", error.ToString(), "OK");
        Clear();
        Refresh();
        return true;
    }

    /// <summary>Empties every ranking; the stamps stay, so that an unchanged ranking is known again.</summary>
    private void Clear()
    {
        foreach (var list in lists)
            list.Clear();
        Array.Clear(m_IsMax);
        Array.Clear(m_MyClanInfo);
        Array.Clear(m_FindClanInfo);
    }

    private void Refresh()
    {
        m_ClanRankingScrollview.OnUpdateItems(false);
        ShowEmpty();
    }

    private void ShowEmpty() => m_objEmpty.SetActive(OnGetItemCount() == 0 && !U_LoadingBar.isActive());

    public string GetTip(TypeClanRank type) =>
        type switch
        {
            TypeClanRank.WeekRank => Localization.Format(
                TipKeys[1],
                m_RankInitTime - TimeManager.instance.CurDateTime() is { TotalSeconds: >= 0 } left
                    ? TimeManager.getRemainString(left)
                    : ""
            ),
            < TypeClanRank.Max => Localization.Get(TipKeys[(int)type]),
            _ => "",
        };
}
