/*
 * Builds the title screen from back to front: the backdrop, heroes and logo first, then the
 * waiting row, the download column, the touch area, and the versions and exit button. Build only
 * creates these and keeps handles to them; the rest of the class fills and switches them, as when
 * ProcessPatch shows the download column and Fetch moves its bar.
 */
namespace Zarn.Client.App.Title;

public partial class U_Title
{
    private Label txtBuildInfo = null!;
    private Label txtPatchVersion = null!;
    private Entity status = null!;
    private Label txtContent = null!;
    private Entity download = null!;
    private Label lblProgressCount = null!;
    private ProgressBar progressBar = null!;
    private Button btnTouchToStart = null!;

    /// <summary>Over the lobby, which opens behind the title and then hides it.</summary>
    protected override int InitialDepth => Depths.Popup - 1000;

    protected override void Build(Layout ui)
    {
        ui.Sprite("title_scene", SpriteMode.Stretch).Fill().Blocking();
        ui.Sprite("hero_red").Height(580).Dock(Anchor.BottomLeft, -10, -20).Entering(fromX: -48, fromY: 0);
        ui.Sprite("hero_blue").Height(580).Dock(Anchor.BottomRight, -10, -20).Entering(fromX: 48, fromY: 0);
        ui.Sprite("logo").Dock(Anchor.Top, 0, 88).Entering();
        ui.Heading("TITLE_TAGLINE").Outlined(2).Dock(Anchor.Top, 0, 284);

        var waiting = ui.Row().Dock(Anchor.Bottom, 0, 88);
        waiting.Spinner(24);
        txtContent = waiting.Heading();
        // The whole row is kept, so that the spinner and its text can be switched together.
        status = waiting;

        var progress = ui.Column().Width(520).Dock(Anchor.Bottom, 0, 72);
        lblProgressCount = progress.Value(TextStyle.Heading).Centered();
        progressBar = progress.Bar(Palette.Action);
        download = progress;

        // Fills the screen so that a touch anywhere counts. The prompt sits inside the button and
        // so shows and hides with it.
        btnTouchToStart = ui.HitArea("btnTouchToStart", Btn_TouchToStart).Fill();
        var prompt = btnTouchToStart.Inside().Column(Space.XS).AlignItems(Align.Center).Dock(Anchor.Bottom, 0, 64);
        prompt
            .Text("TOUCH_TO_START", TextStyle.Display)
            .Named("txtTouchToStart")
            .Tint(Palette.Action)
            .Fade(1, 0.6f, 0.8f)
            .PingPong()
            .OnShow();
        prompt.Hint("TITLE_START_HINT");

        var versions = ui.Column(Space.XS).Dock(Anchor.TopLeft, Metrics.ScreenMargin, Metrics.ScreenMargin);
        txtBuildInfo = versions.Value(TextStyle.Caption);
        txtPatchVersion = versions.Value(TextStyle.Caption).Named("txtPatchVersion");
        // Added after the touch area, which covers this corner too, so that the exit keeps its own
        // touches.
        ui.IconButton("btn_exit", "icon_exit", "MSG_TITLE_QUIT", btn_Exit, Tone.Glass)
            .Dock(Anchor.TopRight, Metrics.ScreenMargin, Metrics.ScreenMargin);
    }
}
