/*
 * Passes network state to the running battle: the initial data and the status go on as events,
 * while a permanent sync goes straight to the living player it names.
 */
namespace Zarn.Client.Battle.Rules;

/// <summary>Applies the state of the other players' characters.</summary>
public static class BattleSyncHandleable
{
    [DispatchHandler]
    public static void HandleMessage(InitializeBattleDataNotify notify)
    {
        Log.Info(nameof(InitializeBattleDataNotify));
        // Observers send none.
        if (notify.BattleData is not { } data || RunningBattle.Game is not { } game)
            return;
        // Demolition gets the data under its user's id before the event goes out. An observer's
        // client skips this step but still raises the event.
        if (!game.IsObserverSlot() && game.GetBattleMode is BattleModeDemolition demolition)
            demolition.AddOldPlayerData(data.UserGuid, data);
        game.OnEvent(UIDefine.UIMsg.INGAME_INITIALIZE_BATTLE_DATA_NOTIFY, notify);
    }

    [DispatchHandler]
    public static void HandleMessage(PermanentSync sync)
    {
        // A sync that finds no player, or a dead one, is dropped.
        if (RunningBattle.Player(sync.UserGuid) is { info.Dead: false } player)
            player.PermanentSync(sync);
    }

    [DispatchHandler]
    public static void HandleMessage(StatusSync sync) => RunningBattle.Raise(UIDefine.UIMsg.INGAME_STATUS_SYNC, sync);
}
