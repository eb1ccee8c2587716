namespace Zarn.Client.Battle.Rules;

public partial class BattleModeBase
{
    /// <summary>The side that wins if the match ends now, or null for a draw.</summary>
    protected internal virtual TYPE_TEAM? Winner => Leader(Game.score.count_red, Game.score.count_blue);

    public virtual TYPE_WIN GetWinType() => GlobalFunction.GetWinType();

    public virtual void SetScoreClear(GameScore score) => score.setClear();

    public virtual void SetUserRecord(M_PLAY_RECORD? record)
    {
        Game.record = record ?? new M_PLAY_RECORD();
        Game.record.InitBattleRecord();
    }

    /// <summary>Lets a mode add its own figures to the play record as the match ends.</summary>
    public virtual void CalcRecordMode(M_PLAY_RECORD record) { }

    /// <summary>Takes over the battle server's counts. A match on this device counts for itself, from its own zero.</summary>
    public virtual void KillDeathRecord(KillDeathRecordNotify? notify)
    {
        if (notify is null || IsLocalRoom)
            return;

        if (notify.TeamKillRecord is { } teams)
        {
            Game.score.count_red = teams.GetValueOrDefault(RoomTeamType.Red);
            Game.score.count_blue = teams.GetValueOrDefault(RoomTeamType.Blue);
        }
        foreach (var (id, counts) in notify.UserKillDeathRecord ?? [])
        {
            if (counts is null || !Room.SlotFind(id))
                continue;
            var entry = Game.getScorePlayer(id);
            (entry.kill, entry.death) = (counts.Kill, counts.Death);
        }
        ShowOwnScore();
    }

    /// <summary>Called on every client for every death.</summary>
    public virtual void OnPlayerKilled(PlayerCommon victim, int shooterId, bool headshot)
    {
        if (!IsLocalRoom)
            return;

        Game.getScorePlayer(victim.UID).death++;
        if (Room.SlotFind(shooterId) && !Game.isTeamMate(shooterId, victim.UID))
        {
            Game.getScorePlayer(shooterId).kill++;
            if (Room.GetTeam(shooterId, true) == TYPE_TEAM.RED)
                Game.score.count_red++;
            else
                Game.score.count_blue++;
        }
        ShowOwnScore();
    }

    protected static TYPE_TEAM? Leader(int red, int blue) =>
        red == blue ? null
        : red > blue ? TYPE_TEAM.RED
        : TYPE_TEAM.BLUE;

    protected static void ShowOwnScore()
    {
        if (Game.IsObserverSlot())
            return;
        var own = Game.getScorePlayer(DataManager.instance.player.ID);
        Game.play_ui.SetKDA(own.kill, own.death, own.assist);
    }
}
