/*
 * Plays a recording in the screen by loading its pictures one by one into a single texture. Replay
 * reads the frames and resets the counters, then OnUpdate advances the time and ShowReplayed
 * brings picture, bar and clock up to it. IsReplaying gates the updates until the end is reached
 * or StopReplay is called.
 */
namespace Zarn.Client.App.Services;

public partial class U_VideoShare
{
    private IReadOnlyList<(float Seconds, string Path)> replayFrames = [];
    private Texture? replayPicture;
    private float replayTime;
    private int replayShown = -1;
    private int shownSecond = -1;

    /// <summary>Whether the last recording is playing in the screen.</summary>
    public bool IsReplaying { get; private set; }

    /// <summary>How many pictures of the current or last replay have been shown.</summary>
    public int FramesReplayed { get; private set; }

    private void Replay(VideoRecording recording)
    {
        replayFrames = recording.Frames();
        if (replayFrames.Count == 0 || Texture.TryFromImage(File.ReadAllBytes(replayFrames[0].Path)) is not { } first)
        {
            status.Text = Localization.Get("VIDEO_NOTHING_RECORDED");
            return;
        }
        // The first picture only proves readable and gives the size; ShowReplayed loads it again.
        // The texture is replaced only when the size differs, as later pictures overwrite it.
        if (replayPicture is not { } picture || picture.Width != first.Width || picture.Height != first.Height)
        {
            replayPicture = new Texture(first.Width, first.Height);
            replay.Frame = SpriteFrame.Whole(replayPicture);
        }
        (replayTime, replayShown, shownSecond, FramesReplayed, IsReplaying) = (0, -1, -1, 0, true);
        replay.Entity.SetActive(true);
        emptyScreen.SetActive(false);
        ShowReplayed();
    }

    private void StopReplay() => IsReplaying = false;

    protected override void OnUpdate()
    {
        if (!IsReplaying)
            return;
        // Unscaled time keeps the replay at real speed whatever the game's time scale is.
        replayTime += Clock.UnscaledDelta;
        ShowReplayed();
    }

    private void ShowReplayed()
    {
        // Jumps to the latest frame that is due. With frame 0 shown, others at 0.1 and 0.2 and a
        // time of 0.25, frame 2 is loaded and frame 1 is neither loaded nor counted.
        var due = replayShown;
        while (due + 1 < replayFrames.Count && replayFrames[due + 1].Seconds <= replayTime)
            due++;
        if (due != replayShown)
        {
            replayShown = due;
            FramesReplayed++;
            var path = replayFrames[due].Path;
            if (!File.Exists(path) || !replayPicture!.Overwrite(File.ReadAllBytes(path)))
                Log.Warning($"{path} is no longer a picture of the recording.");
        }
        // No later frame ends the last one, so it is held for one interval: 2.9 seconds at 10 fps
        // gives a length of 3.
        var length = replayFrames[^1].Seconds + 1f / fps;
        replayBar.Value = Math.Min(1, replayTime / length);
        if ((int)replayTime != shownSecond)
        {
            shownSecond = (int)replayTime;
            replayClock.Text = $"{TimeOf(replayTime)} / {TimeOf(length)}";
        }
        if (replayTime >= length)
            IsReplaying = false;
    }

    private static string TimeOf(float seconds)
    {
        // Minutes are not split into hours: 3725 seconds read 62:05, and the cap reads 5999:59.
        var whole = (int)Math.Min(seconds, 359999);
        return $"{whole / 60}:{whole % 60:D2}";
    }
}
