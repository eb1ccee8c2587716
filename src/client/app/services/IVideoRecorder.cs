namespace Zarn.Client.App.Services;

/// <summary>
/// A service that records the running game into folders of the profile and shares them. Its events come at the start
/// of a frame and report what really happened.
/// </summary>
public interface IVideoRecorder
{
    event Action RecordingStarted;

    /// <summary>The recording is whole in its folder.</summary>
    event Action RecordingStopped;

    /// <summary>A stopped recording, by its number, began to be written out; its progress runs from 0 to 1.</summary>
    event Action<int> UploadDidStart;
    event Action<int, float> UploadDidProgress;
    event Action<int> UploadDidComplete;

    /// <summary>A picture that <see cref="TakeThumbnail"/> asked for is in this file.</summary>
    event Action<string> ThumbnailReadyAtFilePath;
    event Action<string> ThumbnailError;

    /// <summary>Pictures a second, from 1 to 60.</summary>
    int FrameRate { get; set; }

    /// <summary>The folder that holds every recording.</summary>
    string Folder { get; }

    /// <summary>The recording that stopped last, or null before one did.</summary>
    VideoRecording? LastRecording { get; }

    void StartRecording();
    void StopRecording();
    void PauseRecording();
    void ResumeRecording();
    void SetMetadata(string key, string value);

    /// <summary>Takes a picture of the next frame drawn.</summary>
    void TakeThumbnail();

    /// <summary>Opens the last recording's folder in the system's file manager, where there is one.</summary>
    void ShowSharingDialog();

    /// <summary>Opens the folder of every recording in the system's file manager, where there is one.</summary>
    void ShowBrowser();
}
