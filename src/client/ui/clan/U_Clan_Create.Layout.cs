/*
 * Builds the dialog for a new clan, with a name input, a scrolling flag grid and the footer
 * buttons. It assigns the fields that Init and the handlers read, so it has to run before them.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Create
{
    private TextInput input_clan = null!;
    private Label txt_message = null!;
    private Layout flagGrid = null!;
    private ScrollView uiScroll = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_CREATE", btn_Exit, 640, 560);
        dialog.Paragraph("CLAN_UI_CREATE_HINT").Muted();
        txt_message = dialog.Caption().Named("txt_message");
        // Keep the 10 in step with NameLongest, which btn_CreateClan checks.
        input_clan = dialog.Input("input_clan", 10, "CLAN_CREATE_INFO_1", btn_CreateClan).FillWidth();
        dialog.Heading("CLAN_UI_CHOOSE_FLAG");
        uiScroll = dialog.Scroll("uiScroll");
        flagGrid = uiScroll.Content.Inside().Grid(6, Space.S, 64).Named("flagGrid");
        dialog.Footer.Button("btn_cancel", "CANCEL", btn_Exit, Tone.Quiet);
        dialog.Footer.Button("btn_CreateClan", "CLAN_UI_CREATE", btn_CreateClan, Tone.Primary, "icon_plus");
    }
}
