namespace Zarn.Client.Ui.Framework.Widgets;

/// <summary>A row and the index of the item that it shows, which is also its name.</summary>
public sealed class CListViewItem(Widget row)
{
    public int m_Index { get; internal set; }

    public Entity m_RowObject => row.Entity;

    internal Widget Widget => row;
}

/// <summary>
/// Shows any number of items with a few more rows than fit in a scroll view, by moving each line of rows
/// that leaves the view to the other end. The rows always show consecutive items.
/// </summary>
public sealed class CUIListView
{
    private readonly List<CListViewItem> m_listItem = [];
    private Action? m_deleStartLine;
    private Action? m_deleEndLine;
    private Vector2 m_TotalItemSize;
    private Vector2 builtFor;
    private bool isGrid;
    private int m_rowCount;
    private int m_columnCount;

    public ScrollView m_ScrollView { get; set; } = null!;

    /// <summary>Adds one row. A row with no fixed width is as wide as the list.</summary>
    public Func<Layout, IHasWidget>? m_Item { get; set; }

    /// <summary>Lines of rows kept beyond those that fit in the view.</summary>
    public int m_AddRowORColumn { get; set; } = 2;

    public Vector2 m_ItemPadding { get; set; }

    public Action<int, Entity> OnUpdateItem { get; set; } = (_, _) => { };

    public Func<int> OnGetItemCount { get; set; } = () => 0;

    private bool m_bHorizontal => m_ScrollView.IsHorizontal;

    /// <summary>The rows side by side across the direction of scrolling.</summary>
    private int PerLine => m_bHorizontal ? m_rowCount : m_columnCount;

    private float Pitch => m_bHorizontal ? m_TotalItemSize.X : m_TotalItemSize.Y;

    private int LineCount => (OnGetItemCount() + PerLine - 1) / PerLine;

    public int GetRowCount() => m_rowCount;

    public int GetColumnCount() => m_columnCount;

    public IReadOnlyList<CListViewItem> GetList() => m_listItem;

    public Entity? GetItem(int index) => m_listItem.Find(item => item.m_Index == index)?.m_RowObject;

    /// <summary>Whether the rows were laid out for the list's present size, which a reshaped window changes.</summary>
    public bool IsBuiltForSize
    {
        get
        {
            UiRoot.Current?.Refresh();
            return m_ScrollView.Widget.Size == builtFor;
        }
    }

    public float GetContentsSize() => Math.Max(0, LineCount * Pitch - (m_bHorizontal ? 0 : m_ItemPadding.Y));

    /// <param name="deleEndLine">Told on every move of a vertical list that has no more items to bring in at its end.</param>
    /// <param name="deleStartLine">Told on every move of a vertical list that has no more items to bring in at its start.</param>
    public void Init(Action? deleEndLine = null, Action? deleStartLine = null)
    {
        Clear();
        if (m_Item is null)
            return;
        (m_deleEndLine, m_deleStartLine) = (deleEndLine, deleStartLine);
        m_ScrollView.Moved.Add(Update);
        UiRoot.Current?.Refresh();

        var view = builtFor = m_ScrollView.Widget.Size;
        var sample = AddRow();
        isGrid = sample.FixedWidth is not null;
        m_TotalItemSize = new Vector2(sample.FixedWidth ?? view.X, sample.Measure(view.X).Y) + m_ItemPadding;
        // Across the scrolling direction only whole items fit, the last one without its gap; along it, part of one
        // more shows.
        var fitting = Vector2.Max(Vector2.One, Vector2.Round(view / m_TotalItemSize));
        var across = Vector2.Max(Vector2.One, Vector2.Truncate((view + m_ItemPadding) / m_TotalItemSize));
        m_columnCount = m_bHorizontal ? (int)fitting.X + m_AddRowORColumn : (int)across.X;
        m_rowCount = m_bHorizontal ? (int)across.Y : (int)fitting.Y + m_AddRowORColumn;
        while (m_listItem.Count < m_rowCount * m_columnCount)
            AddRow();
        Reset();
    }

    /// <summary>
    /// Lays a grid out again, keeping its place, once a reshaped window lets a different number of its tiles fit
    /// across. Anything else keeps its rows, which their users may hold on to.
    /// </summary>
    public void Reshape()
    {
        var width = m_ScrollView.Widget.Size.X;
        if (!isGrid || m_bHorizontal || m_listItem.Count == 0 || width == builtFor.X)
            return;
        builtFor.X = width;
        if (Math.Max(1, (int)((width + m_ItemPadding.X) / m_TotalItemSize.X)) == m_columnCount)
            return;
        var first = m_listItem[0].m_Index;
        Init(m_deleEndLine, m_deleStartLine);
        m_ScrollView.ScrollTo(first / PerLine * Pitch);
    }

    /// <summary>Returns to the first item.</summary>
    public void Reset()
    {
        foreach (var (index, item) in m_listItem.Index())
            Bind(item, index);
        FitContent();
        m_ScrollView.JumpTo(0);
    }

    /// <summary>Refills the rows in place. A list that has become too short for its position springs back.</summary>
    /// <param name="isMovoPos">False goes to the new end at once.</param>
    public void Refresh(bool isMovoPos)
    {
        foreach (var item in m_listItem)
            Bind(item, item.m_Index);
        FitContent();
        if (!isMovoPos && m_ScrollView.Offset > m_ScrollView.MaxOffset)
            m_ScrollView.JumpTo(m_ScrollView.MaxOffset);
    }

    /// <summary>
    /// Scrolls a vertical list so that the centre of the view comes to the line before the item's, and a horizontal
    /// one so that it comes to the near edge of the item's column; neither goes past the ends of the list.
    /// </summary>
    public void SetFocus(int index)
    {
        if (m_listItem.Count == 0)
            return;
        var line = Math.Min(index, OnGetItemCount()) / PerLine;
        if (m_bHorizontal)
        {
            var width = m_ScrollView.Widget.Size.X;
            m_ScrollView.ScrollTo(Math.Min(line * Pitch - width * 0.5f, GetContentsSize() - width));
            return;
        }
        var (view, gap) = (m_ScrollView.Widget.Size.Y, m_ItemPadding.Y);
        var offset = Math.Max((line - 0.5f) * Pitch - (view - gap) * 0.5f, gap * 0.5f);
        m_ScrollView.ScrollTo(Math.Min(offset, LineCount * Pitch - view));
    }

    public void Clear()
    {
        foreach (var item in m_listItem)
            item.m_RowObject.DestroyNow();
        m_listItem.Clear();
    }

    private void Update()
    {
        if (m_listItem.Count == 0)
            return;
        // A line of rows goes to the other end once its centre is more than half the rows' extent from the view's
        // centre, which keeps a spare line beyond each edge of the view.
        var lines = m_listItem.Count / PerLine;
        var view = m_bHorizontal ? m_ScrollView.Widget.Size.X : m_ScrollView.Widget.Size.Y;
        var extent = Pitch * lines * 0.5f;
        var beyond = extent - (view - Pitch) * 0.5f;
        var lastStart = Math.Max(0, LineCount - lines);
        var wanted = (int)MathF.Ceiling((m_ScrollView.Offset - beyond) / Pitch);
        var line = Math.Clamp(wanted, 0, lastStart);
        var count = OnGetItemCount();
        while (m_listItem[0].m_Index < line * PerLine)
        {
            var index = m_listItem[^1].m_Index + 1;
            Recycle(from: 0, to: m_listItem.Count - 1, index);
            // A line brought round that reaches past the last item is the end, as is a line that would have been.
            if (index % PerLine == PerLine - 1 && index >= count && !m_bHorizontal)
                m_deleEndLine?.Invoke();
        }
        while (m_listItem[0].m_Index > line * PerLine)
            Recycle(from: m_listItem.Count - 1, to: 0, m_listItem[0].m_Index - 1);

        if (m_bHorizontal)
            return;
        if (wanted < 0)
            m_deleStartLine?.Invoke();
        if (wanted > lastStart)
            m_deleEndLine?.Invoke();
    }

    private void Recycle(int from, int to, int index)
    {
        var item = m_listItem[from];
        m_listItem.RemoveAt(from);
        m_listItem.Insert(to, item);
        Bind(item, index);
    }

    private void Bind(CListViewItem item, int index)
    {
        item.m_Index = index;
        var (line, place) = Math.DivRem(index, PerLine);
        var corner = (m_bHorizontal ? new Vector2(line, place) : new Vector2(place, line)) * m_TotalItemSize;
        var row = item.Widget.Named($"{index}").Dock(Anchor.TopLeft);
        row.Margin = new Insets(corner.X, corner.Y, 0, 0);
        var isShown = index < OnGetItemCount();
        if (isShown)
            OnUpdateItem(index, row.Entity);
        row.Entity.SetActive(isShown);
    }

    private Widget AddRow()
    {
        var row = m_Item!(m_ScrollView.Content.Inside()).Widget;
        m_listItem.Add(new CListViewItem(row.FixedWidth is null ? row.FillWidth() : row));
        return row;
    }

    private void FitContent()
    {
        if (m_listItem.Count == 0)
            return;
        if (m_bHorizontal)
            m_ScrollView.Content.Width = GetContentsSize();
        else
            m_ScrollView.Content.Height = GetContentsSize();
    }
}
