/*
 * Shows the notices as pooled rows beside the text of the chosen one. View fills the rows, picks
 * the notice to start with and opens the screen; a click on a row returns through the callback it
 * was given to Choose, which fills the page and refreshes the rows. Whether a notice is read is
 * held by NoticeBoard, not here, so a row's mark is only as fresh as its last Refresh.
 */
namespace Zarn.Client.Ui.Platform;

/// <summary>The platform's notice board: the server's notices, newest first, and the one chosen, which is then read.</summary>
public sealed partial class U_NoticeBoard : Screen<U_NoticeBoard>
{
    private Action? onClose;

    protected override Showing ShownAs => Showing.Dimmed;

    /// <param name="closed">Told once the board has been closed.</param>
    public void View(Action closed)
    {
        onClose = closed;
        // Turns the stored order round, so newest comes first only as long as NoticeBoard.Notices
        // runs from oldest to newest.
        var notices = NoticeBoard.Notices.Reverse().ToList();
        rows.Show(notices, (row, notice) => row.Show(notice, Choose));
        empty.SetActive(notices.Count == 0);
        reading.SetActive(notices.Count > 0);
        // Takes the first unread notice in display order, or else the top one: with C, B, A shown
        // and only C read, B opens. An empty list chooses nothing.
        if ((notices.FirstOrDefault(notice => !NoticeBoard.IsRead(notice)) ?? notices.FirstOrDefault()) is { } first)
            Choose(first);
        Open();
    }

    public IEnumerable<U_NoticeBoard_Item> Rows => rows.Shown;

    public void Choose(M_NOTICE notice)
    {
        // Comes before the rows are refreshed, since they ask IsRead again and would otherwise
        // keep the chosen notice's unread mark.
        NoticeBoard.MarkRead(notice);
        txt_title.Text = PlatformText.Of(notice.TITLE);
        txt_date.Text = notice.DATE;
        txt_text.Text = PlatformText.Of(notice.TEXT);
        foreach (var row in rows.Shown)
            row.Refresh(notice);
    }

    /// <summary>
    /// The field is emptied before the call, so each View's callback runs at most once, and one
    /// that calls View again keeps its new callback.
    /// </summary>
    protected override void OnClose() => Interlocked.Exchange(ref onClose, null)?.Invoke();
}

/// <summary>A notice's title and date in the board's list, marked while it is unread.</summary>
public sealed class U_NoticeBoard_Item : Piece
{
    private Button button = null!;
    private Label txt_title = null!;
    private Label txt_date = null!;
    private Entity mark_new = null!;
    private Action<M_NOTICE>? choose;

    public M_NOTICE Notice { get; private set; } = null!;

    public void Show(M_NOTICE notice, Action<M_NOTICE> onChoose)
    {
        (Notice, choose) = (notice, onChoose);
        Entity.Name = $"notice_{notice.ID}";
        txt_title.Text = PlatformText.Of(notice.TITLE);
        txt_date.Text = notice.DATE;
        // Clears the selection that a reused row may still have from its earlier notice.
        Refresh(null);
    }

    public void Refresh(M_NOTICE? chosen)
    {
        // Compares by reference, so Choose must be given the instance a row holds; an equal copy
        // would select no row.
        button.Selected = ReferenceEquals(chosen, Notice);
        mark_new.SetActive(!NoticeBoard.IsRead(Notice));
    }

    protected override void Build(Layout ui)
    {
        // Reads both members at the click, so a button built once serves whichever notice the row
        // shows by then.
        button = ui.AsColumn().RowButton("btn", () => choose?.Invoke(Notice));
        var texts = button.Inside().Column(0).Grow();
        txt_title = texts.Heading().Named("txt_title").Verbatim();
        txt_date = texts.Caption().Named("txt_date").Muted();
        mark_new = button.Inside().Tag("NOTICE_UNREAD", Palette.Red).Named("new").Entity;
    }
}
