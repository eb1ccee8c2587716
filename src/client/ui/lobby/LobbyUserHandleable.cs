/*
 * Handles three server messages: a pong may move the client's clock forward, a changed clan id
 * fetches or clears the player's clan, and an event notice starts a check of that event.
 */
namespace Zarn.Client.Ui.Lobby;

public static class LobbyUserHandleable
{
    private const int StalePongSeconds = 3;
    private const int ToleratedLagSeconds = 5;

    [DispatchHandler]
    public static void HandleMessage(Pong pong)
    {
        var now = TimeManager.instance.getUnixTime();
        // Only a fresh pong may move the clock, and only forward. At 100, a pong to a ping sent at
        // 98 that reports 106 sets it to 106; one that reports 105 is within tolerance.
        if (
            now - pong.ClientUnixTime <= StalePongSeconds
            && pong.ServerUnixTime - now > ToleratedLagSeconds
            && U_Lobby.isActive()
        )
            TimeManager.instance.setTick(pong.ServerUnixTime);
    }

    [DispatchHandler]
    public static void HandleMessage(ClanIdModificationNotify notify)
    {
        var player = DataManager.instance.player;
        if (!player.IsClan() && notify.ClanId > 0)
        {
            // The reply is stored only when somebody waits for it.
            HttpManager.WWW_MYCLAN(notify.ClanId, (_, _) => { });
        }
        else if (player.IsClan() && notify.ClanId == 0)
        {
            player.CLAN = new();
            if (U_Clan.isActive())
                U_Clan.instance.btn_Exit();
        }
    }

    [DispatchHandler]
    public static void HandleMessage(EventOnTimeNotify notify) =>
        HttpManager.WWW_EVENT_ON_TIME_CHECK(notify.EventId, null);
}
