/*
 * Leads the match from round to round. InitBattleMode prepares each opening of the scene,
 * StartRound sets the round going, and UpdateRound then runs the clock and the bomb while the
 * master looks for an EndReason. The master's decision goes out through Decide and takes effect in
 * OnRoundFinished, when the result comes back. Advance then ends the battle or calls OpenRound for
 * the next number. Whether a round is over is not stored but follows from the score and GetRound,
 * so those must change together.
 */
using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>
/// Rounds without respawn, in which red plants a charge and blue defuses it. The master decides, and
/// everyone follows the server's echoes and keeps the whole state, so that any client can take over.
/// One object serves the match, though the scene opens anew for each round.
/// </summary>
public sealed partial class BattleModeDemolition : BattleModeBase
{
    public const int RoundsToWin = 3;

    /// <summary>
    /// Counted down once a round is over. The master sets it again after each FinishRound, and so
    /// repeats the message every 3 seconds while the round stays over.
    /// </summary>
    private const float ResultSeconds = 3;
    /// <summary>
    /// If no echo comes in this time, the master is free again, and UpdateRound sends the round's
    /// end once more if its reason still holds.
    /// </summary>
    private const float EchoSeconds = 3;

    /// <summary>
    /// How often the scene has opened for this match. It is 1 throughout the first opening, which
    /// marks off what must happen only once.
    /// </summary>
    private int openings;
    private bool hasRoundStarted;
    private float untilNextRound;
    /// <summary>
    /// The winner of round GetRound, or Undefined until its result is in. Adopt needs it to add a
    /// result that the master's answer does not yet include.
    /// </summary>
    private RoomTeamType lastWinner = RoomTeamType.Undefined;
    private float secondsPlayed;

    /// <summary>The master decides nothing more until its last decision comes back, or must have been lost.</summary>
    private float echoWait;

    public int GetRound { get; private set; } = 1;
    public int RedRounds { get; private set; }
    public int BlueRounds { get; private set; }

    /// <summary>The gauge has run out, and nobody has won yet.</summary>
    public bool IsRoundRunning => hasRoundStarted && !IsRoundOver;

    protected internal override TYPE_TEAM? Winner => Leader(RedRounds, BlueRounds);

    /// <summary>
    /// Each finished round adds one point. In round 3 a score of 1:1 makes 2, so it is still open;
    /// 2:1 makes 3 and closes it, until OpenRound moves on to 4.
    /// </summary>
    private bool IsRoundOver => RedRounds + BlueRounds >= GetRound;

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;
    private static long NowTicks => TimeManager.instance.CurDateTime().Ticks;

    public override void InitBattleMode()
    {
        // The sites and the question of who came too late are settled once. isJoiner has to be
        // known before the event below, which tells whether the main player may be created to
        // fight.
        if (openings++ == 0)
        {
            FindSites();
            isJoiner = HasMissedTheStart();
        }
        (hasRoundStarted, untilNextRound, echoWait) = (false, ResultSeconds, 0);
        ResetBomb();
        StartClock();
        if (Game.MainPlayer == null)
            Game.OnEvent(UIMsg.INGAME_CREATE_MAIN_PLAYER, !isJoiner);
    }

    public override void OnUpdate(float delta)
    {
        if (Game.CurBattleProcess == BattleProcess.End)
            return;
        secondsPlayed += delta;
        UpdateJoiner();
        // The wait for the next round runs down on each client, since the master is checked last.
        // One that takes over in the meantime need not start the wait again. Before the round has
        // started, neither branch runs.
        if (IsRoundRunning)
            UpdateRound(delta);
        else if (IsRoundOver && (untilNextRound -= delta) <= 0 && Room.IsMaster())
        {
            untilNextRound = ResultSeconds;
            FinishRound.BroadCast();
        }
        Game.OnEvent(UIMsg.INGAME_TIME, MathF.Max(0, GetCurrentPlayTime));
    }

    /// <summary>The HUD gets whatever is answered false, and it shows nearly every event.</summary>
    public override bool OnEvent(UIMsg msg, object? obj)
    {
        if (Game.CurBattleProcess == BattleProcess.End)
            return false;
        switch (msg, obj)
        {
            case (UIMsg.INGAME_DEMOL_ROUND_START_WAIT_TIME, _):
                StartRound();
                return true;
            // Only a round ahead of ours is caught here; the start of the current one falls
            // through to the default.
            case (UIMsg.INGAME_DEMOL_ROUND_START, int round) when round > GetRound:
                // We joined or reconnected just as the last round ended, and may have missed its result too.
                OpenRound(round);
                RoundScoreHost.BroadCast();
                return false;
            case (UIMsg.INGAME_DEMOL_ROUND_FINISH, DemRoundData result):
                OnRoundFinished(result);
                return false;
            case (UIMsg.INGAME_DEMOL_ROUND_FINISH_WINTEAM_SHOWTIME, _):
                Advance();
                return true;
            case (UIMsg.INGAME_DEMOL_ROUND_DATA_REQUEST, int joinerId):
                RoundScorePeer.BroadCast(
                    joinerId,
                    GetRound,
                    RedRounds,
                    BlueRounds,
                    GetCurrentPlayTime,
                    PlantedSite,
                    countDown,
                    IsRoundRunning && PlantedSite == DemBombSite.Undefined,
                    !hasRoundStarted
                );
                return true;
            // The answer is turned round: adopted data returns false so that the HUD sees it too,
            // while outdated data returns true and goes no further.
            case (
                UIMsg.INGAME_DEMOL_ROUND_DATA,
                object[]
                    and [int round, int red, int blue, float playTime, DemBombSite site, float fuse, ..]
            ):
                return !Adopt(round, red, blue, playTime, site, fuse);
            case (UIMsg.INGAME_PLAYER_DEAD, _):
                OnPlayerGone();
                return true;
            default:
                return OnBombEvent(msg, obj) || base.OnEvent(msg, obj);
        }
    }

    public override void BattleDataSync() => Network.BattleDataSync4DemolitionMode();

    public override bool IsRespawn() => false;

    public override bool IsCashRespawn() => false;

    public override void SetScoreClear(GameScore score)
    {
        // Later openings belong to the same match, so clearing the score again would wipe out the
        // earlier rounds.
        if (openings == 1)
            base.SetScoreClear(score);
    }

    public override void SetUserRecord(M_PLAY_RECORD? record)
    {
        // From the second opening on, the record is kept and only the kill chain starts afresh. A
        // null record is passed over.
        if (openings == 1)
            base.SetUserRecord(record);
        else
            record?.ChainKillCount = 0;
    }

    public override void CalcRecordMode(M_PLAY_RECORD record)
    {
        // Without a main player the record is left as it came.
        if (Game.MainPlayer.OrNull() is not { } own)
            return;
        record.COUNT_TIME = (int)secondsPlayed;
        record.WIN = GetWinType();
        record.DEM_WIN_ROUND_COUNT = own.Team == TYPE_TEAM.RED ? RedRounds : BlueRounds;
        record.DEM_PLANT_BOMB_COUNT = ownPlants;
        record.DEM_DEFUSE_BOMB_COUNT = ownDefuses;
    }

    private void StartRound()
    {
        // A repeated event must not reset the finish time or have the master announce the round
        // twice.
        if (hasRoundStarted)
            return;
        hasRoundStarted = true;
        if (Game.CurBattleProcess == BattleProcess.Start)
            Game.OnEvent(UIMsg.INGAME_BATTLE_PROCESS, BattleProcess.Play);
        Room.SetTimeFinishGame(PlayedMode.PlayTime());
        if (Room.IsMaster())
            Network.SendToBattle(new DemRoundStartNotify { RoundNo = GetRound, RoundStartTicks = NowTicks });
    }

    private void UpdateRound(float delta)
    {
        // The clock stands still once the charge is planted, and from then on the fuse sets the
        // limit. UpdateBomb comes before EndReason, so a fuse that runs out is judged in the same
        // frame.
        if (PlantedSite == DemBombSite.Undefined)
            RunClock(delta);
        UpdateBomb(delta);
        echoWait -= delta;
        if (echoWait > 0 || !Room.IsMaster() || EndReason() is not (not RoundEndReason.Undefined and var reason))
            return;

        // The other reasons, which are defusing, the loss of the whole red side and the end of the
        // time, give the round to blue.
        var redWins = reason is RoundEndReason.BombExploded or RoundEndReason.DefenseTeamAnnihilated;
        Decide(
            new DemRoundEndRequest
            {
                RoundNo = GetRound,
                RoundEndReason = reason,
                WinTeam = redWins ? RoomTeamType.Red : RoomTeamType.Blue,
            }
        );
    }

    private void Decide(ZarnVoskBattleMessage decision)
    {
        // Plants, defusals and round ends share this one wait, so the master cannot send a second
        // decision that contradicts the one still on its way.
        echoWait = EchoSeconds;
        Network.SendToBattle(decision);
    }

    private RoundEndReason EndReason()
    {
        // The order settles ties. If both sides fall before a plant, blue is checked first and red
        // wins. Once the charge is planted, the loss of red's last player does not end the round,
        // because the fuse returns before that check.
        if (isDefused)
            return RoundEndReason.BombDefused;
        if (IsWipedOut(TYPE_TEAM.BLUE))
            return RoundEndReason.DefenseTeamAnnihilated;
        if (PlantedSite != DemBombSite.Undefined)
            return countDown <= 0 ? RoundEndReason.BombExploded : RoundEndReason.Undefined;
        if (IsWipedOut(TYPE_TEAM.RED))
            return RoundEndReason.AttakTeamAnnihilated;
        return GetCurrentPlayTime <= 0 ? RoundEndReason.TimeOver : RoundEndReason.Undefined;
    }

    private void OnRoundFinished(DemRoundData result)
    {
        // Drops a result for an earlier round and a second copy for this one. In round 2 at 1:1
        // the round is already over, and counting the copy would make it 2:1.
        if (result.RoundNo < GetRound || (result.RoundNo == GetRound && IsRoundOver))
            return;
        (GetRound, lastWinner) = (result.RoundNo, result.WinTeam);
        CountLastWinner();
        StopWork();
        // The site comes from the result, so the right one explodes even on a client that missed
        // the plant.
        if (result.EndReason == RoundEndReason.BombExploded)
            SiteAt(result.BombPlantedSite)?.Explode();
        ShowRoundScore();
        Game.OnEvent(UIMsg.INGAME_DEMOL_ROUND_FINISH_WAIT_TIME, result);
    }

    /// <summary>
    /// Undefined adds to neither side, so Adopt can call this without knowing whether a result has
    /// come in.
    /// </summary>
    private void CountLastWinner()
    {
        RedRounds += lastWinner == RoomTeamType.Red ? 1 : 0;
        BlueRounds += lastWinner == RoomTeamType.Blue ? 1 : 0;
    }

    private void Advance()
    {
        // OpenRound raises GetRound, after which the round no longer counts as over. A repeated
        // event therefore cannot skip a round.
        if (!IsRoundOver)
            return;
        var isDecided = Math.Max(RedRounds, BlueRounds) >= RoundsToWin;
        // Three wins decide the match, so 3:2 after five rounds is the longest. It also ends when
        // a side has nobody left who is playing.
        if (isDecided || Room.GetCountTeamPlaying(TYPE_TEAM.RED) == 0 || Room.GetCountTeamPlaying(TYPE_TEAM.BLUE) == 0)
            Game.OnEvent(UIMsg.INGAME_BATTLE_END, null);
        else
            OpenRound(GetRound + 1);
    }

    private void OpenRound(int round)
    {
        (GetRound, lastWinner) = (round, RoomTeamType.Undefined);
        EndSittingOut();
        foreach (var player in Game.ListPlayer)
            player.setRespawn((byte)player.RoomSlot, 1);
        Game.View(true);
        ShowRoundScore();
        ShowOwnScore();
    }

    private void ShowRoundScore() =>
        Game.OnEvent(UIMsg.INGAME_DEMOL_ROUND_SCORE, new object[] { RedRounds, BlueRounds });
}
