/*
 * Builds the clan card's controls and keeps the handles through which the rest of the class fills
 * them. The body shows the clan's mark and names, its master, two figures and the introduction;
 * the footer holds the price and the join button. Build stores no clan data: set_Screen writes it,
 * so Build must have run before a card is opened, as the fields are null until then.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_ClanCard
{
    /// <summary>
    /// Holds the body but not the footer. OpenOn hides it and set_Screen shows it again, so a card
    /// opened by id does not show the previous clan's details while the request runs.
    /// </summary>
    private Entity MAIN = null!;
    private Button btn_join = null!;
    private MarkClan mark = null!;
    private Label txt_name = null!;
    private Label txt_id = null!;
    private Label txt_count = null!;
    private Label txt_introduce = null!;
    private Mark mark_master = null!;
    private Label txt_master_name = null!;
    private Label txt_master_info = null!;
    private Label txt_week_rank = null!;
    private Label txt_rate = null!;
    private Label txt_price = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_CARD_3", btn_Exit, 600);
        var main = dialog.Column(Space.M).Named("MAIN");
        MAIN = main.Entity;
        var head = main.Row(Space.M);
        mark = head.Piece<MarkClan>().Size(88);
        var names = head.Column(Space.XS).Grow();
        txt_name = names.Title().Named("txt_name").Verbatim();
        txt_id = names.Caption().Named("txt_id").Muted();
        var count = names.Row(Space.S);
        count.Icon("icon_users", 20).Tint(Palette.Muted);
        txt_count = count.Value(TextStyle.Heading).Named("txt_count");

        var master = main.Row(Space.S).Plated(Palette.Raised).Pad(Space.M, Space.S);
        master.Caption("CLAN_UI_MASTER").Muted();
        mark_master = master.Piece<Mark>().Size(32);
        txt_master_name = master.Value().Named("txt_master_name").Verbatim().Grow();
        txt_master_info = master.Caption().Named("txt_master_info").Muted();

        var figures = main.Row(Space.S);
        txt_week_rank = Figure(figures, "CLAN_UI_RANK_WEEK");
        txt_rate = Figure(figures, "CLAN_UI_RATE");

        var intro = main.Column(Space.XS).Plated(Palette.Raised).Pad(Space.M, Space.S);
        intro.Caption("CLAN_UI_INTRO").Muted();
        txt_introduce = intro.Paragraph().Named("txt_introduce").Verbatim();

        txt_price = dialog.Footer.Caption().Named("txt_price").Muted();
        dialog.Footer.Spacer();
        btn_join = dialog.Footer.Button("btn_join", "CLAN_UI_JOIN", btn_ClanJoin, Tone.Primary, "icon_mail");
    }

    /// <summary>
    /// Returns only the value label, since the caption under the key does not change afterwards.
    /// Both cells name that label "value", so they are told apart by the field that keeps them, not
    /// by entity name.
    /// </summary>
    private static Label Figure(Layout row, string key)
    {
        var cell = row.Column(2).Plated(Palette.Raised).Pad(Space.M, Space.S).Grow();
        cell.Caption(key).Muted();
        return cell.Value(TextStyle.Heading).Named("value");
    }
}
