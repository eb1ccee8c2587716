// A type for the busy overlay test: it sends a web request and shows or hides the overlay around it by hand, in each
// way that the compiler writes it.
using System.Collections;
using Zarn.Client.Ui.Framework.Overlays;

namespace Zarn.Client.Tests.Fixture.Busy;

internal sealed class WaitsByHand
{
    public void HidesInTheCallback() => HttpManager.WWW_Userinfo(1, _ => U_LoadingBar.instance.View(false));

    public IEnumerator HidesInARoutine()
    {
        yield return null;
        U_LoadingBar.instance.View(false);
    }

    public void ShowsThroughTheService() => GameServices.Notices.Busy(true);

    public void Waits()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_Userinfo(1, _ => { });
    }

    public void HoldsARun()
    {
        var run = HttpManager.WaitingRun();
        HttpManager.WWW_Userinfo(1, _ => run.Dispose());
    }
}
