/*
 * Loads the clan's posts or its log page by page into msgList, from which the scrolling list takes
 * its rows, and handles editing the notice and writing posts. Initialize and the view toggles
 * clear the list and ask for page 0; CallAddMsg asks for later pages. Each reply moves its view's
 * offset, adds its messages and ends in SetBoard, which sorts and redraws. The flags isInit,
 * isMsgChange and isPending keep these paths from starting loads for one another.
 */
namespace Zarn.Client.Ui.Clan;

/// <summary>
/// The members' board or the clan's log in one scrolling list, under the clan's notice. Pages load as the last
/// row comes into view, one request at a time, until a view reports its end.
/// </summary>
public partial class U_Clan_Board : Piece
{
    private const float ToastSeconds = 1.5f;
    private const int TextLongest = 60;

    /// <summary>
    /// Holds posts or log lines, depending on the view that is on; changing the view empties it.
    /// </summary>
    private readonly List<M_CLAN_MESSAGE> msgList = [];

    /// <summary>The page to ask for next, or -1 when that view has no more.</summary>
    public int boardOffset { get; private set; }
    /// <summary>
    /// Counts for the log as boardOffset does for the board; only the offset of the view in use
    /// moves.
    /// </summary>
    public int logOffset { get; private set; }

    /// <summary>The next page starts the list anew; until it arrives the view toggles are ignored.</summary>
    public bool isInit { get; private set; }

    /// <summary>Set while the tab itself changes the list, so that refilling its rows asks for no page.</summary>
    public bool isMsgChange { get; private set; }

    /// <summary>Set while a page is on its way, so that the last row, filled again meanwhile, asks for no other.</summary>
    public bool isPending { get; private set; }

    private static M_PLAYER Player => DataManager.instance.player;
    private static int ClanId => Player.CLAN.ID;

    public void Initialize()
    {
        btn_Notice.Entity.SetActive(Player.IsClanManage());
        input_notice.Entity.SetActive(false);
        boardOffset = logOffset = 0;
        isMsgChange = false;
        msgList.Clear();
        // isInit goes first, so that the toggles, switched here, start no load of their own.
        isInit = true;
        check_board.Set(true, notify: false);
        check_Log.Set(false, notify: false);
        Request(board: true);
    }

    public void btn_board()
    {
        if (check_board.IsOn && !isInit)
            StartOver(board: true);
    }

    public void btn_log()
    {
        if (check_Log.IsOn && !isInit)
            StartOver(board: false);
    }

    /// <summary>
    /// Resets only the chosen view's offset. The other one is reset when its own toggle is switched
    /// on.
    /// </summary>
    private void StartOver(bool board)
    {
        if (board)
            boardOffset = 0;
        else
            logOffset = 0;
        msgList.Clear();
        isInit = true;
        Request(board);
    }

    public void CallAddMsg()
    {
        if (isMsgChange || isPending)
            return;
        // An offset of -1 ends the loading for that view until StartOver or Initialize sets it
        // back to 0.
        if (check_board.IsOn && boardOffset >= 0)
            Request(board: true);
        else if (check_Log.IsOn && logOffset >= 0)
            Request(board: false);
    }

    private void Request(bool board)
    {
        // Set before the call, so that the reply, which clears it, comes after it in every case.
        isPending = true;
        using var waiting = HttpManager.Waiting();
        if (board)
            HttpManager.WWW_ClanBoards(ClanId, boardOffset, ReciveBoard);
        else
            HttpManager.WWW_ClanLogs(ClanId, logOffset, ReciveClanLog);
    }

    public void ReciveBoard(ClanBoardPage? reply)
    {
        // Cleared first, because ShowEmpty keeps the empty notice hidden while a page is pending.
        isPending = false;
        if (reply == null)
        {
            boardOffset = -1;
            ShowEmpty();
            return;
        }
        // Page 0 with posts moves the offset to 1, the next page to ask for. An empty page 1 moves
        // it to 2 and then to -1 below. This is settled before SetBoard, whose refilled rows may
        // ask for the next page.
        boardOffset++;
        // A reply without a notice leaves the shown one alone; an empty notice is replaced by a
        // standard text.
        if (reply.NOTICE is { } notice)
        {
            var text = notice.Length > 0 ? notice : Localization.Get("CLAN_INFO_2");
            txt_notice.Text = text;
            input_notice.Placeholder.Text = text;
        }
        if (reply.BOARD is { Count: > 0 } posts)
            msgList.AddRange(posts);
        else
            boardOffset = -1;
        SetBoard();
    }

    public void ReciveClanLog(List<M_CLAN_LOG>? lines)
    {
        isPending = false;
        if (lines == null)
        {
            logOffset = -1;
            ShowEmpty();
            return;
        }
        logOffset++;
        if (lines.Count > 0)
            msgList.AddRange(lines);
        else
            logOffset = -1;
        SetBoard();
    }

    public void SetBoard()
    {
        // Sorts the whole list, not just the new page, so posts inserted by hand also find their
        // place. Messages with equal times may swap, as List.Sort is not stable.
        msgList.Sort(SortByTime);
        // A first page builds the list anew, while a later one only updates the items already
        // there.
        if (isInit)
            clanBoardScrollview.Init();
        else
            clanBoardScrollview.OnUpdateItems();
        isInit = false;
        ShowEmpty();
    }

    /// <summary>
    /// Puts the latest first by comparing the texts backwards: for x "10" and y "20" the result is
    /// positive, so x goes after y. It holds only while TIME's text order is its time order.
    /// </summary>
    public int SortByTime(M_CLAN_MESSAGE x, M_CLAN_MESSAGE y) => string.CompareOrdinal(y.TIME, x.TIME);

    public int GetMsgCount() => msgList.Count;

    /// <summary>
    /// Gives null outside the list instead of throwing: with 3 messages, index 3 and index -1 both
    /// give null.
    /// </summary>
    public M_CLAN_MESSAGE? GetMsgByIndex(int index) => index >= 0 && index < msgList.Count ? msgList[index] : null;

    public void RemoveMsg(int uid)
    {
        // Looks at posts only, so log lines are passed over. An unknown uid removes nothing, and
        // the list is redrawn all the same.
        var index = msgList.FindIndex(message => message is M_CLAN_BOARD post && post.UID == uid);
        if (index >= 0)
            msgList.RemoveAt(index);
        isMsgChange = true;
        clanBoardScrollview.OnUpdateItems();
        isMsgChange = false;
        ShowEmpty();
    }

    public void btn_NoticeEdit()
    {
        // The right is tested again on the click, since it may have been lost after Initialize
        // showed the button.
        if (!Player.IsClanManage())
        {
            btn_Notice.Entity.SetActive(false);
            return;
        }
        input_notice.Entity.SetActive(true);
        input_notice.Interactable = true;
        input_notice.Text = "";
        input_notice.Focus();
    }

    public void callback_Input_Notice()
    {
        var value = input_notice.Text;
        var isRefused = U_Clan.isOverOrEmpty(value, TextLongest, 0);
        input_notice.Blur();
        // Refused text stays in the open input, where it can be corrected.
        if (isRefused)
            return;
        // The input closes before the reply comes. The label changes only on success, from the
        // captured value, so a failure leaves the old notice showing.
        input_notice.Text = "";
        input_notice.Entity.SetActive(false);
        HttpManager.WWW_ClanNotice(
            ClanId,
            1,
            value,
            isDone =>
            {
                if (isDone)
                {
                    txt_notice.Text = value;
                    input_notice.Placeholder.Text = value;
                }
                else if (HttpManager.GetError() is { } error)
                    U_Message.instance.View(error.ToString(), ToastSeconds);
            }
        );
    }

    public void btn_Write() => U_Popup.instance.ViewInputBoard("CLAN_BOARD_2", "CLAN_BOARD_3", Callback_BoardWrite);

    public void Callback_BoardWrite(string text)
    {
        if (U_Clan.isOverOrEmpty(text, TextLongest, 0))
            return;
        HttpManager.WWW_ClanBoardWrite(
            ClanId,
            text,
            written =>
            {
                if (written == null)
                {
                    if (HttpManager.GetError() is { } error)
                        U_Message.instance.View(error.ToString(), ToastSeconds);
                    return;
                }
                U_Message.instance.View(Localization.Get("CLAN_BOARD_7"), ToastSeconds);
                // The list holds log lines now, so the post is not inserted; switching back to the
                // board loads it from page 0.
                if (check_Log.IsOn)
                    return;
                // The reply supplies only the id and the time; the rest is filled in from the
                // player and the text sent. Placing it at index 0 fits the order with the latest
                // first.
                var post = new M_CLAN_BOARD
                {
                    UID = written.UID,
                    WRITER_GUID = Player.ID,
                    WRITER_NAME = Player.NAME,
                    TEXT = text,
                    TIME = written.TIME,
                };
                isMsgChange = true;
                msgList.Insert(0, post);
                clanBoardScrollview.OnResetItems();
                isMsgChange = false;
                ShowEmpty();
            }
        );
    }

    private void ShowEmpty() => m_objEmpty.SetActive(msgList.Count == 0 && !isPending);
}
