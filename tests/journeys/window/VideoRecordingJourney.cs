/*
 * Records about four seconds of walking in a bot match, replays them, and checks the recording's
 * length and that the replay moved on. The recorder's panel is closed while the player walks and
 * reopened to stop and play.
 */
namespace Zarn.Journeys.Window;

/// <summary>The developer's recorder, in a real window: what it keeps is what the window drew.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class VideoRecordingJourney
{
    [WindowFact]
    public void A_developer_records_a_few_seconds_of_a_match_and_replays_them()
    {
        RealWindow.PlayJourney(Play);
    }

    private static void Play(string folder, string server)
    {
        // Set before the window is made, because that constructor starts the client.
        Application.IsDeveloper = true;
        using var window = new RealWindow(folder, server);
        var game = window.Game;
        game.SignIn();
        game.StartAiMatch();

        game.Press(U_VideoShare.OpenKey);
        game.Until(U_VideoShare.isActive, what: "the developer's key opening the recorder in a match");
        game.Click("U_VideoShare/btn_record");
        game.Until(() => game.CanClick("U_VideoShare/btn_pause"), what: "the recording to start");
        // Closes only the panel; the recording goes on while the player walks.
        game.Press(Key.Escape);
        game.Until(() => !U_VideoShare.isActive());
        game.Hold(Key.W);
        game.Play(2);
        game.Release(Key.W);
        game.Hold(Key.D);
        game.Play(2);
        game.Release(Key.D);

        game.Press(U_VideoShare.OpenKey);
        game.Until(U_VideoShare.isActive);
        game.Click("U_VideoShare/btn_record");
        // The record button has just been pressed a second time to stop, and playing may take a
        // while to become possible.
        game.Click("U_VideoShare/btn_play", limit: 30);
        game.Until(() => U_VideoShare.instance.IsReplaying, what: "the replay to start");
        window.Keep("video-replaying");
        game.Until(() => !U_VideoShare.instance.IsReplaying, limit: 30, what: "the replay to end");

        // Walking took 2 + 2 seconds, so a last frame at 3.5 or later leaves half a second of
        // slack.
        var frames = GameClient.Settings.VideoRecorder!.LastRecording!.Frames();
        // A slow window draws fewer pictures than the rate asks, and its replay may skip some; the time is whole.
        Assert.True(frames[^1].Seconds >= 3.5f, $"The recording ends at {frames[^1].Seconds} s.");
        Assert.True(U_VideoShare.instance.FramesReplayed > 1, "The replay showed one picture only.");
        window.Picture("video-replayed");
    }
}
