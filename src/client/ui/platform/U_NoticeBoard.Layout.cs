/*
 * Builds the notice board's dialog, with a list 300 wide on the left and a reading page that takes
 * the rest of the row. The fields it fills are the ones View and Choose write to, so it has to run
 * before either of them.
 */
namespace Zarn.Client.Ui.Platform;

public sealed partial class U_NoticeBoard
{
    private PiecePool<U_NoticeBoard_Item> rows = null!;
    private Entity empty = null!;
    private Entity reading = null!;
    private Label txt_title = null!;
    private Label txt_date = null!;
    private Label txt_text = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("NOTICE_BOARD_TITLE", btn_Exit, 860, 560);
        var body = dialog.Row(Space.M).Grow().AlignSelf(Align.Stretch).AlignItems(Align.Stretch);
        var list = body.Group("list").Width(300).Plated(Palette.Ink.WithAlpha(0.6f));
        rows = new(list.Inside().Pad(Space.S).Scroll("scroll").Content.Inside().Column(Space.S));
        // Lies in the same box as the scrolling rows, so View switches it on only when there are
        // no notices.
        empty = list.Inside().Empty("NOTICE_BOARD_EMPTY", "icon_mail").Entity;

        var page = body.Column(Space.S).Named("reading").Grow();
        reading = page.Entity;
        txt_title = page.Title().Named("txt_title").Wrapped().Verbatim();
        txt_date = page.Caption().Named("txt_date").Muted();
        page.Divider();
        txt_text = page.Scroll("text").Grow().Content.Inside().Paragraph().Named("txt_text").Verbatim();
    }
}
