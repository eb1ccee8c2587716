namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A long list drawn with a fixed set of rows: <c>ui.Piece&lt;UIRecycleScrollView&gt;().Rows(list => …)</c>.</summary>
public sealed class UIRecycleScrollView : Piece
{
    public CUIListView m_ListView { get; } = new();

    public bool IsInit { get; private set; }

    /// <summary>Sets the template that adds one row, of a fixed height, to the list.</summary>
    public UIRecycleScrollView Rows(Func<Layout, IHasWidget> template, float gap = Space.S)
    {
        (m_ListView.m_Item, m_ListView.m_ItemPadding) = (template, new Vector2(gap));
        return this;
    }

    /// <summary>
    /// Binds the list and builds its rows. A later call only returns to the start, unless it is forced or the list has
    /// changed size since.
    /// </summary>
    public void Init(
        Action<int, Entity> OnUpdateItem,
        Func<int> OnGetItemCount,
        bool forceInit = false,
        Action? deleEndLine = null,
        Action? deleStartLine = null
    )
    {
        (m_ListView.OnUpdateItem, m_ListView.OnGetItemCount) = (OnUpdateItem, OnGetItemCount);
        if (IsInit && !forceInit && m_ListView.IsBuiltForSize)
            m_ListView.Reset();
        else
            m_ListView.Init(deleEndLine, deleStartLine);
        IsInit = true;
    }

    public void OnUpdateItems(bool isMovePos) => Bound?.Refresh(isMovePos);

    public void OnResetItems() => Bound?.Reset();

    public void SetFocusItems(int index) => Bound?.SetFocus(index);

    private CUIListView? Bound => IsInit ? m_ListView : null;

    protected override void Build(Layout ui) =>
        m_ListView.m_ScrollView = ui.Grow().AlignSelf(Align.Stretch).Scroll("list");
}
