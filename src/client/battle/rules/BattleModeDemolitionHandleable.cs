/*
 * Each handler unpacks one server notice about a demolition match and passes its figures to Raise
 * as a battle event; nothing is kept here. The initialize notice raises no event and sends a
 * RoundScoreHost instead, which only the room master's client acts on.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;
using static Zarn.Client.Ui.Framework.UIDefine.UIMsg;

namespace Zarn.Client.Battle.Rules;

/// <summary>Turns the server's demolition messages into battle events.</summary>
public static class BattleModeDemolitionHandleable
{
    [DispatchHandler]
    public static void HandleMessage(DemInitializeBattleDataNotify _)
    {
        // With no battle running there is no score to bring up to date, so no request goes out.
        if (Game is not null)
            RoundScoreHost.BroadCast();
    }

    [DispatchHandler]
    public static void HandleMessage(DemRoundStartNotify notify) => Raise(INGAME_DEMOL_ROUND_START, notify.RoundNo);

    [DispatchHandler]
    public static void HandleMessage(DemRoundEndNotify notify) => Raise(INGAME_DEMOL_ROUND_FINISH, notify.RoundData);

    [DispatchHandler]
    public static void HandleMessage(DemPlantBombNotify notify) =>
        Raise(INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, new object[] { notify.PlantBombUserGuid, notify.BombPlantedSite });

    [DispatchHandler]
    public static void HandleMessage(DemDefuseBombNotify notify) =>
        Raise(INGAME_DEMOL_UNINSTALL_C4_SUCCESS_ALL, notify.DefuseBombUserGuid);
}
