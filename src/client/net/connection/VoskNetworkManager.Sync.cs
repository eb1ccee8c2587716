/*
 * Sends the battle server the state of the players that this client runs. Sync looks up the
 * player's UserGuid in the cache: an unknown one gets the full state, a known one goes through
 * BattleDataDiffSync. ObserverSync sends no player data but shares the initialized flag with Sync.
 * DisconnectBattle resets flag and cache together, so the next session starts with full states
 * again.
 */
namespace Zarn.Client.Net.Connection;

// A player's full state goes out once; after that its movement on every step and its status on change.
public sealed partial class VoskNetworkManager
{
    /// <summary>What was last sent for the own player and for each bot that this client runs.</summary>
    private readonly Dictionary<int, BattleData> battleDataCache = [];
    private bool battleDataSyncInitialized;

    /// <summary>Whether a player's full state went out since the last reset.</summary>
    internal bool BattleDataSyncInitialized => battleDataSyncInitialized;

    public void ResetBattleDataCache()
    {
        battleDataSyncInitialized = false;
        battleDataCache.Clear();
    }

    internal void ObserverSync()
    {
        // The first call after a reset sends an initialize message without BattleData; later calls
        // send a plain ObserverSync.
        SendToBattle(battleDataSyncInitialized ? new ObserverSync() : new InitializeBattleDataNotify());
        battleDataSyncInitialized = true;
    }

    internal void Sync(BattleData data)
    {
        if (battleDataCache.TryGetValue(data.UserGuid, out var sent))
            BattleDataDiffSync(sent, data);
        else
            SendToBattle(new InitializeBattleDataNotify { BattleData = data });
        // Stored on every call, so a change is told once: Hp going from 100 to 80 sends one
        // StatusSync, and the next Sync with 80 sends movement only.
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

        // Compared by value as a tuple. A field added to StatusSync must be added here too, or a
        // change in it alone is not sent.
        static (byte, bool, bool, short, short, byte, bool) Status(BattleData data) =>
            (data.SelectWeapon, data.IsSit, data.IsZoom, data.HpMax, data.Hp, data.HeadDefence, data.IsInvincible);
    }
}
