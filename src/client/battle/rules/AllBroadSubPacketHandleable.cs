/*
 * Applies sub-packets to the running battle, with one overload for each packet type. The battle is
 * reached through Game, Mode and Player of RunningBattle, and null checks skip the steps that need
 * a battle or a mode that is not there. As senders receive these packets too, their own scores are
 * also brought up to date here.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;

namespace Zarn.Client.Battle.Rules;

/// <summary>Sub-packets that their sender receives too, so that all clients apply them in the server's order.</summary>
public static class AllBroadSubPacketHandleable
{
    private const float FlagRespawnDelay = 3;

    // Part of the protocol, though no room plays with flags or zombies.
    [DispatchHandler]
    public static void HandleSubPacket(FlagSet _) { }

    [DispatchHandler]
    public static void HandleSubPacket(ChangeCharacter _) { }

    [DispatchHandler]
    public static void HandleSubPacket(FlagScore _)
    {
        if (Game is not { } game)
            return;
        U_Game_Boost.instance.View(false, false);
        U_Game_Respawn.instance.View(false);
        game.play_ui.Entity.SetActive(false);
        U_Game.JOYSTICK.init();
        // The play interface goes away at once, but OnRespawn is called only after the delay of 3
        // seconds.
        game.Invoke(game.OnRespawn, FlagRespawnDelay);
    }

    [DispatchHandler]
    public static void HandleSubPacket(PersonalPoint points)
    {
        // The packet carries the points as they stand, not an increase, so they replace the old
        // value and a repeated packet changes nothing.
        Game?.getScorePlayer(points.Id).assist = points.PointAssist;
        if (DataManager.instance.IsMyPlayerID(points.Id))
            ShowOwnScore();
    }

    [DispatchHandler]
    public static void HandleSubPacket(ChangeCharacterHead shot) => Game?.setCreatNoCap(shot.ShooterId, shot.TargetId);

    /// <summary>
    /// The values are told apart only by position: the id first, then the kill count.
    /// </summary>
    [DispatchHandler]
    public static void HandleSubPacket(BigHeadState state) =>
        Player(state.Id)?.Feature.PacketEvent(new[] { state.Id, state.KillCount });

    [DispatchHandler]
    public static void HandleSubPacket(GetEmblemPoint taken)
    {
        Log.Info($"---receive_GetEmblemPoint {taken.GetterPlayerId}");
        if (Game is not { } game)
            return;
        (game.GetBattleMode as BattleModeEmblem)
            ?.GetEmblemPointMgr()
            .ReceiveGetEmblem(
                taken.GetterPlayerId,
                taken.GetterTeamNumber,
                taken.DeadPlayerId,
                taken.PointValue,
                taken.RedEmblemTeamScore,
                taken.BlueEmblemTeamScore
            );
        // Read after the manager has handled the packet, so that points it adds are included. With
        // 3 kills and 4 emblem points the player sees 7.
        var own = game.getScorePlayer(DataManager.instance.player.ID);
        game.play_ui.SetPoint(own.kill + own.emblem_point);
    }

    [DispatchHandler]
    public static void HandleSubPacket(GetHardPointScore scored) =>
        (Mode as BattleModeHardPoint)
            ?.GetHardPointScoreMgr()
            .ReceiveAddHardPointScore(scored.GetterPlayerId, scored.ScoreValue);

    [DispatchHandler]
    public static void HandleSubPacket(NotifyOwnerChicken chosen) =>
        Game?.chicken_ui.CHICKEN_PHOBIA_MANAGER?.ReceiveOwnerChickenUID(chosen.OwnerChickenUID);
}
