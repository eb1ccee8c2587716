namespace Zarn.Client.App.Services;

/// <summary>A service that records the running game and shares the recording. Its events report what really happened.</summary>
public interface IVideoRecorder
{
    event Action RecordingStarted;
    event Action RecordingStopped;

    int FrameRate { get; set; }

    void StartRecording();
    void StopRecording();
    void SetPaused(bool paused);
    void SetMetadata(string key, string value);
    void PlayLastRecording();
    void ShowSharingDialog();
    void ShowBrowser();
}
