/*
 * Builds the search dialog: a message line, the input with its switch between name and number, and
 * the two footer buttons. ShowKind later sets the keys of the message, the placeholder and the
 * switch to suit the kind of search.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Search
{
    private Label txt_switch = null!;
    private TextInput input_clan = null!;
    private Label txt_message = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_UI_SEARCH", btn_cancel, 560);
        txt_message = dialog.Caption().Named("txt_message").Muted();
        var row = dialog.Row(Space.S);
        input_clan = row.Input("input_clan", 10, "LOBBY_3", btn_Ok).Grow();
        // Only the label is kept, since ShowKind changes its key and nothing else of the button.
        txt_switch = row.Button("btn_switch", "LOBBY_6", btn_switch, Tone.Quiet, "icon_swap").Label;
        dialog.Footer.Button("btn_cancel", "CANCEL", btn_cancel, Tone.Quiet);
        dialog.Footer.Button("btn_Ok", "CLAN_UI_SEARCH", btn_Ok, Tone.Primary, "icon_search");
    }
}
