using System.Globalization;

namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>Asks for a private room's password. Only the lobby server knows whether it is right.</summary>
public sealed class U_Password : Screen<U_Password>
{
    private M_ROOM? room;
    private Label prompt = null!;
    private TextInput input = null!;

    /// <param name="privateRoom">Null hides the panel.</param>
    public void View(M_ROOM? privateRoom)
    {
        room = privateRoom;
        if (room is null)
        {
            Entity.SetActive(false);
            return;
        }
        this.OpenDimmed();
        prompt.Text = Localization.Format("PASSWORD_PROMPT", room.getName());
        input.Text = "";
        input.Focus();
    }

    public override void UI_Exit() => View(null);

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PASSWORD_TITLE", btn_Exit, width: 480);
        prompt = dialog.Paragraph();
        input = dialog.Input("input_password", limit: 6, "PASSWORD_EXAMPLE", checkPassward);
        dialog.Footer.Button("btn_ok", "PASSWORD_JOIN", checkPassward, Tone.Primary, "icon_unlock");
    }

    private void checkPassward()
    {
        if (!short.TryParse(input.Text, CultureInfo.InvariantCulture, out var password))
        {
            Toast.Say("PASSWORD_ERROR_MSG01");
            return;
        }
        RoomRequests.Reserve(room!, password);
        btn_Exit();
    }
}
