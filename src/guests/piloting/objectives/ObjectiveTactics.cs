namespace Zarn.Guests.Piloting.Objectives;

/// <summary>Tactics that send the player to a place. The brain still fights whoever it meets on the way.</summary>
internal abstract class ObjectiveTactics : Tactics
{
    private const float ArrivalDistance = 1.5f;
    private const float GlanceSpeed = 90;

    protected static U_Game Battle => U_Game.instance;

    /// <summary>A place of the player's own on a ring around a point, so that team-mates do not crowd.</summary>
    protected static Vector3 PostAround(Vector3 center, float radius, PlayerCommon me) =>
        center
        + Angles
            .Euler(0, 45 + 90 * me.RoomSlot + (me.Team == TYPE_TEAM.RED ? 0 : 45), 0)
            .Rotate(Vector3.UnitZ * radius);

    protected static float Distance(PlayerCommon me, Vector3 place) => Vector3.Distance(me.Entity.Position, place);

    /// <summary>Goes there and keeps watch, which also keeps the player from being sent out as idle.</summary>
    protected bool Hold(Vector3 place, PlayerMain me, BotBrain brain)
    {
        brain.Objective = place;
        if (brain.Target is null && (Distance(me, place) < ArrivalDistance || me.Velocity.Flat() == Vector3.Zero))
        {
            var enemySpawn = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, me.Team == TYPE_TEAM.RED ? 9 : 1)._position;
            var sweep = Angles.Euler(0, 50 * MathF.Sin(Clock.Time * 0.7f), 0);
            Body.Aim(me.GetBulletFirePos() + sweep.Rotate((enemySpawn - place).Flat()), GlanceSpeed * Clock.Delta);
        }
        return true;
    }
}

internal sealed class HardPointTactics : ObjectiveTactics
{
    public override bool Play(PlayerMain me, BotBrain brain, Controls controls) =>
        Battle.hardpoint_ui.Zones is not [var zone, ..]
        || Hold(PostAround(zone.Entity.Position, zone.Radius / 2, me), me, brain);
}

/// <summary>Fetches the emblem that is worth the most for the way there, and hunts while none lies near.</summary>
internal sealed class EmblemTactics : ObjectiveTactics
{
    /// <summary>How far the player goes for each point of an emblem's value, beyond the first few steps.</summary>
    private const float WayPerPoint = 3;
    private const float FreeWay = 8;

    public override bool Play(PlayerMain me, BotBrain brain, Controls controls)
    {
        brain.Objective = null;
        var best = FreeWay;
        foreach (var emblem in ((BattleModeEmblem)Battle.GetBattleMode!).GetAllEmblems())
        {
            var cost = Distance(me, emblem.Entity.Position) - WayPerPoint * emblem.ValueFor(me.Team);
            if (cost < best && !emblem.IsClaimed)
                (best, brain.Objective) = (cost, emblem.Entity.Position);
        }
        return true;
    }
}
