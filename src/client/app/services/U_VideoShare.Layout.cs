namespace Zarn.Client.App.Services;

public partial class U_VideoShare
{
    private Entity unsupported = null!;
    private Entity obj_Ui_Test = null!;
    private Label frameRate = null!;
    private Button btn_record = null!;
    private Button btn_pause = null!;
    private Button btn_play = null!;
    private Button btn_share = null!;
    private Button btn_show = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("VIDEO_TITLE", onClose: btn_Exit);
        unsupported = dialog.Paragraph("VIDEO_UNSUPPORTED").Entity;

        var actions = dialog.Grid(2);
        btn_pause = actions.Button("btn_pause", "VIDEO_PAUSE", btn_Pause);
        btn_play = actions.Button("btn_play", "VIDEO_REPLAY", btn_Play);
        btn_share = actions.Button("btn_share", "VIDEO_SHARE", btn_Share);
        btn_show = actions.Button("btn_show", "VIDEO_BROWSE", btn_Show);

        var test = dialog.Setting("VIDEO_FRAME_RATE");
        test.IconButton("frameDn", "icon_minus", "VIDEO_SLOWER", btn_FrameDown);
        frameRate = test.Value();
        test.IconButton("frameUp", "icon_plus", "VIDEO_FASTER", btn_FrameUp);
        obj_Ui_Test = test;

        btn_record = dialog.Footer.Button("btn_record", "VIDEO_RECORD", btn_Record, Tone.Primary);
    }
}
