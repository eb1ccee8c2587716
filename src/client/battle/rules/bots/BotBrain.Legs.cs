namespace Zarn.Client.Battle.Rules.Bots;

public partial class BotBrain
{
    private const float DodgeSeconds = 0.5f;

    /// <summary>How far to either side of the straight way a route may lead.</summary>
    private const float RouteWidth = 20;

    /// <summary>Seconds without getting anywhere before the bot tries to wriggle free.</summary>
    private const float Patience = 1.2f;

    private bool needsRoute = true;
    private bool isOnDetour;
    private bool isFallingBack;
    private int dodgesLeft;
    private float dodgeSide = 1;
    private float dodgeEnd;
    private float nextDodgeCheck;
    private Vector3 anchor;
    private float anchorTime;
    private Vector3 wriggle;
    private float wriggleEnd;

    private void Search()
    {
        if (Objective is { } objective)
        {
            HeadFor(objective);
            return;
        }
        if (isOnDetour && agent.HasPath && !needsRoute)
            return;
        if (NearestQuarry() is not { } enemy)
        {
            FallBack();
            return;
        }

        isOnDetour = needsRoute && TakeDetour(Position, enemy.Entity.Position);
        needsRoute = isFallingBack = false;
        if (!isOnDetour)
            HeadFor(enemy.Entity.Position);
    }

    // With nobody to hunt, a bot returns to its own half instead of waiting at the enemy's spawn.
    private void FallBack()
    {
        var home = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, Self.RoomSlot + 1)._position;
        var opposite = (Self.RoomSlot + GlobalConst.MaxCountBattleUser) % GlobalConst.MaxCountBattlePlayer;
        var away = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, opposite + 1)._position;
        if (!isFallingBack || !agent.HasPath)
            TakeDetour(home, Vector3.Lerp(home, away, 0.7f));
        (isFallingBack, isOnDetour, needsRoute) = (true, false, true);
    }

    /// <summary>The nearest enemy who is alive and can be hurt.</summary>
    private PlayerCommon? NearestQuarry()
    {
        PlayerCommon? nearest = null;
        foreach (var other in U_Game.instance.ListPlayer)
            if (
                IsLivingEnemy(other)
                && !other.GetInvincible()
                && (nearest is null || DistanceTo(other) < DistanceTo(nearest))
            )
                nearest = other;
        return nearest;
    }

    // Each life sets out through a random point beside the straight way, so that bots spread over the map's routes.
    private bool TakeDetour(Vector3 start, Vector3 goal)
    {
        var way = (goal - start).Flat();
        var across = Vector3.Cross(Vector3.UnitY, way.Normalized()) * MathF.Min(RouteWidth, way.Length() / 2);
        for (var attempt = 0; attempt < 5; attempt++)
            if (agent.SetDestination(start + way * Rng.Range(0.4f, 0.6f) + across * Rng.Range(-1f, 1f)))
                return true;
        return false;
    }

    // Finding a path is costly, so the old one serves until its end has drifted a good part of the distance away.
    private void HeadFor(Vector3 goal)
    {
        isOnDetour = isFallingBack = false;
        var distance = Vector3.Distance(Position, goal);
        if (agent.HasPath ? Vector3.Distance(agent.Destination, goal) > 0.5f + distance / 4 : distance > 0.8f)
            agent.SetDestination(goal);
    }

    private void ConsiderDodging()
    {
        if (State != BotState.Attack || IsMelee || Clock.Time < nextDodgeCheck)
            return;
        nextDodgeCheck = Clock.Time + figures.avoidCheckTime;
        if (!Rng.Percent(figures.avoidRate))
            return;
        dodgesLeft = figures.avoidCount;
        dodgeSide = Rng.Percent(50) ? 1 : -1;
        dodgeEnd = Clock.Time + DodgeSeconds;
        State = BotState.Dodge;
    }

    private void CheckProgress()
    {
        if (!agent.HasPath || Vector3.Distance(Position, anchor) > 0.6f)
            (anchor, anchorTime) = (Position, Clock.Time);
        else if (Clock.Time > anchorTime + Patience)
        {
            wriggle = Angles.Euler(0, Rng.Range(70f, 290f), 0).Rotate(agent.Direction);
            (wriggleEnd, anchorTime, needsRoute) = (Clock.Time + DodgeSeconds, Clock.Time, true);
            body.Jump();
        }
    }

    private void Walk()
    {
        if (dodgesLeft > 0 && Clock.Time >= dodgeEnd)
            (dodgesLeft, dodgeSide, dodgeEnd) = (dodgesLeft - 1, -dodgeSide, Clock.Time + DodgeSeconds);

        if (Clock.Time < wriggleEnd)
            body.Move(wriggle, run: false);
        else if (State is BotState.Attack or BotState.Dodge && Target != null && !IsFleeing)
            body.Move(Footwork(Target), run: false);
        else
            body.Move(agent.Direction, run: !seesTarget || IsMelee);
    }

    private Vector3 Footwork(PlayerCommon target)
    {
        var towards = (target.Entity.Position - Position).Flat().Normalized();
        if (IsMelee)
            return DistanceTo(target) > 1.2f ? towards : Vector3.Zero;

        var step = dodgesLeft > 0 ? Vector3.Cross(Vector3.UnitY, towards) * dodgeSide : Vector3.Zero;
        if (DistanceTo(target) < figures.minDistance)
            step -= towards;
        return step.Limited(1);
    }
}
