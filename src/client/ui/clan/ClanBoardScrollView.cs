namespace Zarn.Client.Ui.Clan;

/// <summary>The board tab's recycling list, whose rows show the tab's messages and ask for more at the last one.</summary>
public sealed class ClanBoardScrollView : Piece
{
    private UIRecycleScrollView m_ListView = null!;

    public bool IsInit { get; private set; }

    private static U_Clan_Board Board => U_Clan.instance.Clan_Board;

    /// <summary>The first call builds the rows; later ones return to the first message.</summary>
    public void Init()
    {
        m_ListView.Init(OnUpdateItem, OnGetItemCount, forceInit: !IsInit);
        IsInit = true;
    }

    public void OnUpdateItems()
    {
        if (IsInit)
            m_ListView.OnUpdateItems(true);
    }

    public void OnResetItems()
    {
        if (IsInit)
            m_ListView.OnResetItems();
    }

    public void SetFocusItems(int index)
    {
        if (IsInit)
            m_ListView.SetFocusItems(index);
    }

    public int OnGetItemCount() => Board.GetMsgCount();

    public void OnUpdateItem(int index, Entity row)
    {
        if (row.Get<U_Clan_Board_Item>() is { } item && Board.GetMsgByIndex(index) is { } message)
        {
            if (message is M_CLAN_BOARD post)
                item.SetItem(post);
            else if (message is M_CLAN_LOG line)
                item.SetItem(line);
        }
        if (index == Board.GetMsgCount() - 1)
            Board.CallAddMsg();
    }

    protected override void Build(Layout ui) =>
        m_ListView = ui.Piece<UIRecycleScrollView>().Fill().Rows(rows => rows.Piece<U_Clan_Board_Item>(), Space.XS);
}
