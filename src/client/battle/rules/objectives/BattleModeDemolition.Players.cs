using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Battle.Rules.Objectives;

// Who is in the round. Someone who joins during one sits it out, and says so with data that has no hit points.
public sealed partial class BattleModeDemolition
{
    /// <summary>With less than this left on the room's clock, the first round is under way.</summary>
    private const float LatestEntry = 80;

    private readonly Dictionary<int, BattleData> oldPlayerData = [];
    private bool isJoiner;
    private bool hasToldHud;

    /// <summary>Lends a joiner its eyes until there is a team-mate to watch.</summary>
    public PlayerCommon? DummyPlayer { get; set; }

    private static TYPE_TEAM OwnTeam => Room.GetTeam(DataManager.instance.player.ID, true);

    public void AddOldPlayerData(int userGuid, BattleData data) => oldPlayerData[userGuid] = data;

    public void CreateOldPlayer()
    {
        foreach (var data in oldPlayerData.Values)
            Game.OnEvent(
                UIMsg.INGAME_INITIALIZE_BATTLE_DATA_NOTIFY,
                new InitializeBattleDataNotify { BattleData = data }
            );
    }

    public override bool CanCreatePlayer(int id) => base.CanCreatePlayer(id) && !IsSittingOut(id);

    /// <summary>Leaves a watched player who has died or gone for a living one of that side.</summary>
    public void CheckSwapOberverPlayer(TYPE_TEAM team)
    {
        var watched = Game.CurPlayer.OrNull();
        if (
            Game.MainPlayer.OrNull() is { info.Dead: false }
            || (watched is { info.Dead: false } && watched != DummyPlayer)
        )
            return;
        if (watched is not null && !HasLivingPlayer(team))
            return;
        Game.SwapObserver(true);
        if (DummyPlayer == null)
            return;
        Game.CurPlayer ??= DummyPlayer;
        DummyPlayer.Entity.SetActive(Game.CurPlayer == DummyPlayer);
        Game.SwapObserverLocalChar(true);
    }

    /// <summary>The master never has: the rounds wait for it, however long it loads.</summary>
    private static bool HasMissedTheStart()
    {
        var missed = MathF.Min(LatestEntry, PlayedMode.PlayTime() - 10);
        return !Game.IsObserverSlot() && !Room.IsMaster() && Room.RemainFinishTime().TotalSeconds < missed;
    }

    private static bool HasLivingPlayer(TYPE_TEAM team)
    {
        foreach (var player in Game.ListPlayer)
        {
            if (player.Team == team && !player.info.Dead)
                return true;
        }
        return false;
    }

    private bool IsSittingOut(int id) =>
        DataManager.instance.IsMyPlayerID(id)
            ? isJoiner
            : oldPlayerData.TryGetValue(id, out var data) && data.HpMax == 0;

    /// <summary>A member who is still loading may yet fight this round.</summary>
    private bool IsWipedOut(TYPE_TEAM team)
    {
        foreach (var member in Room.ListMPlayer)
        {
            var isLoading =
                member.STATUS == STATE_PLAYER.PLAY && Game.getPlayer(member.ID) == null && !IsSittingOut(member.ID);
            if (isLoading && Room.GetTeam(member.ID, true) == team)
                return false;
        }
        return !HasLivingPlayer(team);
    }

    private void OnPlayerGone()
    {
        ShowOwnScore();
        if (isJoiner && Room.GetCountTeamPlaying(OwnTeam) <= 1)
            Game.FadeIn_Exit();
        else if (Game.CurPlayer != Game.MainPlayer)
            CheckSwapOberverPlayer(Game.CurPlayer.OrNull()?.Team ?? OwnTeam);
    }

    private void UpdateJoiner()
    {
        if (!isJoiner)
            return;
        if (!hasToldHud)
            hasToldHud = Game.OnEvent(UIMsg.INGAME_DEMOL_JOIN_PLAYER, null);
        if (Game.CurPlayer == null || Game.CurPlayer == DummyPlayer)
            CheckSwapOberverPlayer(OwnTeam);
    }

    /// <returns>False when the master's answer is older than what has arrived since.</returns>
    private bool Adopt(int round, int red, int blue, float playTime, DemBombSite site, float fuse)
    {
        if (round < GetRound || !float.IsFinite(playTime + fuse))
            return false;
        (GetRound, RedRounds, BlueRounds, GetCurrentPlayTime) = (round, red, blue, playTime);
        if (PlantedSite == DemBombSite.Undefined && SiteAt(site) is not null)
            Plant(site, fuse);
        if (!IsRoundOver)
            CountLastWinner();
        return true;
    }

    private void EndSittingOut()
    {
        if (!isJoiner)
            return;
        isJoiner = false;
        DummyPlayer.OrNull()?.Entity.DestroyNow();
        DummyPlayer = null;
        Network.ResetBattleDataCache();
    }
}
