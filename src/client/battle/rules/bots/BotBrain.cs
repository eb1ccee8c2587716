namespace Zarn.Client.Battle.Rules.Bots;

public enum BotState
{
    Search,
    Chase,
    Attack,
    Dodge,
    Dead,
}

/// <summary>Plays one player by the figures of a bot row. It decides a few times a second and steers on every frame.</summary>
/// <param name="agent">An agent on the player's own entity.</param>
public sealed partial class BotBrain(IBotBody body, NavAgent agent, T_AI_CHARACTER figures)
{
    private const float DecisionPeriod = 0.2f;

    /// <summary>Seconds for which an enemy who has gone out of sight is still chased.</summary>
    private const float Memory = 3;

    /// <summary>
    /// Seconds out of sight after which seeing the target again calls for a new pause. A target that flickers at the
    /// edge of cover would otherwise put off every burst.
    /// </summary>
    private const float Glimpse = 1;

    /// <summary>Another enemy takes over as the target only when this much nearer.</summary>
    private const float Loyalty = 1.5f;

    private float nextDecision = Clock.Time + Rng.Range(0, DecisionPeriod);
    private float lastSeenTime;
    private Vector3 lastSeenPosition;
    private bool seesTarget;

    public BotState State { get; private set; }

    public PlayerCommon? Target { get; private set; }

    /// <summary>A place to go to, and to stay at, instead of hunting. Enemies on the way are still fought.</summary>
    public Vector3? Objective { get; set; }

    /// <summary>Keeps going to the <see cref="Objective"/> while it fights, instead of closing in.</summary>
    public bool IsFleeing { get; set; }

    private PlayerCommon Self => body.Player;

    private Vector3 Position => Self.Entity.Position;

    public void Update()
    {
        if (Self.info.Dead)
        {
            if (State != BotState.Dead)
                Rest();
            State = BotState.Dead;
            return;
        }

        if (State == BotState.Dead || Clock.Time >= nextDecision)
        {
            nextDecision = Clock.Time + DecisionPeriod;
            Decide();
        }
        Walk();
        AimAndShoot();
    }

    /// <summary>Lets go of the controls and forgets the fight.</summary>
    public void Rest()
    {
        body.Shoot(false);
        body.Move(Vector3.Zero, run: false);
        agent.Stop();
        Target = null;
        seesTarget = false;
        needsRoute = true;
    }

    private void Decide()
    {
        LookAround();
        var previous = State;
        State =
            Target is null ? BotState.Search
            : !seesTarget || DistanceTo(Target) > FightingDistance(previous) ? BotState.Chase
            : dodgesLeft > 0 ? BotState.Dodge
            : BotState.Attack;

        if (State == BotState.Search || IsFleeing)
            Search();
        else if (State == BotState.Chase)
            HeadFor(lastSeenPosition);
        else
        {
            agent.Stop();
            ConsiderDodging();
        }
        CheckProgress();
    }

    private void LookAround()
    {
        PlayerCommon? nearest = null;
        var best = float.MaxValue;
        foreach (var other in U_Game.instance.ListPlayer)
        {
            if (!IsLivingEnemy(other) || DistanceTo(other) is var distance && distance > figures.searchDistance)
                continue;
            var rank =
                distance / (other == Target ? Loyalty : 1) + (other.GetInvincible() ? figures.searchDistance : 0);
            if (rank < best && Self.CanSee(other))
                (nearest, best) = (other, rank);
        }

        if (nearest is not null)
        {
            if (nearest != Target || !seesTarget && Clock.Time > lastSeenTime + Glimpse)
                Hesitate();
            (Target, lastSeenPosition, lastSeenTime) = (nearest, nearest.Entity.Position, Clock.Time);
        }
        else if (Target is not null && (!IsLivingEnemy(Target) || Clock.Time > lastSeenTime + Memory))
        {
            Target = null;
            agent.Stop();
        }
        seesTarget = nearest is not null;
    }

    private bool IsLivingEnemy(PlayerCommon other) =>
        other != null && other != Self && !other.info.Dead && !U_Game.instance.isTeamMate(Self.UID, other.UID);

    private float DistanceTo(PlayerCommon other) => Vector3.Distance(Position, other.Entity.Position);
}
