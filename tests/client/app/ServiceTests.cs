/*
 * Checks that OfferwallMgr and AttributionMgr pass the right requests to their services.
 * StockedOfferwall answers a request at once, with content unless the placement is "empty", and
 * notes what is shown, while the test reports the dismissals.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.App;

public class ServiceTests() : GameWorld(settings => settings with { Offerwall = new StockedOfferwall() })
{
    private static StockedOfferwall Offerwall => (StockedOfferwall)GameClient.Settings.Offerwall;

    [Fact]
    public void PlacementsFollowOneAnotherUntilOneIsEmpty()
    {
        IOfferwallListener listener = OfferwallMgr.Inst;

        OfferwallMgr.Inst.CreatePlacementByList("first", "", "second", "empty", "never");
        Assert.Equal(["first"], Offerwall.Shown);
        // The first dismissal shows "second", the next reaches "empty" and ends the chain before
        // "never", and the third finds nothing left to show.
        for (var i = 0; i < 3; i++)
            listener.OnContentDismissed();

        Assert.Equal(["first", "second"], Offerwall.Shown);
        Assert.False(U_LoadingBar.isActive());
    }

    [Fact]
    public void AMilestoneIsSentOnce()
    {
        // The two once-only sends count as one and the plain send always goes through, so three
        // rounds leave two events.
        foreach (var isOnce in new[] { true, true, false })
        {
            OfferwallMgr.Inst.TrackEvent("03_play", 0, isOnce);
            AttributionMgr.Inst.TrackEvent(eAttributionEvent.Login, isOnce, 0);
        }

        Assert.Equal(["03_play", "03_play"], Offerwall.Events);
        Assert.Equal(["zy5rp3", "zy5rp3"], ((LocalAttribution)GameClient.Settings.Attribution).Events);
    }

    private sealed class StockedOfferwall : LocalOfferwall
    {
        public List<string> Shown { get; } = [];

        public override void RequestContent(string placement, IOfferwallListener listener) =>
            listener.OnRequestSucceeded(placement, placement != "empty");

        public override void ShowContent(string placement) => Shown.Add(placement);
    }
}
