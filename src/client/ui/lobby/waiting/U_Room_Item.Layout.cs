namespace Zarn.Client.Ui.Lobby.Waiting;

public sealed partial class U_Room_Item
{
    private readonly List<Entity> masterHints = [];
    private Entity go_user = null!;
    private Entity go_open = null!;
    private Entity go_close = null!;
    private Entity img_master = null!;
    private Entity img_My = null!;
    private Mark mark = null!;
    private MarkClan clan_mark = null!;
    private Label txt_name = null!;
    private Label txt_ready = null!;
    private Sprite img_ping = null!;

    protected override void Build(Layout ui)
    {
        ui.Height(42);
        var user = ui.Row().Named("user").Fill().Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.S, 0, 2, 0);
        go_user = user;
        img_My = user.Group("my").Fill().Round(Metrics.Radius).Edge(Palette.Action, 2);
        mark = user.Piece<Mark>();
        clan_mark = user.Piece<MarkClan>();
        txt_name = user.Value().Named("txt_name").Verbatim().AtMost(width: 168);
        img_master = user.Icon("icon_crown", 20).Tint(Palette.Action).Entity;
        user.Spacer();
        txt_ready = user.Tag(null, Palette.Good).Named("txt_ready");
        img_ping = user.Icon("", 20).Named("img_ping").Hidden();
        user.IconButton("btn_card", "icon_user", "TOP_MY_INFO", btn_Slot_Player, Tone.Quiet).Size(40);

        (go_open, go_close) = ui.Vacancies(masterHints, btn_Slot_Open, btn_Slot_Close);
    }
}
