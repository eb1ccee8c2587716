/*
 * Builds the flag dialog: a scroll view around a six-column grid that starts empty and gets its
 * flag pieces from Init, with footer buttons wired to btn_Cancel and btn_Ok.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clanflag_Change
{
    private Layout flagGrid = null!;
    private ScrollView uiScroll = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_FLAG", btn_Cancel, 640, 480);
        dialog.Heading("CLAN_UI_CHOOSE_FLAG");
        uiScroll = dialog.Scroll("uiScroll");
        flagGrid = uiScroll.Content.Inside().Grid(6, Space.S, 64).Named("flagGrid");
        dialog.Footer.Button("btn_Cancel", "CANCEL", btn_Cancel, Tone.Quiet);
        dialog.Footer.Button("btn_Ok", "OK", btn_Ok, Tone.Primary, "icon_check");
    }
}
