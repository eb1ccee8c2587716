/*
 * Sends the state of the local player to the network and, on the client that is master, the state
 * of the living bots too. There is one entry point for demolition matches and one for the rest; in
 * both, observers send their own kind of sync. Player states pass through Snapshot, which brings
 * the movement values up to date before they are copied.
 */
namespace Zarn.Client.Battle.Rules;

/// <summary>What the battle tells the sessions of its players on every step.</summary>
public static class BattleDataSyncs
{
    extension(VoskNetworkManager network)
    {
        public void BattleDataSync()
        {
            var game = U_Game.instance;
            if (game.IsObserverSlot())
            {
                network.ObserverSync();
                return;
            }
            // A player who is not yet set up is not reported, so no half-filled state goes out.
            if (game.MainPlayer == null || !game.MainPlayer.IsInit)
                return;

            // Read before Sync, which may change the flag. The first step sends only the player;
            // bots follow from a later one.
            var isFirstStep = !network.BattleDataSyncInitialized;
            network.Sync(Snapshot(game.MainPlayer));
            // Only the master reports the bots; otherwise several clients would send states for
            // the same bot.
            if (isFirstStep || AIStateManager.instance.adminState != AdminState.MASTER)
                return;
            // Several times a second, so the bots are walked as they stand rather than copied.
            foreach (var bot in AIStateManager.instance.m_BotList)
            {
                if (bot.player is { info.Dead: false } player)
                    network.Sync(Snapshot(player));
            }
        }

        /// <summary>Someone who waits for the next round has no player, and reports only their id.</summary>
        public void BattleDataSync4DemolitionMode()
        {
            var game = U_Game.instance;
            if (game.IsObserverSlot())
                network.ObserverSync();
            else if (game.MainPlayer == null)
                network.Sync(new BattleData { UserGuid = DataManager.instance.player.ID });
            else if (game.MainPlayer.IsInit)
                network.Sync(Snapshot(game.MainPlayer));
        }

        private static BattleData Snapshot(PlayerCommon player)
        {
            // This has to come first: GetBattleData copies MoveValueX and MoveValueZ, which would
            // otherwise be left from an earlier step.
            player.update_MoveValue();
            return GetBattleData(player);
        }
    }

    private static BattleData GetBattleData(PlayerCommon player)
    {
        // Each packet holds the full state and not just what changed. HP and its maximum travel as
        // shorts, so they must not exceed 32767, and weapon and movement status have one byte
        // each.
        var info = player.info;
        return new()
        {
            UserGuid = info.UID,
            PositionX = info.position.X,
            PositionY = info.position.Y,
            PositionZ = info.position.Z,
            RotationX = info.rot.X,
            RotationY = info.rot.Y,
            SelectWeapon = (byte)info.select_weapon,
            IsSit = player.IsSitDown(),
            IsZoom = info.isZoom,
            MoveStatus = (byte)info.MoveStatus,
            MoveValueX = info.MoveValueX,
            MoveValueZ = info.MoveValueZ,
            Hp = (short)info.HP,
            HeadDefence = info.HeadDefence,
            HpMax = (short)player.HP_MAX,
            IsInvincible = info.IsInvincible,
        };
    }
}
