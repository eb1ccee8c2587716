/*
 * Reconnects the lobby or battle session in a coroutine. Each routine first waits in
 * WaitForNetwork, then calls Connect on whichever session is current by then.
 */
namespace Zarn.Client.Net.Connection;

// Connecting the same session object again resumes it with its session key.
public sealed partial class VoskNetworkManager
{
    private const float LongestNetworkWait = 7;

    public void TryLobbyServerReconnect() => Restart(co_LobbyServerReconnect);

    public void TryBattleServerReconnect() => Restart(co_BattleServerReconnect);

    private void Restart(Func<IEnumerator> routine)
    {
        // Stopping first means that a repeated request starts the delay afresh instead of running
        // a second routine beside the first.
        StopRoutine(routine);
        StartRoutine(routine);
    }

    private IEnumerator co_LobbyServerReconnect()
    {
        Log.Info(nameof(co_LobbyServerReconnect));
        yield return WaitForNetwork(delay: 4);
        // Checked after the wait, because a disconnect or another connect may have happened
        // meanwhile.
        if (NowLobbyConnecting || Lobby is null)
            yield break;
        NowLobbyConnecting = true;
        Lobby.Connect();
        Log.Info("co_LobbyServerReconnect.Lobby.Connect()");
    }

    private IEnumerator co_BattleServerReconnect()
    {
        Log.Info(nameof(co_BattleServerReconnect));
        yield return WaitForNetwork(delay: 1);
        Battle?.Connect();
        Log.Info("co_BattleServerReconnect.Battle.Connect()");
    }

    /// <summary>
    /// Ends the same way whether the network came back or the time ran out, so the caller tries to
    /// connect in both cases.
    /// </summary>
    private static IEnumerator WaitForNetwork(float delay)
    {
        yield return Wait.Seconds(delay);
        NetworkNotice.Busy(true);
        var giveUp = Clock.RealTime + LongestNetworkWait;
        while (!GlobalFunction.IsConnetNetwork() && Clock.RealTime < giveUp)
            yield return Wait.Seconds(0.3f);
        yield return Wait.Seconds(1);
    }
}
