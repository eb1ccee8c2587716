/*
 * Turns sub-packets between clients into battle events, split by role. Planting, defusing, the end
 * of a round and score requests count only on the master, and only with a battle running. Clock
 * and countdown syncs count only on the others, which follow the master. FinishRound,
 * RoundScorePeer and FindInstalledBomb are raised whatever the client's role.
 */
using static Zarn.Client.Battle.Rules.RunningBattle;
using static Zarn.Client.Ui.Framework.UIDefine.UIMsg;

namespace Zarn.Client.Battle.Rules;

/// <summary>The rounds of demolition and the clock of every mode, both of which the master runs.</summary>
public static class DemolitionModeSubPacketHandleable
{
    private static bool IsMaster => DataManager.instance.room.IsMaster();

    /// <summary>The guard of what is meant for the master's running battle.</summary>
    private static bool CanRecive => Game is not null && IsMaster;

    [DispatchHandler]
    public static void HandleSubPacket(C4InstallSuccessHost planted)
    {
        if (CanRecive)
            Raise(INGAME_DEMOL_INSTALL_C4_SUCCESS_HOST, new object[] { planted.m_nUID, planted.m_eSite });
    }

    [DispatchHandler]
    public static void HandleSubPacket(C4UnInstallSuccessHost defused)
    {
        if (CanRecive)
            Raise(INGAME_DEMOL_UNINSTALL_C4_SUCCESS_HOST, defused.m_nUID);
    }

    [DispatchHandler]
    public static void HandleSubPacket(FinishRound _) => Raise(INGAME_DEMOL_ROUND_FINISH_WINTEAM_SHOWTIME);

    [DispatchHandler]
    public static void HandleSubPacket(RoundFinishWaitTime finished)
    {
        if (!CanRecive)
            return;
        // Two events in a fixed order: the round's data first, then the scores, red before blue.
        Raise(INGAME_DEMOL_ROUND_FINISH_WAIT_TIME, finished.m_roundData);
        Raise(INGAME_DEMOL_ROUND_SCORE, new object[] { finished.m_nRedRoundScore, finished.m_nBlueRoundScore });
    }

    [DispatchHandler]
    public static void HandleSubPacket(RoundScoreHost request)
    {
        if (CanRecive)
            Raise(INGAME_DEMOL_ROUND_DATA_REQUEST, request.m_nSenderGUID);
    }

    /// <summary>
    /// The values travel by position in one array, so a change of order or type here must be
    /// matched wherever the event is unpacked.
    /// </summary>
    [DispatchHandler]
    public static void HandleSubPacket(RoundScorePeer state) =>
        Raise(
            INGAME_DEMOL_ROUND_DATA,
            new object[]
            {
                state.m_nRound,
                state.m_nRedScore,
                state.m_nBlueScore,
                state.m_fPlayTime,
                state.m_eSite,
                state.m_fCoundDown,
                state.m_CanTimeCount,
                state.m_CanGauge,
            }
        );

    [DispatchHandler]
    public static void HandleSubPacket(TimeSync sync)
    {
        // BattleModeBase.OnEvent takes this event and sets the seconds left, so a sync of 95.5
        // leaves 95.5 to play. The master ignores it because its own RunClock sends these. NaN is
        // dropped, as it never compares as <= 0 and the clock would not run out.
        if (!IsMaster && float.IsFinite(sync.m_fTime))
            Raise(INGAME_PLAYTIME_CHEAT, sync.m_fTime);
    }

    [DispatchHandler]
    public static void HandleSubPacket(CoundDownSync sync)
    {
        if (!IsMaster && float.IsFinite(sync.m_fTime))
            Raise(INGAME_DEMOL_COUNTDOWN_SYNC, sync.m_fTime);
    }

    [DispatchHandler]
    public static void HandleSubPacket(FindInstalledBomb found) => Raise(INGAME_DEMOL_FIND_BOMB, found.m_eSite);
}
