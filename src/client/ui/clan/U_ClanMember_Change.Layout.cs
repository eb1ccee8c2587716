/*
 * Builds the grade dialog: the member's name, one toggle per choice, and the cancel and OK
 * buttons. Objs and toggles come from the same rows, so one index means the same choice in both.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_ClanMember_Change
{
    private U_Clan_Member_Type[] Objs = [];
    private Toggle[] toggles = [];
    private Label txt_member = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_MEMBER_3", btn_Cancel, 520);
        txt_member = dialog.Heading().Named("txt_member").Verbatim();
        // The order of the rows is part of the logic. Open turns an index into a TYPE_CLAN_MEMBER
        // and Choose turns a grade back into an index, so expelling must stay first, at index 0,
        // and the others must follow the enum.
        var choices = dialog.Tabs(vertical: true);
        (string Name, string Key, string Icon, Action OnClick)[] rows =
        [
            ("btn_KickOut", "CLAN_MEMBER_EXPEL", "icon_exit", btn_KickOut),
            ("btn_Normal", "CLAN_NORMAL", "icon_user", btn_Normal),
            ("btn_Staff", "CLAN_STAFF", "icon_star", btn_Staff),
            ("btn_Master", "CLAN_MASTER", "icon_crown", btn_Master),
        ];
        Objs = [.. rows.Select(row => Choice(choices, row.Name, row.Key, row.Icon, row.OnClick))];
        toggles = [.. Objs.Select(choice => choice.btn_select)];
        dialog.Footer.Button("btn_cancel", "CANCEL", btn_Cancel, Tone.Quiet);
        dialog.Footer.Button("btn_ok", "OK", btn_ok, Tone.Primary);
    }

    private static U_Clan_Member_Type Choice(TabBar choices, string name, string key, string icon, Action onClick)
    {
        var toggle = choices.Tab(name, key, onClick, icon).FillWidth();
        return new U_Clan_Member_Type { btn_select = toggle, img_alpha = toggle.Icon };
    }
}
