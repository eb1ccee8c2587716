namespace Zarn.Client.App.Services;

/// <summary>Records, replays and shares a video of the game. Without a recorder its buttons stay disabled.</summary>
public partial class U_VideoShare : Screen<U_VideoShare>
{
    private const int FrameRateStep = 5;

    private bool isRecording;
    private bool isPaused;
    private bool isRecordingFinished;

    private static IVideoRecorder? Recorder => GameClient.Settings.VideoRecorder;

    protected override void OnCreate()
    {
        Recorder?.RecordingStarted += RecordingStarted;
        Recorder?.RecordingStopped += RecordingStopped;
    }

    protected override void OnDestroy()
    {
        Recorder?.RecordingStarted -= RecordingStarted;
        Recorder?.RecordingStopped -= RecordingStopped;
    }

    public void View(bool isView)
    {
        Entity.SetActive(isView);
        if (!isView)
            return;
        SetButton();
        GameUIManager.instance.AddPanel(Entity);
    }

    public bool IsSupport() => Recorder != null;

    public bool IsRecorded() => isRecordingFinished;

    public override void btn_Exit() => U_Top.instance.btn_Exit();

    public override void UI_Exit() => View(false);

    public void btn_Record()
    {
        SetMeta();
        if (isRecording)
            Recorder?.StopRecording();
        else
            Recorder?.StartRecording();
    }

    public void btn_Pause()
    {
        isPaused = !isPaused;
        Recorder?.SetPaused(isPaused);
        SetButton();
    }

    public void btn_Play()
    {
        SetMeta();
        Recorder?.PlayLastRecording();
    }

    public void btn_Share()
    {
        SetMeta();
        Recorder?.ShowSharingDialog();
    }

    public void btn_Show() => Recorder?.ShowBrowser();

    public void btn_FrameUp() => ChangeFrameRate(FrameRateStep);

    public void btn_FrameDown() => ChangeFrameRate(-FrameRateStep);

    private void ChangeFrameRate(int change)
    {
        Recorder?.FrameRate = Math.Max(FrameRateStep, Recorder.FrameRate + change);
        SetButton();
    }

    private void RecordingStarted() => SetState(recording: true);

    private void RecordingStopped() => SetState(recording: false);

    private void SetState(bool recording)
    {
        (isRecording, isRecordingFinished, isPaused) = (recording, !recording, false);
        SetButton();
    }

    private void SetButton()
    {
        unsupported.SetActive(!IsSupport());
        obj_Ui_Test.SetActive(IsSupport() && Application.IsDeveloper);
        btn_record.Interactable = btn_show.Interactable = IsSupport();
        btn_record.Label.Key = isRecording ? "VIDEO_STOP" : "VIDEO_RECORD";
        btn_pause.Interactable = isRecording;
        btn_pause.Selected = isPaused;
        btn_play.Interactable = btn_share.Interactable = isRecordingFinished;
        frameRate.Text = $"RFPS:{Recorder?.FrameRate}";
    }

    private static void SetMeta()
    {
        var player = DataManager.instance.player;
        Recorder?.SetMetadata("level_name", TableManager.instance.GetScore(player.RECORD.EXP).GetName());
        Recorder?.SetMetadata("player_name", player.NAME);
    }
}
