/*
 * Builds the bonus offer's dialog, where btn_Exit serves both the dialog itself and its later
 * button, so declining drops the drawn stage, while start runs OnClickBtnStart.
 */
namespace Zarn.Client.Ui.Lobby;

public sealed partial class U_BonusMode
{
    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("BONUS_TITLE", btn_Exit, width: 560);
        var banner = dialog.Row(Space.M);
        banner.Icon("icon_star", 48).Tint(Palette.Action);
        banner.Paragraph("BONUS_DESC").Grow();
        dialog.Hint("BONUS_HINT");
        dialog.Footer.Button("btn_later", "BONUS_LATER", btn_Exit);
        dialog.Footer.Button("btn_start", "BONUS_START", OnClickBtnStart, Tone.Primary, "icon_play");
    }
}
