/*
 * Drives the video share screen through its own buttons and switches, and checks the recordings,
 * opened addresses and thumbnails that come of it. The constructor gives the game a frame recorder
 * and puts a host in place that hands one plain picture to the recorder attached to it, so the
 * colour to expect in a replay is known. Game time moves only by Application.Step: Steps runs a
 * set span, while StepUntil waits for what takes an unknown number of frames.
 */
using SkiaSharp;
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.App;

public sealed class VideoShareTests : GameWorld, IDisposable
{
    private const float Frame = 0.02f;
    private readonly PictureHost host = new();
    /// <summary>
    /// A field initialiser runs before the base constructor too, so this holds the host that was in
    /// place before the test touched anything.
    /// </summary>
    private readonly IHost previousHost = Application.Host;

    public VideoShareTests()
        : base(settings => settings with { VideoRecorder = new FrameVideoRecorder() })
    {
        Application.Host = host;
        U_VideoShare.instance.View(true);
    }

    private static U_VideoShare Screen => U_VideoShare.instance;
    private static IVideoRecorder Recorder => GameClient.Settings.VideoRecorder!;

    [Fact]
    public void A_recording_keeps_its_rate_leaves_out_its_pause_and_replays_every_picture_in_the_screen()
    {
        Click("btn_record");
        StepUntil(() => Button("btn_pause").Interactable);
        Steps(1);
        Click("btn_pause");
        Steps(1);
        Assert.True(Screen.Entity.FindDeep("Sprite")!.ActiveSelf, "A paused recording is still a recording.");
        Click("btn_pause");
        Steps(1);
        Click("btn_record");
        Assert.False(Button("btn_play").Interactable);
        StepUntil(() => Button("btn_play").Interactable);

        var frames = Recorder.LastRecording!.Frames();
        // Two unpaused seconds at ten pictures a second give about 20. Had the pause been
        // recorded, there would be about 30, the last of them near 3 seconds.
        Assert.InRange(frames.Count, 19, 21);
        Assert.InRange(frames[^1].Seconds, 1.8f, 2.05f);
        // Pictures can be taken only at a step of 0.02 seconds, so a gap may be off by one and a
        // half steps: 0.07 to 0.13 passes.
        Assert.All(
            frames.Zip(frames.Skip(1)),
            pair => Assert.InRange(pair.Second.Seconds - pair.First.Seconds, 0.1f - Frame * 1.5f, 0.1f + Frame * 1.5f)
        );
        var about = File.ReadAllText(Path.Join(Recorder.LastRecording.Folder, VideoRecording.AboutFile));
        Assert.Contains("player_name=P-100007", about);
        // A finished recorder must detach itself, or the host would go on handing it pictures.
        Assert.Null(host.Recorder);

        Click("btn_play");
        Assert.True(Screen.IsReplaying);
        StepUntil(() => !Screen.IsReplaying);
        Assert.Equal(frames.Count, Screen.FramesReplayed);
        // Four bytes make a pixel, so in a 64 by 36 texture the middle one is pixel 18 * 64 + 32 =
        // 1184 and starts at byte 4736.
        var shown = Screen.Entity.FindDeep("replay")!.Get<Sprite>()!.Frame!.Texture;
        var centre = new byte[4];
        shown.Read(
            centre,
            (pixels, into) => pixels.Slice((shown.Height / 2 * shown.Width + shown.Width / 2) * 4, 4).CopyTo(into)
        );
        // The host's orange-red is 255, 69, 0. High red and low blue would fail if the channels
        // were swapped, and the ranges leave room for a small shift in colour.
        Assert.InRange(centre[0], 200, 255);
        Assert.InRange(centre[2], 0, 60);
    }

    [Fact]
    public void Play_and_share_wait_for_the_recording_to_be_whole_and_share_leaves_the_telling_to_the_recorder()
    {
        Click("btn_share");
        Assert.Empty(host.Opened);

        Click("btn_record");
        StepUntil(() => Button("btn_pause").Interactable);
        Steps(0.5f);
        Click("btn_record");
        Assert.False(Button("btn_share").Interactable);
        StepUntil(() => Button("btn_share").Interactable);
        Click("btn_share");

        var folder = Recorder.LastRecording!.Folder;
        // The separator at the end is part of the expected address: a Uri without it is not equal.
        Assert.Equal([new Uri(folder + Path.DirectorySeparatorChar)], host.Opened);
        Assert.False(Shows(folder));
        Assert.StartsWith(Path.Join(Folder.FullName, FrameVideoRecorder.FolderName), folder);
    }

    /// <summary>The switch only turns the screen on: turned off, the screen still hears the recorder.</summary>
    [Fact]
    public void Turning_the_switch_off_leaves_the_recorder_heard()
    {
        var enable = Screen.Entity.FindDeep("btn_enable")!.Get<Toggle>()!;
        // The constructor's View(true) has left the switch on, so one click turns it off.
        enable.Click();
        Assert.False(enable.IsOn);

        Click("btn_record");

        // The pause button wakes only after the recorder has reported its start, which shows that
        // the screen is still listening.
        StepUntil(() => Button("btn_pause").Interactable);
        Click("btn_record");
        StepUntil(() => Button("btn_play").Interactable);
    }

    [Fact]
    public void A_second_thumbnail_is_kept_while_the_first_stays_shown_until_the_switch_turns_off()
    {
        var (first, second) = (new Texture(4, 4), new Texture(8, 8));
        Screen.ThumbnailSuccess(null);
        Assert.Null(Screen.GetThumb());

        Screen.ThumbnailSuccess(first);
        Screen.ThumbnailSuccess(second);
        Assert.Same(first, Screen.GetThumb());

        var thumb = Screen.Entity.FindDeep("btn_makeThumb")!.Get<Toggle>()!;
        // The first click turns the switch on and the second off, and it is turning off that
        // clears the thumbnail. The second texture must not move up into its place.
        thumb.Click();
        thumb.Click();
        Assert.False(thumb.IsOn);
        Assert.Null(Screen.GetThumb());
    }

    /// <summary>
    /// The recorder's pictures are its own business: the thumbnail switch and the capture button ask or bounce, and
    /// nothing that the recorder writes or fails at reaches the screen.
    /// </summary>
    [Fact]
    public void The_recorders_pictures_and_errors_stay_off_the_screen()
    {
        var ready = new List<string>();
        Recorder.ThumbnailReadyAtFilePath += ready.Add;

        // The recorder writes its pictures in the order asked, so the switch's comes after any that the capture took.
        Click("btn_capture");
        Steps(0.5f);
        Screen.Entity.FindDeep("btn_makeThumb")!.Get<Toggle>()!.Click();
        StepUntil(() => ready.Count > 0);
        // Gives a second picture time to arrive, so that the single entry below shows that the
        // capture button took none.
        Steps(0.5f);
        Assert.Single(ready);
        Assert.Null(Screen.GetThumb());

        // Calls the screen's handlers directly, with a file that does exist, so a refusal to load
        // it can't be put down to a bad path.
        Screen.ThumbnailReadyAtFilePath(ready[0]);
        Assert.False(Screen.LoadThumbnailFile());
        Screen.ThumbnailError("the disk is full");
        Assert.Null(Screen.GetThumb());
        Assert.False(Shows(ready[0]) || Shows("the disk is full"));
    }

    [Fact]
    public void The_test_panel_steps_the_recording_rate_by_five_and_goes_below_zero_if_asked()
    {
        Click("frameUp");
        Assert.Equal(15, Recorder.FrameRate);
        Assert.Equal("RFPS:15", Label("frameUp"));
        // Five steps down from 15 end at 15 - 25 = -10. The label shows that number, while the
        // recorder itself holds its rate at 1.
        for (var i = 0; i < 5; i++)
            Click("frameDn");
        Assert.Equal("RFPS:-10", Label("frameDn"));
        Assert.Equal(1, Recorder.FrameRate);

        Application.TargetFrameRate = 30;
        Click("targetFrame");
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal("FPS:60", Label("targetFrame"));
    }

    /// <summary>
    /// The class lists IDisposable itself, so a call through the interface lands here. The shared
    /// host is put back before the inherited Close runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        Application.Host = previousHost;
        Close();
    }

    private static Button Button(string name) => Screen.Entity.FindDeep(name)!.Get<Button>()!;

    private static void Click(string name) => Button(name).Click();

    private static string Label(string name) => Button(name).Label.Text;

    private static void Steps(float seconds)
    {
        // A part of a step counts as a whole one: 0.5 seconds take 25 steps, and 0.05 seconds take
        // 3.
        for (var i = 0; i < seconds / Frame; i++)
            Application.Step(Frame);
    }

    /// <summary>
    /// Steps the whole application, unlike the inherited method that it hides. At least one step
    /// runs before the condition is first asked, and the limit is 60 seconds of real time, which
    /// lets work outside the game loop catch up.
    /// </summary>
    private static new void StepUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Application.Step(Frame);
                    return condition();
                },
                TimeSpan.FromSeconds(60)
            )
        );

    /// <summary>Draws one picture, and hands it to the recorder as a window would.</summary>
    private sealed class PictureHost : IHost
    {
        public PictureHost() => Picture.Erase(SKColors.OrangeRed);

        public SKBitmap Picture { get; } = new(64, 36, SKColorType.Rgb888x, SKAlphaType.Opaque);
        public List<Uri> Opened { get; } = [];
        public string Clipboard { get; set; } = "";
        public bool IsFullscreen { get; set; }
        public bool DrawsPictures => true;
        public IFrameRecorder? Recorder { get; set; }

        public void PollEvents() { }

        public void Present()
        {
            // The recorder sets the pace: a picture is passed on only when it asks for one.
            if (Recorder is { WantsFrame: true } recorder)
                recorder.Take(Picture);
        }

        public void OpenAddress(Uri address) => Opened.Add(address);

        public void Dispose() => Picture.Dispose();
    }
}
