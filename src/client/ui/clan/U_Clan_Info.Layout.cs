/*
 * Builds the dialog that presents a clan with its emblem, flag, master, figures and introduction,
 * and offers to join it. Build sets up the frame and the captions and keeps in fields the widgets
 * whose content depends on the clan. It reads no clan data itself, so those fields have to be
 * filled after it has run.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Info
{
    private MarkClan clanMark = null!;
    private Sprite img_Flag = null!;
    private Label txt_clanName = null!;
    private Label txt_clanID = null!;
    private Mark masterMark = null!;
    private Label txt_masterName = null!;
    private Label txt_clanNumber = null!;
    private Label txt_accumRank = null!;
    private Label txt_accumPoint = null!;
    private Label txt_weekRank = null!;
    private Label txt_weekPoint = null!;
    private Label txt_clanRate = null!;
    private Label txt_clanNotice = null!;
    private Button img_btnBG = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_CARD_3", btn_Close, 640);
        var head = dialog.Row(Space.M);
        clanMark = head.Piece<MarkClan>().Size(88);
        var names = head.Column(Space.XS).Grow();
        var nameRow = names.Row(Space.S);
        img_Flag = nameRow.Sprite("flag_world").Named("img_Flag").Size(36, 24);
        // Names and the introduction are written by players and marked Verbatim, as in
        // U_Clan_Detail.
        txt_clanName = nameRow.Title().Named("txt_clanName").Verbatim().Grow();
        txt_clanID = names.Caption().Named("txt_clanID").Muted();
        var master = names.Row(Space.S);
        master.Caption("CLAN_UI_MASTER").Muted();
        masterMark = master.Piece<Mark>().Size(28);
        txt_masterName = master.Value().Named("txt_masterName").Verbatim().Grow();
        master.Icon("icon_users", 20).Tint(Palette.Muted);
        txt_clanNumber = master.Value(TextStyle.Heading).Named("txt_clanNumber");

        // Three cells a row put each rank under its own points; the sixth cell stays empty.
        var figures = dialog.Grid(3, Space.S, 64);
        txt_accumPoint = Figure(figures, "CLAN_UI_POINTS_ACCUM");
        txt_weekPoint = Figure(figures, "CLAN_UI_POINTS_WEEK");
        txt_clanRate = Figure(figures, "CLAN_UI_RATE");
        txt_accumRank = Figure(figures, "CLAN_UI_RANK_ACCUM");
        txt_weekRank = Figure(figures, "CLAN_UI_RANK_WEEK");

        // The least height keeps the panel from shrinking when the introduction is short or empty.
        var intro = dialog.Column(Space.XS).Plated(Palette.Raised).Pad(Space.M, Space.S).AtLeast(height: 72);
        intro.Caption("CLAN_UI_INTRO").Muted();
        txt_clanNotice = intro.Paragraph().Named("txt_clanNotice").Verbatim();

        dialog.Footer.Button("btn_close", "CANCEL", btn_Close, Tone.Quiet);
        // Kept in a field, unlike the close button, so that it can be changed after the dialog is
        // built.
        img_btnBG = dialog.Footer.Button("btn_comfirm", "CLAN_UI_JOIN", btn_comfirm, Tone.Primary, "icon_mail");
    }

    /// <summary>
    /// Repeats the helper of the same name in U_Clan_Detail, so change both to keep the figures of
    /// the two views alike.
    /// </summary>
    private static Label Figure(Layout grid, string key)
    {
        var cell = grid.Column(2).Plated(Palette.Raised).Pad(Space.M, Space.S);
        cell.Caption(key).Muted();
        return cell.Value(TextStyle.Heading).Named("value");
    }
}
