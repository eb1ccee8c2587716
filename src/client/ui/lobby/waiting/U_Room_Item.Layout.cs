/*
 * Builds the slot's row once and hands its clicks to the handlers in the other half of the class.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

public sealed partial class U_Room_Item
{
    private SlotFaces faces = null!;
    private MarkClan clan_mark = null!;
    private Sprite img_ping = null!;

    protected override void Build(Layout ui)
    {
        ui.Height(42);
        faces = new SlotFaces(ui, 2, 168, btn_Slot_Open, btn_Slot_Close, user => clan_mark = user.Piece<MarkClan>());
        // Stays hidden until set_Ping has a reading to show.
        img_ping = faces.Row.Icon("", 20).Named("img_ping").Hidden();
        faces.Row.IconButton("btn_card", "icon_user", "TOP_MY_INFO", btn_Slot_Player, Tone.Quiet).Size(40);
    }
}
