/*
 * Builds the two consent switches, whose handlers pass on the toggle's state, while View sets them
 * without notifying.
 */
namespace Zarn.Client.Ui.Platform;

public sealed partial class U_PushSetting
{
    private Toggle toggle_push = null!;
    private Toggle toggle_sms = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PUSH_TITLE", btn_Exit, 480);
        toggle_push = dialog.Setting("PUSH_ALLOW").Switch("toggle_push", btn_Push);
        toggle_sms = dialog.Setting("PUSH_SMS").Switch("toggle_sms", btn_Sms);
    }
}
