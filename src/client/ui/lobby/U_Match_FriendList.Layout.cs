/*
 * Builds the invite dialog with a line for the wait text, a scrolling table for the rows and an
 * empty notice that stays hidden until the list proves too short.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Match_FriendList
{
    private Layout table = null!;
    private Label txt_tip = null!;
    private Entity obj_Empty = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_MEMBER_INVITE_01", btn_Exit, 640, 560);
        txt_tip = dialog.Caption().Named("txt_tip").Muted();
        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        // ClearRows destroys all children of this column, so only rows belong in it.
        table = lines.Inside().Pad(Space.S).Scroll("scroll").Content.Inside().Column(Space.S).Named("table");
        obj_Empty = lines.Inside().Empty("WAITINGROOM_INVITE_004", "icon_users");
        obj_Empty.SetActive(false);
    }
}
