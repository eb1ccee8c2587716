/*
 * Carries the course of a demolition match: round start, bomb planted, bomb defused and round end,
 * plus the rounds so far for setting up a client. The event messages repeat RoundNo, which lets a
 * receiver tell a late message from one about the current round.
 */
namespace Zarn.Messaging.Catalogue;

public sealed class DemInitializeBattleDataNotify : ZarnVoskBattleMessage
{
    public DemRoundData? CurrentRoundData { get; set; }
    public List<DemRoundData?>? PastRoundDatas { get; set; }
}

public sealed class DemRoundStartNotify : ZarnVoskBattleMessage
{
    public int RoundNo { get; set; }
    public long RoundStartTicks { get; set; }
}

/// <summary>
/// States only the reason and the winner; DemRoundEndNotify carries the full record with its times
/// and bomb site.
/// </summary>
public sealed class DemRoundEndRequest : ZarnVoskBattleMessage
{
    public int RoundNo { get; set; }
    public RoundEndReason RoundEndReason { get; set; }
    public RoomTeamType WinTeam { get; set; }
}

public sealed class DemRoundEndNotify : ZarnVoskBattleMessage
{
    public int RoundNo { get; set; }
    public DemRoundData? RoundData { get; set; }
}

public sealed class DemPlantBombNotify : ZarnVoskBattleMessage
{
    public int RoundNo { get; set; }
    public int PlantBombUserGuid { get; set; }
    public DemBombSite BombPlantedSite { get; set; }
    public long BombPlantedTicks { get; set; }
}

public sealed class DemDefuseBombNotify : ZarnVoskBattleMessage
{
    public int RoundNo { get; set; }
    public int DefuseBombUserGuid { get; set; }
}
