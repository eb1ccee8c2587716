namespace Zarn.Client.Net.Connection;

// A player's full state goes out once; after that its movement on every step and its status on change.
public sealed partial class VoskNetworkManager
{
    /// <summary>What was last sent for the own player and for each bot that this client runs.</summary>
    private readonly Dictionary<int, BattleData> battleDataCache = [];
    private bool battleDataSyncInitialized;

    public void ResetBattleDataCache()
    {
        battleDataSyncInitialized = false;
        battleDataCache.Clear();
    }

    public void BattleDataSync()
    {
        var game = U_Game.instance;
        if (game.IsObserverSlot())
        {
            ObserverSync();
            return;
        }
        if (game.MainPlayer == null || !game.MainPlayer.IsInit)
            return;

        var isFirstStep = !battleDataSyncInitialized;
        Sync(Snapshot(game.MainPlayer));
        if (isFirstStep || AIStateManager.instance.adminState != AdminState.MASTER)
            return;
        foreach (var bot in AIStateManager.instance.GetPlayerList())
        {
            if (!bot.info.Dead)
                Sync(Snapshot(bot));
        }
    }

    /// <summary>Someone who waits for the next round has no player, and reports only their id.</summary>
    public void BattleDataSync4DemolitionMode()
    {
        var game = U_Game.instance;
        if (game.IsObserverSlot())
            ObserverSync();
        else if (game.MainPlayer == null)
            Sync(new BattleData { UserGuid = DataManager.instance.player.ID });
        else if (game.MainPlayer.IsInit)
            Sync(Snapshot(game.MainPlayer));
    }

    private static BattleData Snapshot(PlayerCommon player)
    {
        player.update_MoveValue();
        return PlayerStructConverter.GetBattleData(player);
    }

    private void ObserverSync()
    {
        SendToBattle(battleDataSyncInitialized ? new ObserverSync() : new InitializeBattleDataNotify());
        battleDataSyncInitialized = true;
    }

    private void Sync(BattleData data)
    {
        if (battleDataCache.TryGetValue(data.UserGuid, out var sent))
            BattleDataDiffSync(sent, data);
        else
            SendToBattle(new InitializeBattleDataNotify { BattleData = data });
        battleDataCache[data.UserGuid] = data;
        battleDataSyncInitialized = true;
    }

    private void BattleDataDiffSync(BattleData cacheData, BattleData newData)
    {
        SendToBattle(
            new PermanentSync
            {
                UserGuid = newData.UserGuid,
                PositionX = newData.PositionX,
                PositionY = newData.PositionY,
                PositionZ = newData.PositionZ,
                RotationX = newData.RotationX,
                RotationY = newData.RotationY,
                MoveStatus = newData.MoveStatus,
                MoveValueX = newData.MoveValueX,
                MoveValueZ = newData.MoveValueZ,
            }
        );
        if (Status(cacheData) == Status(newData))
            return;
        SendToBattle(
            new StatusSync
            {
                UserGuid = newData.UserGuid,
                SelectWeapon = newData.SelectWeapon,
                IsSit = newData.IsSit,
                IsZoom = newData.IsZoom,
                HpMax = newData.HpMax,
                Hp = newData.Hp,
                HeadDefence = newData.HeadDefence,
                IsInvincible = newData.IsInvincible,
            }
        );

        static (byte, bool, bool, short, short, byte, bool) Status(BattleData data) =>
            (data.SelectWeapon, data.IsSit, data.IsZoom, data.HpMax, data.Hp, data.HeadDefence, data.IsInvincible);
    }
}
