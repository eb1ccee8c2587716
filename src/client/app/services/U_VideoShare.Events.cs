using System.Collections;

namespace Zarn.Client.App.Services;

public partial class U_VideoShare
{
    /// <summary>How long the screen lingers over a recording that has been written out.</summary>
    private const float UploadLinger = 2;

    public void RecordingStarted()
    {
        StopReplay();
        (isRecording, isPaused, isRecordingFinished) = (true, false, false);
        status.Text = "";
        SetButton();
    }

    public void RecordingStopped()
    {
        (isRecording, isRecordingFinished) = (false, true);
        SetButton();
    }

    // The writing out of a stopped recording shows nothing: the recording is whole when the recorder says it stopped.
    public void UploadDidStart(int videoId) { }

    public void UploadDidProgress(int videoId, float progress) { }

    public void UploadDidComplete(int videoId)
    {
        // A routine can only run while the screen shows; this one has nothing to do once it has waited.
        if (Entity.ActiveInTree)
            StartRoutine(AfterUpload());
    }

    public void CreateUploadStatusLabel() { }

    /// <summary>Only keeps the path: the screen does not read the recorder's picture files.</summary>
    public void ThumbnailReadyAtFilePath(string path) => thumbnailPaths.Add(path);

    public bool LoadThumbnailFile() => false;

    /// <summary>Keeps every picture handed to it, and shows the first of them.</summary>
    public void ThumbnailSuccess(Texture? texture)
    {
        if (texture is null)
            return;
        if (!previousThumbnail.Entity.ActiveSelf)
        {
            previousThumbnail.Entity.SetActive(true);
            previousThumbnail.Frame = SpriteFrame.Whole(texture);
        }
        thumbnails.Add(texture);
    }

    public void ThumbnailError(string error) { }

    /// <summary>Forgets every thumbnail taken.</summary>
    public void SetThumbnail()
    {
        thumbnails.Clear();
        thumbnailPaths.Clear();
        previousThumbnail.Frame = null;
        previousThumbnail.Entity.SetActive(false);
    }

    private static IEnumerator AfterUpload()
    {
        yield return Wait.Seconds(UploadLinger);
    }
}
