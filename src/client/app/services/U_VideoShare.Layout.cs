/*
 * Lays out the recorder's dialog: the replay screen with its timeline and status beside the action
 * buttons and thumbnail, then a row of test controls, and the record button in the footer. Build
 * fills the fields that the rest of the class uses, so it has to run before Initialize, SetButton
 * or Replay. It sets starting states only; later SetButton and the replay code decide what is
 * enabled or visible.
 */
namespace Zarn.Client.App.Services;

public partial class U_VideoShare
{
    /// <summary>
    /// The screen is 16:9, so its height is 512 * 9 / 16 = 288. The thumbnail is a third of both,
    /// about 171 by 96.
    /// </summary>
    private const float ScreenWidth = 512;

    private Entity unsupported = null!;
    private Entity emptyScreen = null!;
    private Sprite replay = null!;
    private ProgressBar replayBar = null!;
    private Label replayClock = null!;
    private Label status = null!;
    private Sprite previousThumbnail = null!;
    private Button btn_record = null!;
    private Sprite recording = null!;
    private Sprite recordSprite = null!;
    private ScaleTween btn_tween = null!;
    private Button btn_pause = null!;
    private Button btn_play = null!;
    private Button btn_share = null!;
    private Button btn_show = null!;
    private Label targetFrameLabel = null!;
    private Label frameUpLabel = null!;
    private Label frameDnLabel = null!;
    private Toggle toggleEnable = null!;
    private Toggle toggleThumb = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("VIDEO_TITLE", onClose: btn_Exit, width: 880);
        unsupported = dialog.Paragraph("VIDEO_UNSUPPORTED").Entity;

        var body = dialog.Row(Space.L).AlignItems(Align.Start);
        var player = body.Column(Space.S).Width(ScreenWidth);
        var screen = player
            .Box(Palette.Ink, Metrics.Radius)
            .Named("screen")
            .Size(ScreenWidth, ScreenWidth * 9 / 16)
            .Clipped();
        emptyScreen = screen.Hint("VIDEO_EMPTY").Centered().Muted().Width(ScreenWidth - 2 * Space.L).Entity;
        // Starts hidden over the empty hint. Replay swaps the two once a first picture has loaded,
        // and StopReplay does not swap them back, so the last picture stays up.
        replay = screen.Sprite("", SpriteMode.Fit).Named("replay").Fill().Hidden();
        var timeline = player.Row(Space.S);
        replayBar = timeline.Bar(Palette.Action, 8).Grow();
        replayClock = timeline.Value("0:00 / 0:00").RightAligned().Width(96);
        status = player.Value(TextStyle.Small).Verbatim().Wrapped().Muted();

        var actions = body.Column(Space.S).Grow();
        btn_pause = actions.Button("btn_pause", "VIDEO_PAUSE", btn_Pause, icon: "icon_pause");
        btn_play = actions.Button("btn_play", "VIDEO_REPLAY", btn_Play, icon: "icon_play");
        btn_share = actions.Button("btn_share", "VIDEO_SHARE", btn_Share, icon: "icon_share");
        btn_show = actions.Button("btn_show", "VIDEO_BROWSE", btn_Show, icon: "icon_list");
        // Has to start hidden: ThumbnailSuccess and GetThumb take its active state as the sign
        // that a picture is held.
        previousThumbnail = actions
            .Sprite("", SpriteMode.Fit)
            .Named("previousThumbnail")
            .Size(ScreenWidth / 3, ScreenWidth * 3 / 16)
            .Hidden();

        var test = dialog.Column(Space.S).Named("obj_Ui_Test");
        test.Section("VIDEO_TEST");
        var rates = test.Row(Space.S);
        // The rate buttons get no text key, because their captions hold numbers that are written
        // at the end of Build and again by their handlers.
        targetFrameLabel = rates.Button("targetFrame", null, btn_TargetFrame).Label;
        frameDnLabel = rates.Button("frameDn", null, btn_FrameDown, icon: "icon_minus").Label;
        frameUpLabel = rates.Button("frameUp", null, btn_FrameUp, icon: "icon_plus").Label;
        rates.Spacer();
        rates.Button("btn_capture", "VIDEO_CAPTURE", btn_Capture);
        var switches = test.Row(Space.M);
        toggleEnable = switches.Switch("btn_enable", btn_Enable);
        // Switched on without notifying, since btn_Enable would call SetButton while btn_record,
        // recording and recordSprite are still null.
        toggleEnable.Set(true, notify: false);
        switches.Text("VIDEO_ENABLE");
        switches.Spacer();
        toggleThumb = switches.Switch("btn_makeThumb", btn_MakeThumb);
        switches.Text("VIDEO_THUMBNAIL");

        btn_record = dialog.Footer.Button("btn_record", "VIDEO_RECORD", btn_Record, Tone.Primary, icon: "Btn_Recon");
        // This is the button's own icon, whose sprite SetButton swaps; recordSprite is a second,
        // red one in the corner that shows only while recording.
        recording = btn_record.Icon;
        recordSprite = btn_record
            .Inside()
            .Icon("Btn_Recon", 14)
            .Named("Sprite")
            .Tint(Palette.Red)
            .Dock(Anchor.TopRight, 6, 6);
        recordSprite.Fade(1, 0.3f, 0.6f).PingPong().Looping().OnShow();
        // Kept in a field so that btn_Record, when it starts a recording, and btn_Capture can
        // restart the bounce.
        btn_tween = btn_record.Scale(1.12f, 1, 0.3f).Eased(Ease.Overshoot);
        frameDnLabel.Text = frameUpLabel.Text = $"RFPS:{fps}";
        targetFrameLabel.Text = $"FPS:{Application.TargetFrameRate}";
    }
}
