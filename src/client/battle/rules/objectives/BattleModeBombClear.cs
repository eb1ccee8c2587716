/*
 * Keeps this client's view of the bomb and tells the server what the client has seen and hit.
 * PlaceBomb sets the bomb at its site and routes hits to OnBombHit, which, like OnUpdate, passes
 * finds and damage to Report. Neither of them touches BombHP or IsBombFound: those change when the
 * server's state comes in through SetModeOption, which also explodes the bomb and ends the battle
 * at zero hit points. InitBattleMode has to place the bomb before it makes the marker, because the
 * marker takes the bomb's centre.
 */
namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>Red must find and destroy the bomb that blue guards. The server holds its hit points.</summary>
public sealed class BattleModeBombClear : BattleModeBase
{
    private const int DamageDivisor = 10;
    private const float NextMissionDelay = 3;
    private const int MissionSteps = 3;

    private readonly List<int> beeps = SoundDefine.GetTimeBombs;
    private U_FollowBomb? marker;
    /// <summary>
    /// Set once this client has sent a find, so that OnUpdate does not send another one each frame
    /// until the server's answer sets IsBombFound.
    /// </summary>
    private bool hasReportedFind;

    public byte BombHP { get; private set; } = (byte)GlobalConst.BombClear_BombMaxHp;

    /// <summary>Whether red knows where the bomb is.</summary>
    public bool IsBombFound { get; private set; }

    /// <summary>
    /// Null when the map lacks the site, which is why its users check for null first.
    /// </summary>
    public TimeBomb? Bomb { get; private set; }

    /// <summary>
    /// Blue leads for as long as a single hit point is left, so red wins by destroying the bomb and
    /// not by finding it.
    /// </summary>
    protected internal override TYPE_TEAM? Winner => BombHP == 0 ? TYPE_TEAM.RED : TYPE_TEAM.BLUE;

    protected override bool UsesRoomClock => true;

    /// <summary>
    /// The site follows from the battle index alone, so clients that hold the same index agree
    /// without a message: 4 gives A, 5 gives B.
    /// </summary>
    private static bool IsSiteA => Room.BATTLE_INDEX % 2 == 0;
    private static bool IsAttacker => Room.GetTeam(DataManager.instance.player.ID, true) == TYPE_TEAM.RED;

    /// <summary>The wait after a death, which grows with each one.</summary>
    public static float RespawnTimeAfter(int deaths) =>
        GlobalConst.BombClear_RespawnTime + GlobalConst.BombClear_RespawnIncreaseTime * Math.Max(0, deaths - 1);

    public override void InitBattleMode()
    {
        base.InitBattleMode();
        PlaceBomb();
        Game.AddU_FollowReBirth();
        if (IsAttacker)
            Game.AddLoadU_BattleHelpMsg(Localization.Get("BOMBCLEAR_CLEAR"));
        else
            CreateU_FollowBomb(IsSiteA);
        if (!Game.IsObserverSlot())
        {
            var side = IsAttacker ? "ATTACK" : "DEFENCE";
            Game.AddLoadU_BattleMission([
                .. Enumerable
                    .Range(1, MissionSteps)
                    .Select(step => Localization.Get($"BOMBCLEAR_{side}_MISSION0{step}")),
            ]);
            Game.SetMission(0, false);
        }
        Game.StartInvokeRepeating(Game.onFeatureInvokeRepeating, 1, 1);
        Report(found: false, damage: 0);

        // The scene asks for a late joiner's kill counts only in the modes that they decide.
        if (Game.GetRemainGameStartTime() <= 0)
            VoskNetworkManager.Inst.SendToBattle(new KillNotify());
    }

    public override void DestroyBattleMode()
    {
        base.DestroyBattleMode();
        Game.StopInvoke(Game.onFeatureInvokeRepeating);
        marker.OrNull()?.ShowInfo(false);
    }

    public override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        if (IsBombFound || hasReportedFind || Game.CurBattleProcess is BattleProcess.Start or BattleProcess.End)
            return;

        var isAimedAt =
            IsAttacker
            && Game.CurBattleProcess == BattleProcess.Play
            && Bomb != null
            && InGameMananger.Inst.CurAimPlayerHit == Bomb.HitBox;
        // GetCurrentPlayTime is the time left, so the difference is the time already played. After
        // long enough the master reports the bomb even if nobody has aimed at it.
        var isPublic =
            Room.IsMaster() && PlayedMode.PlayTime() - GetCurrentPlayTime >= GlobalConst.BombClear_BombPosPublicTime;
        if (isAimedAt || isPublic)
            Report(found: true, damage: 0);
    }

    public override void SetModeOption(byte first, byte second)
    {
        // The server rearms the bomb for the next match while our result still needs this one's.
        if (Game.CurBattleProcess == BattleProcess.End)
            return;
        // Compared before BombHP is overwritten, so that the bomb flinches at a real loss and not
        // when the same value comes again.
        if (second < BombHP)
            Bomb?.Flinch();
        BombHP = second;
        if (first == 1 && !IsBombFound)
            OnBombFound();
        if (BombHP > 0)
            return;
        // BombHP is already 0 here, so Winner names red by the time BattleEnd runs.
        Bomb?.Explode();
        if (IsAttacker)
            Game.SetMission(MissionSteps, false);
        Game.BattleEnd();
        marker.OrNull()?.ShowInfo(false);
    }

    /// <summary>The bomb's beep, which grows more urgent as it takes damage.</summary>
    public override void InvokeRepeating()
    {
        // At zero hit points the product equals beeps.Count, one past the last sound, and the
        // clamp brings it back to the last. At full hit points it is 0, the first sound.
        if (Game.CurBattleProcess != BattleProcess.End)
            Bomb?.Beep(
                beeps[
                    Math.Clamp((int)((1 - BombHP / GlobalConst.BombClear_BombMaxHp) * beeps.Count), 0, beeps.Count - 1)
                ]
            );
    }

    public override bool IsCashRespawn() => false;

    /// <summary>
    /// Respawning is open early in the match and closes once the time left has fallen to the limit.
    /// </summary>
    public override bool IsRespawn() => GetCurrentPlayTime > GlobalConst.BombClear_RespawnPossibleTime;

    /// <summary>
    /// Without a main player the count is 0, which costs the same as the first death: the base
    /// wait. The third death adds two increases to it.
    /// </summary>
    public override float RespawnTime() => RespawnTimeAfter(Game.MainPlayer?.info.DeadCount ?? 0);

    public override string RespawnMessage() => Localization.Get("BOMBCLEAR_RESPAWN_MESSAGE");

    public void CreateU_FollowBomb(bool isASite)
    {
        // Blue has its marker from the start and red gets one when the bomb is found. Blue's
        // second call, on the find, reuses the marker and only sets its target again.
        if (marker == null)
            marker = ResourceMgr.Inst.LoadU_FollowBomb(true, Game.Entity);
        marker.InitTargetInfo(this, Bomb?.Center, isASite);
    }

    private void PlaceBomb()
    {
        if (ObjectiveEffects.FindSite(IsSiteA ? DemBombSite.A : DemBombSite.B) is not { } site)
        {
            Log.Error($"Map {Room.MAP} has no bomb sites.");
            return;
        }
        Bomb = ResourceMgr.Inst.LoadTimeBomb(true, ObjectiveEffects.Holder);
        Bomb.Entity.Position = site.Position;
        // A hit is only reported from here; the bomb loses nothing until the server sends its new
        // hit points.
        Bomb.HitBox.Damaged = OnBombHit;
    }

    private void OnBombHit(PlayerBase shooter, int damage)
    {
        // Blue's shots at its own bomb are ignored. Damage 45 is sent as 4, damage 5 would be 0
        // and is raised to 1, and 2550 or more is sent as 255, the most a byte holds. A hit also
        // counts as a find.
        if (shooter.Team == TYPE_TEAM.RED)
            Report(found: true, (byte)Math.Clamp(damage / DamageDivisor, 1, byte.MaxValue));
    }

    private void OnBombFound()
    {
        // Set first, as it is what keeps SetModeOption from running this again on later states
        // that still carry the find.
        IsBombFound = true;
        CreateU_FollowBomb(IsSiteA);
        Game.SetMission(1, true);
        Game.OnInvokeNextMission(NextMissionDelay, false);
        SoundMgr.Inst.PlaySound(SoundDefine.Notice);
    }

    private void Report(bool found, byte damage)
    {
        hasReportedFind |= found;
        VoskNetworkManager.Inst.SendToBattle(
            new ModeOptionRequest { ModeOptions = [found ? (byte)1 : (byte)0, damage] }
        );
    }
}
