namespace Zarn.Client.App.Services;

public partial class U_VideoShare
{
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

    // Writing out the pictures that a stopped recording still holds.
    public void UploadDidStart(int videoId) => CreateUploadStatusLabel();

    public void UploadDidProgress(int videoId, float progress)
    {
        CreateUploadStatusLabel();
        uploadStatus.Value = progress;
    }

    public void UploadDidComplete(int videoId)
    {
        uploadStatus.Entity.SetActive(false);
        if (Recorder?.LastRecording is { } last)
            ShowWhere(last.Folder);
    }

    /// <summary>Shows the bar of the writing under way, empty.</summary>
    public void CreateUploadStatusLabel()
    {
        if (uploadStatus.Entity.ActiveSelf)
            return;
        uploadStatus.Value = 0;
        uploadStatus.Entity.SetActive(true);
    }

    public void ThumbnailReadyAtFilePath(string path)
    {
        thumbnailPaths.Add(path);
        if (!LoadThumbnailFile())
            ThumbnailError(path);
    }

    /// <summary>Loads the picture of the latest thumbnail file; false when it is not a picture.</summary>
    public bool LoadThumbnailFile()
    {
        if (thumbnailPaths is not [.., var path] || !File.Exists(path))
            return false;
        if (Texture.TryFromImage(File.ReadAllBytes(path)) is not { } texture)
            return false;
        ThumbnailSuccess(texture);
        return true;
    }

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
        ShowWhere(thumbnailPaths is [.., var path] ? path : "");
    }

    public void ThumbnailError(string error) => status.Text = Localization.Format("VIDEO_PICTURE_FAILED", error);

    /// <summary>Forgets every thumbnail taken.</summary>
    public void SetThumbnail()
    {
        thumbnails.Clear();
        thumbnailPaths.Clear();
        previousThumbnail.Frame = null;
        previousThumbnail.Entity.SetActive(false);
    }
}
