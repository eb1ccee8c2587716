using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.App;

public class ServiceTests()
    : GameWorld(settings => settings with { Offerwall = new StockedOfferwall(), VideoRecorder = new FakeRecorder() })
{
    private static StockedOfferwall Offerwall => (StockedOfferwall)GameClient.Settings.Offerwall;

    [Fact]
    public void PlacementsFollowOneAnotherUntilOneIsEmpty()
    {
        IOfferwallListener listener = OfferwallMgr.Inst;

        OfferwallMgr.Inst.CreatePlacementByList("first", "", "second", "empty", "never");
        Assert.Equal(["first"], Offerwall.Shown);
        for (var i = 0; i < 3; i++)
            listener.OnContentDismissed();

        Assert.Equal(["first", "second"], Offerwall.Shown);
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void AMilestoneIsSentOnce()
    {
        foreach (var isOnce in new[] { true, true, false })
        {
            OfferwallMgr.Inst.TrackEvent("03_play", 0, isOnce);
            AttributionMgr.Inst.TrackEvent(eAttributionEvent.Login, isOnce, 0);
        }

        Assert.Equal(["03_play", "03_play"], Offerwall.Events);
        Assert.Equal(["zy5rp3", "zy5rp3"], ((LocalAttribution)GameClient.Settings.Attribution).Events);
    }

    [Fact]
    public void AVideoCanBeSharedOnceItsRecordingHasStopped()
    {
        U_VideoShare.instance.View(true);
        var share = U_VideoShare.instance.Entity.FindDeep("btn_share")!.Get<Button>()!;

        U_VideoShare.instance.btn_Record();
        Assert.False(share.Interactable);
        U_VideoShare.instance.btn_Record();
        share.Click();

        Assert.Equal("P-100007", ((FakeRecorder)GameClient.Settings.VideoRecorder!).SharedBy);
    }

    private sealed class StockedOfferwall : LocalOfferwall
    {
        public List<string> Shown { get; } = [];

        public override void RequestContent(string placement, IOfferwallListener listener) =>
            listener.OnRequestSucceeded(placement, placement != "empty");

        public override void ShowContent(string placement) => Shown.Add(placement);
    }

    private sealed class FakeRecorder : IVideoRecorder
    {
        private readonly Dictionary<string, string> metadata = [];

        public event Action? RecordingStarted;
        public event Action? RecordingStopped;

        public int FrameRate { get; set; }
        public string? SharedBy { get; private set; }

        public void StartRecording() => RecordingStarted?.Invoke();

        public void StopRecording() => RecordingStopped?.Invoke();

        public void SetMetadata(string key, string value) => metadata[key] = value;

        public void ShowSharingDialog() => SharedBy = metadata["player_name"];

        public void SetPaused(bool paused) { }

        public void PlayLastRecording() { }

        public void ShowBrowser() { }
    }
}
