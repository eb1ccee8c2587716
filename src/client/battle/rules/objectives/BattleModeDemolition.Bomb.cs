/*
 * Runs the charge from the first second of planting to the explosion or the defusing. UpdateBomb
 * burns the fuse each frame and fills the own player's gauge; a full gauge becomes a claim that
 * goes to the master as a HOST event. OnBombEvent checks the claim there and passes it to Decide,
 * and the ALL event that follows changes PlantedSite or isDefused on each client that gets it.
 * Clients count the fuse down by themselves, and the master's regular sync corrects them.
 * FindSites has to run before SiteAt can return a site, and ResetBomb clears the state for a new
 * round.
 */
using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Battle.Rules.Objectives;

// Planting, the fuse and defusing.
public sealed partial class BattleModeDemolition
{
    public const float DEM_C4_TimeLimit = 30;

    private const float PlantSeconds = 4;
    private const float DefuseSeconds = 5;
    private const float CountDownSyncPeriod = 0.5f;

    /// <summary>
    /// Indexed by site minus 1, so A is at 0 and B at 1. A slot stays null when the map lacks that
    /// site.
    /// </summary>
    private readonly BombSite?[] sites = new BombSite?[2];
    private float countDown;
    /// <summary>
    /// Only the master sets this back, after a sync. On other clients it runs on below zero, so one
    /// that takes over as master sends a sync in its next frame of burning.
    /// </summary>
    private float untilCountDownSync;
    private bool isDefused;
    private bool hasAnnouncedSite;

    /// <summary>How far the own player has come with planting or defusing, from 0 to 1.</summary>
    private float work;
    /// <summary>
    /// Both counts run over the whole match: ResetBomb leaves them alone, and CalcRecordMode reads
    /// them at the end.
    /// </summary>
    private int ownPlants;
    private int ownDefuses;

    public DemBombSite PlantedSite { get; private set; }

    public Entity?[] GetC4Transform => Array.ConvertAll(sites, site => site?.Entity);

    /// <summary>
    /// Undefined, or a number off the network that is no site, gives null instead of an index
    /// outside the array.
    /// </summary>
    public BombSite? SiteAt(DemBombSite site) => site is DemBombSite.A or DemBombSite.B ? sites[(int)site - 1] : null;

    private void FindSites()
    {
        for (var i = 0; i < sites.Length; i++)
        {
            if (ObjectiveEffects.FindSite((DemBombSite)(i + 1)) is { } spot)
                sites[i] = new Entity($"bomb_{spot.Name}", ObjectiveEffects.Holder)
                {
                    Position = spot.Position,
                }.Add<BombSite>();
            else
                Log.Error($"Map {Room.MAP} lacks a bomb site.");
        }
    }

    private void ResetBomb()
    {
        // The charge has to be hidden while PlantedSite still says where it is.
        SiteAt(PlantedSite)?.ShowCharge(false);
        (PlantedSite, countDown, work) = (DemBombSite.Undefined, DEM_C4_TimeLimit, 0);
        isDefused = hasAnnouncedSite = false;
    }

    /// <summary>
    /// True means that the event is dealt with; false passes it on to the base class and the HUD.
    /// Data of another shape matches no case and ends in the default.
    /// </summary>
    private bool OnBombEvent(UIMsg msg, object? obj)
    {
        var isTicking = PlantedSite != DemBombSite.Undefined && !isDefused;
        // While a decision is on its way, further claims are dropped, so two players who finish
        // together cannot both be accepted.
        var mayDecide = IsRoundRunning && echoWait <= 0;
        switch (msg, obj)
        {
            case (UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_HOST, object[] and [int planter, DemBombSite site]):
                if (
                    mayDecide
                    && PlantedSite == DemBombSite.Undefined
                    && SiteAt(site) is not null
                    && Room.GetTeam(planter, true) == TYPE_TEAM.RED
                )
                    Decide(
                        new DemPlantBombNotify
                        {
                            RoundNo = GetRound,
                            PlantBombUserGuid = planter,
                            BombPlantedSite = site,
                            BombPlantedTicks = NowTicks,
                        }
                    );
                return true;
            case (UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_HOST, int defuser):
                if (mayDecide && isTicking && Room.GetTeam(defuser, true) == TYPE_TEAM.BLUE)
                    Decide(new DemDefuseBombNotify { RoundNo = GetRound, DefuseBombUserGuid = defuser });
                return true;
            case (UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_ALL, object[] and [int planter, DemBombSite site]):
                // An echo that comes twice ends here, so the fuse is not relit and the plant is
                // not counted again.
                if (PlantedSite != DemBombSite.Undefined || SiteAt(site) is null)
                    return true;
                Plant(site, DEM_C4_TimeLimit);
                ownPlants += Game.IsMainPlayer(planter) ? 1 : 0;
                return false;
            case (UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_ALL, int defuser):
                // UpdateBomb returns early once isDefused is set, so a gauge still running has to
                // be stopped here. Clearing echoWait lets the master end the round in its next
                // update.
                StopWork();
                (isDefused, echoWait) = (true, 0);
                ownDefuses += Game.IsMainPlayer(defuser) ? 1 : 0;
                return false;
            case (UIMsg.INGAME_DEMOL_COUNTDOWN_SYNC, float seconds):
                countDown = Math.Clamp(seconds, 0, DEM_C4_TimeLimit);

                // A fuse that we know nothing of was lit while our connection was down.
                if (IsRoundRunning && PlantedSite == DemBombSite.Undefined)
                    RoundScoreHost.BroadCast();
                return true;
            case (UIMsg.INGAME_DEMOL_FIND_BOMB_CONFIRM, int siteIndex):
                // The event counts sites from 0 and the enum from 1: index 1 matches site B. The
                // flag limits the announcement to one a round.
                if (siteIndex + 1 == (int)PlantedSite && !hasAnnouncedSite)
                {
                    hasAnnouncedSite = true;
                    FindInstalledBomb.BroadCast(PlantedSite);
                }
                return true;
            case (UIMsg.INGAME_DEMOL_C4_EFFECT, _):
                SiteAt(PlantedSite)?.Beep();
                return true;
            default:
                return false;
        }
    }

    private void Plant(DemBombSite site, float fuse)
    {
        // Ends the gauge of a second red player who was still planting. The fuse is the full 30
        // seconds for a fresh plant, or what is left of it when Adopt takes over the master's
        // state.
        StopWork();
        (PlantedSite, countDown, echoWait) = (site, fuse, 0);
        SiteAt(site)?.ShowCharge(true);
    }

    private void UpdateBomb(float delta)
    {
        if (isDefused)
            return;
        // The fuse burns before the gauge moves, because SiteToWorkOn lets blue defuse only while
        // countDown is above 0. In the frame in which it reaches 0, the defusing stops.
        if (PlantedSite != DemBombSite.Undefined)
            BurnFuse(delta);
        if (Game.MainPlayer.OrNull() is { } own && SiteToWorkOn(own) is not DemBombSite.Undefined and var site)
            Work(own, site, delta);
        else
            StopWork();
    }

    private void BurnFuse(float delta)
    {
        countDown = MathF.Max(0, countDown - delta);
        if (countDown > 0)
            Game.OnEvent(UIMsg.INGAME_DEMOL_GOAL_COUNTDOWN, countDown);
        else
            Game.OnEvent(UIMsg.INGAME_DEMOL_GOAL_COUNTDOWN_STOP, null);

        untilCountDownSync -= delta;
        if (untilCountDownSync > 0 || !Room.IsMaster())
            return;
        untilCountDownSync = CountDownSyncPeriod;
        CoundDownSync.BroadCast(countDown);
    }

    /// <summary>Standing still in the ring is all it takes: for red at either site, for blue at the planted one.</summary>
    private DemBombSite SiteToWorkOn(PlayerCommon own)
    {
        // A single step or death gives Undefined, on which UpdateBomb calls StopWork and the
        // progress is lost.
        if (own.info.Dead || own.info.MoveStatus != MOVE_STATUS.Idle)
            return DemBombSite.Undefined;
        for (var site = DemBombSite.A; site <= DemBombSite.B; site++)
        {
            var isOwnTask =
                own.Team == TYPE_TEAM.RED ? PlantedSite == DemBombSite.Undefined : PlantedSite == site && countDown > 0;
            if (isOwnTask && SiteAt(site)?.Contains(own) == true)
                return site;
        }
        return DemBombSite.Undefined;
    }

    private void Work(PlayerCommon own, DemBombSite site, float delta)
    {
        var plants = own.Team == TYPE_TEAM.RED;
        // Planting in frames of 0.02 seconds adds 0.005 each, so the gauge is full after 200
        // frames, or 4 seconds.
        work = MathF.Min(1, work + delta / (plants ? PlantSeconds : DefuseSeconds));
        Game.OnEvent(plants ? UIMsg.INGAME_DEMOL_INSTALL_C4 : UIMsg.INGAME_DEMOL_UNINSTALL_C4, work);
        if (work < 1)
            return;

        // Emptied before the claim goes out, so a player who stays in the ring fills the gauge
        // anew instead of claiming again each frame. If the claim is refused, that second run
        // makes the next one.
        StopWork();
        switch (plants, Room.IsMaster())
        {
            case (true, true):
                Game.OnEvent(UIMsg.INGAME_DEMOL_INSTALL_C4_SUCCESS_HOST, new object[] { own.UID, site });
                break;
            case (true, false):
                C4InstallSuccessHost.BroadcastToHost(own.UID, site);
                break;
            case (false, true):
                Game.OnEvent(UIMsg.INGAME_DEMOL_UNINSTALL_C4_SUCCESS_HOST, own.UID);
                break;
            case (false, false):
                C4UnInstallSuccessHost.BroadCast(own.UID, site);
                break;
        }
    }

    private void StopWork()
    {
        // UpdateBomb calls this in each frame without work, and the check keeps the HUD from
        // getting a stop event each time.
        if (work == 0)
            return;
        work = 0;
        Game.OnEvent(
            Game.GetMainPlayerTeam() == TYPE_TEAM.RED
                ? UIMsg.INGAME_DEMOL_INSTALL_C4_STOP
                : UIMsg.INGAME_DEMOL_UNINSTALL_C4_STOP,
            null
        );
    }
}
