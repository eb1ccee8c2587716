/*
 * Loads one ranking page by page and feeds it to the recycled scroll view. WWW_ReqRankList answers
 * from the cache where it can, and otherwise asks the server and lets OnListReply merge the page
 * and redraw. CheckEndLine and CheckStartLine are the scroll view's callbacks at the two ends;
 * they widen the cached range and send the next request. m_isAddingSlotItem is up from a request
 * until its rows are drawn, which keeps the two callbacks from asking again meanwhile.
 */
namespace Zarn.Client.Ui.Records;

// The list of one ranking: its pages are fetched as the list reaches either end, and kept until a renewal.
public partial class U_Ranking
{
    private static int OwnId => DataManager.isActive() ? DataManager.instance.player.ID : 0;

    public void WWW_ReqRankList(RankPageRequest request)
    {
        var type = (TYPE_RANK)request.Type;
        m_curRankTap = type;
        m_txt_ranklist_title.Text = Localization.Get(GetRankListTitle(type));
        m_isAddingSlotItem = true;
        request.IsFirstAdd = cache.Of(request.Type) is null;
        request.TargetScrollIndex = 0;
        // Own entries are filed under the My types, so a list type is shifted first: AccumKD, 2,
        // looks under MyAccumKD, 7.
        var own = m_dicMyRank.TryGetValue((int)GetMyRankType(type), out var entry) ? entry : (UserRankData?)null;
        if (cache.IsHit(request, own))
        {
            RefreshScroll();
            m_isAddingSlotItem = false;
            m_txt_noRank.Entity.SetActive(cache.Of(request.Type)!.ListRank.Count == 0);
            return;
        }
        HttpManager.WWW_ListRank(
            (int)GetServerRankType(type),
            request.Start,
            m_listRangeCount,
            (error, page) => OnListReply(request, error, page)
        );
    }

    private void OnListReply(RankPageRequest request, M_ERROR? error, PlayerRankPage? page)
    {
        if (error != null)
        {
            U_Popup.instance.Confirm("MSG_TITLE_ERROR", error.ToString(), "OK");
            cache.Reset(request.Type);
            m_uiScrollview.Init(OnUpdateItem, OnGetItemCount, true, CheckEndLine, CheckStartLine);
        }
        else
        {
            if (cache.Merge(request, page))
                WWW_MyReqRankInfo();
            // A first page, or one from place 1, sets the view up anew, as does a cache shorter
            // than the view's row count; otherwise the view is kept and its items are updated.
            if (request.IsFirstAdd || request.Start == 1)
                RefreshScroll();
            else if ((cache.Of(request.Type)?.ListRank.Count ?? 0) < m_uiScrollview.m_ListView.GetRowCount())
                RefreshScroll();
            else
            {
                m_uiScrollview.SetFocusItems(request.TargetScrollIndex);
                m_uiScrollview.OnUpdateItems(false);
            }
        }
        // Cleared after an error too, or the callbacks at both ends would stay blocked.
        m_isAddingSlotItem = false;
        m_txt_noRank.Entity.SetActive(cache.Of(request.Type) is not { ListRank.Count: > 0 });
    }

    private void RefreshScroll()
    {
        if (cache.Of((int)m_curRankTap) is not { } cached)
            return;
        m_uiScrollview.Init(OnUpdateItem, OnGetItemCount, true, CheckEndLine, CheckStartLine);
        if (m_dicMyRank.TryGetValue((int)m_curRankTap, out var own))
        {
            // An own row that is not among the loaded ones gives -1, so the focus falls to 0.
            var index = cached.ListRank.FindIndex(entry => entry.ID == own.MRank.ID);
            m_uiScrollview.SetFocusItems(index + 1);
            m_uiScrollview.OnUpdateItems(false);
        }
    }

    public void CheckEndLine()
    {
        if (m_isAddingSlotItem || cache.Of((int)m_curRankTap) is not { IsEndData: false } cached)
            return;
        m_isAddingSlotItem = true;
        using var waiting = HttpManager.Waiting();
        // The old end is kept before the range grows, because the fetch starts one past it: an end
        // of 60 asks from place 61.
        var oldEnd = cached.EndListIndex;
        cached.EndListIndex += m_listRangeCount;
        WWW_ReqRankList(
            new((int)m_curRankTap, oldEnd + 1, cached.StartListIndex, cached.EndListIndex, IsDescending: true)
        );
    }

    public void CheckStartLine()
    {
        if (m_isAddingSlotItem || cache.Of((int)m_curRankTap) is not { StartListIndex: >= 2 } cached)
            return;
        m_isAddingSlotItem = true;
        using var waiting = HttpManager.Waiting();
        // Stops at place 1: from 12, with a page of say 30, the start becomes 1 and not -18. The
        // request still asks for a full page, so its reply may overlap rows already held.
        cached.StartListIndex = Math.Max(1, cached.StartListIndex - m_listRangeCount);
        WWW_ReqRankList(
            new(
                (int)m_curRankTap,
                cached.StartListIndex,
                cached.StartListIndex,
                cached.EndListIndex,
                IsDescending: false
            )
        );
    }

    private void OnUpdateItem(int index, Entity row)
    {
        if (row.Get<U_Slot_Ranking>() is not { } slot || cache.Of((int)m_curRankTap) is not { } cached)
            return;
        slot.SetSlot(GetServerRankType(m_curRankTap), cached.ListRank.ElementAtOrDefault(index), OwnId);
    }

    private int OnGetItemCount() => cache.Of((int)m_curRankTap)?.ListRank.Count ?? 0;
}
