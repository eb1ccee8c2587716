namespace Zarn.Client.App.Services;

/// <summary>
/// Records, replays and shares a video of the game. Nothing in the game opens it; the developer's key does. Its
/// recording flags change only when the recorder reports, never on a request.
/// </summary>
public partial class U_VideoShare : Screen<U_VideoShare>
{
    public const Key OpenKey = Key.F9;
    private const int FrameRateStep = 5;
    private const float CaptureDelay = 0.2f;

    private readonly bool isUploadStatus = true;
    private bool isRecording;
    private bool isPaused;
    private bool isRecordingFinished;
    private bool isInitialize;
    private int fps = 10;
    private readonly List<string> thumbnailPaths = [];
    private readonly List<Texture> thumbnails = [];

    private static IVideoRecorder? Recorder => GameClient.Settings.VideoRecorder;

    /// <summary>The developer's key opens the screen over whatever is showing; like every screen it outlives scene loads.</summary>
    public static void OfferKey()
    {
        if (Application.IsDeveloper && Inputs.Pressed(OpenKey) && !Inputs.IsTyping && !isActive())
            instance.View(true);
    }

    protected override void OnDestroy() => Destroy();

    /// <summary>Opens the screen; it closes only through its own exit.</summary>
    public void View(bool isView)
    {
        if (isView)
            Open();
    }

    protected override void OnOpen()
    {
        Initialize();
        SetButton();
    }

    public void ShowUi(bool flag)
    {
        if (flag)
            Initialize();
        SetButton();
    }

    public void Initialize()
    {
        if (isInitialize || Recorder is not { } recorder)
            return;
        OnClear();
        recordSprite.Entity.SetActive(false);
        if (isUploadStatus)
        {
            recorder.UploadDidStart += UploadDidStart;
            recorder.UploadDidProgress += UploadDidProgress;
            recorder.UploadDidComplete += UploadDidComplete;
        }
        recorder.RecordingStarted += RecordingStarted;
        recorder.RecordingStopped += RecordingStopped;
        isInitialize = true;
    }

    public void Destroy()
    {
        if (Recorder is not { } recorder)
            return;
        if (isUploadStatus)
        {
            recorder.UploadDidStart -= UploadDidStart;
            recorder.UploadDidProgress -= UploadDidProgress;
            recorder.UploadDidComplete -= UploadDidComplete;
        }
        recorder.RecordingStarted -= RecordingStarted;
        recorder.RecordingStopped -= RecordingStopped;
    }

    public bool IsSupport() => Recorder != null;

    public bool IsRecorded() => isRecordingFinished;

    public Texture? GetThumb() => previousThumbnail.Entity.ActiveSelf ? previousThumbnail.Frame?.Texture : null;

    protected override void OnClose() => StopReplay();

    public void SetButton()
    {
        var supported = IsSupport();
        unsupported.SetActive(!supported);

        // Without a touch on the record button's pause, the pause button is how a running recording pauses and resumes.
        btn_pause.Interactable = supported && isRecording;
        btn_pause.Label.Key = isPaused ? "VIDEO_RESUME" : "VIDEO_PAUSE";
        if (!supported)
        {
            btn_share.Interactable = btn_play.Interactable = btn_record.Interactable = false;
            recordSprite.Entity.SetActive(false);
            return;
        }
        btn_share.Interactable = btn_play.Interactable = isRecordingFinished;
        recordSprite.Entity.SetActive(isRecording);
        recording.SpriteName = isRecording ? "Btn_Recing" : "Btn_Recon";
    }

    public void btn_Record()
    {
        if (isRecording)
            OnStop();
        else
        {
            OnStart();
            btn_tween.Restart();
        }
    }

    public void btn_Pause()
    {
        if (isPaused)
            OnStart();
        else
            OnPause();
    }

    public void btn_Play()
    {
        if (!isRecording)
            OnPlay();
    }

    public void btn_Share() => OnShare();

    public void btn_Show() => Recorder?.ShowBrowser();

    public void btn_Enable()
    {
        if (toggleEnable.IsOn)
            Initialize();
        SetButton();
    }

    public void btn_MakeThumb()
    {
        if (toggleThumb.IsOn)
            OnTakeThumb();
        else
            previousThumbnail.Entity.SetActive(false);
    }

    public void btn_Capture()
    {
        btn_tween.Restart();
        CancelInvoke(Capture);
        Invoke(Capture, CaptureDelay);
    }

    /// <summary>The capture button only bounces: a picture of the game is the thumbnail switch's to take.</summary>
    public void Capture() { }

    public void btn_TargetFrame()
    {
        Application.TargetFrameRate = 60;
        targetFrameLabel.Text = $"FPS:{Application.TargetFrameRate}";
    }

    public void btn_FrameUp() => ChangeFrameRate(FrameRateStep, frameUpLabel);

    public void btn_FrameDown() => ChangeFrameRate(-FrameRateStep, frameDnLabel);

    /// <summary>The rate is not bounded here: the recorder takes it as it is and keeps to the rates it can record at.</summary>
    private void ChangeFrameRate(int change, Label shown)
    {
        fps += change;
        Recorder?.FrameRate = fps;
        shown.Text = $"RFPS:{fps}";
        targetFrameLabel.Text = $"FPS:{Application.TargetFrameRate}";
    }

    /// <summary>Starts a recording, or resumes a paused one. Not the engine's start of the component, which it hides.</summary>
    public new void OnStart()
    {
        SetMeta();
        if (!isRecording)
            Recorder?.StartRecording();
        else if (isPaused)
        {
            Recorder?.ResumeRecording();
            isPaused = false;
            SetButton();
        }
    }

    public void OnStop()
    {
        isPaused = false;
        Recorder?.StopRecording();
    }

    public void OnPause()
    {
        Recorder?.PauseRecording();
        isPaused = true;
        SetButton();
    }

    public void OnPlay()
    {
        if (!isRecordingFinished || Recorder?.LastRecording is not { } last)
            return;
        SetMeta();
        Replay(last);
    }

    public void OnShare()
    {
        if (!isRecordingFinished || Recorder is not { } recorder)
            return;
        SetMeta();
        recorder.ShowSharingDialog();
    }

    public void OnTakeThumb() => Recorder?.TakeThumbnail();

    public void OnClear() => (isRecording, isPaused, isRecordingFinished) = (false, false, false);

    private static void SetMeta()
    {
        var player = DataManager.instance.player;
        Recorder?.SetMetadata("level_name", TableManager.instance.GetScore(player.RECORD.EXP).GetName());
        Recorder?.SetMetadata("player_name", player.NAME);
    }
}
