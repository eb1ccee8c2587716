/*
 * Builds the gift dialog and keeps the two widgets the rest of the class works with: the code
 * input, whose changes enable or disable sending, and the send button.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_Lobby_Gift
{
    private const int LongestCode = 32;

    private TextInput input_code = null!;
    private Button btn_send = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("LOBBY_GIFT_TITLE", btn_Exit);
        dialog.Paragraph("GIFT_HINT");
        // Its last argument is the send button's own handler, which ignores an empty code.
        input_code = dialog.Input("input_code", LongestCode, "GIFT_PLACEHOLDER", btn_GiftSend);
        input_code.Changed.Add(callback_Input);
        dialog.Footer.Button("btn_cancel", "GIFT_CANCEL", btn_Exit);
        btn_send = dialog.Footer.Button("btn_send", "GIFT_SEND", btn_GiftSend, Tone.Primary, "icon_gift");
    }
}
