// Callers for the questions test outside the screens' folders: a screen class is one wherever it stands, and what the
// match's rules report is no screen's.
using Zarn.Client.Net.Connection;
using Zarn.Client.Ui.Theme;

namespace Zarn.Client.Tests.Fixture.Match;

internal sealed class LeavesAsAScreen : Screen<LeavesAsAScreen>
{
    public void Leave() =>
        VoskNetworkManager.Inst.SendToBattle(new LeaveRoomRequest(), typeof(LeaveRoomResponse), true);

    protected override void Build(Layout ui) { }
}

internal static class ReportsAKill
{
    public static void Report() => VoskNetworkManager.Inst.SendToBattle(new KillNotify(), null, false);
}
