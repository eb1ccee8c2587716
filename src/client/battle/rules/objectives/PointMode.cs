namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>A mode in which an objective's points and the kills add up to each side's total.</summary>
public abstract class PointMode(string descriptionKey) : BattleModeBase
{
    /// <summary>Points claimed later than this could reach one client before its whistle and another after it.</summary>
    private const float ClosingSeconds = 0.5f;

    private bool isAnnounced;

    /// <summary>The own player, while it may claim points.</summary>
    public PlayerMain? Scorer =>
        Game.CurBattleProcess == BattleProcess.Play
        && GetCurrentPlayTime > ClosingSeconds
        && Game.MainPlayer.OrNull() is { info.Dead: false } own
            ? own
            : null;

    protected internal override TYPE_TEAM? Winner => Leader(Total(TYPE_TEAM.RED), Total(TYPE_TEAM.BLUE));

    public abstract int Total(TYPE_TEAM team);

    public override bool IsNeedTxtMessageMode() => true;

    public override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        if (isAnnounced || Game.CurBattleProcess != BattleProcess.Play)
            return;
        isAnnounced = true;
        U_Message.instance.View(Localization.Get(descriptionKey), Game.emblem_ui.START_MESSAGE_LIFE_TIME);
    }

    public override void OnPlayerKilled(PlayerCommon victim, int shooterId, bool headshot)
    {
        base.OnPlayerKilled(victim, shooterId, headshot);
        if (Game.MainPlayer.OrNull() is { } own && own.UID == shooterId && own.Team != victim.Team)
            ShowOwnKill(own.Team);
    }

    public override void KillDeathRecord(KillDeathRecordNotify? notify)
    {
        base.KillDeathRecord(notify);
        ShowOwnPoints();
    }

    public void ShowOwnPoints()
    {
        if (!Game.IsObserverSlot())
            Game.play_ui.SetPoint(PointsOf(Game.getScorePlayer(DataManager.instance.player.ID)));
    }

    protected abstract int PointsOf(ScoreUser player);

    protected abstract void ShowOwnKill(TYPE_TEAM team);
}

/// <summary>The two sides' points from the objective. Any other team has none.</summary>
public sealed class TeamPoints
{
    private int red;
    private int blue;

    public int this[TYPE_TEAM team]
    {
        get => Pick(team, red, blue);
        set => (red, blue) = (team == TYPE_TEAM.RED ? value : red, team == TYPE_TEAM.BLUE ? value : blue);
    }

    public void RaiseTo(TYPE_TEAM team, int points) => this[team] = Math.Max(this[team], points);

    public int WithKills(TYPE_TEAM team, int killPoint)
    {
        var kills = U_Game.instance.score;
        return this[team] + killPoint * Pick(team, kills.count_red, kills.count_blue);
    }

    private static int Pick(TYPE_TEAM team, int red, int blue) =>
        team switch
        {
            TYPE_TEAM.RED => red,
            TYPE_TEAM.BLUE => blue,
            _ => 0,
        };
}
