namespace Zarn.Client.Battle.Rules.Objectives;

/// <summary>Every death drops an emblem, and whoever claims it first scores it for their side.</summary>
public sealed class BattleModeEmblem : PointMode
{
    private const float LongestDrop = 20;

    private readonly List<Emblem> emblems = [];

    /// <summary>Whose emblems this client has seen, dropped or claimed. A late joiner has missed some.</summary>
    private readonly HashSet<int> knownOwners = [];
    private readonly EmblemPointMgr points;

    public BattleModeEmblem()
        : base("DESC_MODE_EMBLEM") => points = new(this);

    public EmblemPointMgr GetEmblemPointMgr() => points;

    public List<Emblem> GetAllEmblems() => emblems;

    public override int Total(TYPE_TEAM team) => points.GetAllEmblemPoint(team);

    public override int MisstionTime() => Game.emblem_ui.MISSION_TIME;

    public override float RespawnTime() => Game.emblem_ui.RESPAWNTIME_EMBLEMMODE;

    public override void OnUpdate(float delta)
    {
        base.OnUpdate(delta);
        if (Scorer is not { } own)
            return;
        foreach (var emblem in emblems)
        {
            if (emblem.IsClaimed || !ObjectiveEffects.IsAt(own.Entity.Position, emblem.Entity.Position, Emblem.Reach))
                continue;
            emblem.IsClaimed = true;
            GetEmblemPoint.Broadcast(own.UID, emblem.OwnerId, emblem.ValueFor(own.Team), (int)own.Team);
        }
    }

    public override void OnPlayerKilled(PlayerCommon victim, int shooterId, bool headshot)
    {
        base.OnPlayerKilled(victim, shooterId, headshot);
        TryTake(victim.UID, out var earlier);
        earlier?.Entity.DestroyNow();

        // Someone shot in mid-jump must not leave it out of reach.
        var spot = victim.Entity.Position;
        if (
            PhysicsScene.Raycast(
                spot + Vector3.UnitY,
                -Vector3.UnitY,
                out var ground,
                LongestDrop,
                QueryFilter.Obstacles(GameLayers.WorldMask)
            )
        )
            spot = ground.Point;
        var entity = new Entity($"emblem_{victim.UID}", ObjectiveEffects.Holder) { Position = spot };
        emblems.Add(entity.Add(new Emblem(victim.UID, victim.Team, headshot)));
    }

    /// <summary>False when that player's emblem is already taken. One dropped before we joined is there, though unseen.</summary>
    public bool TryTake(int ownerId, out Emblem? emblem)
    {
        emblem = emblems.Find(each => each.OwnerId == ownerId);
        return knownOwners.Add(ownerId) | (emblem is not null && emblems.Remove(emblem));
    }

    protected override int PointsOf(ScoreUser player) =>
        player.emblem_point + Game.emblem_ui.NORMAL_KILL_POINT * player.kill;

    protected override void ShowOwnKill(TYPE_TEAM team) => Game.emblem_ui.ShowKill(team);
}
