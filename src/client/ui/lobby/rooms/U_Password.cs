/*
 * Holds the chosen room while the player types, then hands it and the password to
 * RoomRequests.Reserve. OnOpen stores the room and OnClose drops it, so checkPassward needs the
 * panel to be open. The input and the join button both lead there.
 */
using System.Globalization;

namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>Asks for a private room's password. Only the lobby server knows whether it is right.</summary>
public sealed class U_Password : Screen<U_Password, M_ROOM>
{
    private M_ROOM? room;
    private Label prompt = null!;
    private TextInput input = null!;

    /// <param name="privateRoom">Null hides the panel.</param>
    protected override Showing ShownAs => Showing.Dimmed;

    public void View(M_ROOM? privateRoom)
    {
        if (privateRoom is null)
            Close();
        else
            Open(privateRoom);
    }

    protected override void OnOpen(M_ROOM privateRoom)
    {
        room = privateRoom;
        prompt.Text = Localization.Format("PASSWORD_PROMPT", privateRoom.getName());
        input.Text = "";
        input.Focus();
    }

    protected override void OnClose() => room = null;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PASSWORD_TITLE", btn_Exit, width: 480);
        prompt = dialog.Paragraph();
        input = dialog.Input("input_password", limit: 6, "PASSWORD_EXAMPLE", checkPassward);
        dialog.Footer.Button("btn_ok", "PASSWORD_JOIN", checkPassward, Tone.Primary, "icon_unlock");
    }

    private void checkPassward()
    {
        // The value must fit a short, so "40000" is refused just as "12a" is. Leading zeros are
        // lost: "0042" is sent as 42.
        if (!short.TryParse(input.Text, CultureInfo.InvariantCulture, out var password))
        {
            Toast.Say("PASSWORD_ERROR_MSG01");
            return;
        }
        // The room is used before the exit, because closing sets it to null.
        RoomRequests.Reserve(room!, password);
        btn_Exit();
    }
}
