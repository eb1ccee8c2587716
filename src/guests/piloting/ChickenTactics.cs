namespace Zarn.Guests.Piloting;

/// <summary>
/// As a human it keeps away from the flock, firing as it goes, and turns and runs from a chicken that comes close. Then
/// it chooses a chicken and uses its skill.
/// </summary>
internal sealed class ChickenTactics : Tactics
{
    /// <summary>About as far as a dash carries.</summary>
    private const float DashRange = 10;

    /// <summary>A human sees no point in getting further from a chicken than this.</summary>
    private const float SafeDistance = 25;

    /// <summary>A chicken nearer than this, within reach of its dash, is not fought but run from.</summary>
    private const float PanicDistance = 12;

    /// <summary>In degrees a second, as quick as the brain turns.</summary>
    private const float TurnSpeed = 360;

    /// <summary>The seconds between two key presses, and between two looks for a refuge.</summary>
    private const float Pace = 0.7f;

    private static readonly Key[] Choices = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    private float nextPress;
    private float nextRefuge;

    private static U_Game_ChickenPhobia Panel => U_Game.instance.chicken_ui;

    public override bool Play(PlayerMain me, BotBrain brain, Controls controls)
    {
        brain.IsFleeing = !me.isChicken();
        if (!brain.IsFleeing)
            brain.Objective = null;
        else if (Clock.Time >= nextRefuge && NavGrid.Current is { } ground)
            (brain.Objective, nextRefuge) = (Refuge(me, brain.Objective, ground), Clock.Time + Pace);

        if (brain.IsFleeing && !me.info.Dead && IsChased(me) && RunTo(me, brain.Objective))
            return false;

        if (Clock.Time >= nextPress && KeyToPress(me, brain.Target.OrNull()) is { } key)
        {
            nextPress = Clock.Time + Pace;
            controls.Tap(key);
        }
        return true;
    }

    private static bool IsChased(PlayerMain me) =>
        U_Game.instance.ListPlayer.Exists(other =>
            other != me
            && other.isChicken()
            && !other.info.Dead
            && Vector3.Distance(other.Entity.Position, me.Entity.Position) < PanicDistance
        );

    /// <summary>Faces the way to the refuge and runs, without a shot, while the brain lets go of the controls.</summary>
    private bool RunTo(PlayerMain me, Vector3? refuge)
    {
        if (refuge is not { } place || me.Entity.Get<NavAgent>() is not { } agent)
            return false;
        if (!agent.HasPath || Vector3.Distance(agent.Destination, place) > 1)
            agent.SetDestination(place);
        if (!agent.HasPath)
            return false;
        Body.Shoot(false);
        Body.Aim(me.GetBulletFirePos() + agent.Direction * 10, TurnSpeed * Clock.Delta);
        Body.Move(agent.Direction, run: true);
        return true;
    }

    /// <summary>The best of the present refuge and a few random places.</summary>
    private static Vector3 Refuge(PlayerMain me, Vector3? present, NavGrid ground)
    {
        var here = me.Entity.Position;
        // Before the count ends, anybody may be the chicken.
        var others = U_Game.instance.ListPlayer.FindAll(other => other != me);
        var chickens = others.FindAll(U_Game_ChickenPhobia_Manager.CountsAsChicken);
        var threats = chickens.Count > 0 ? chickens : others;
        return Enumerable
            .Range(0, 6)
            .Select(_ => ground.PositionOf(Rng.Range(0, ground.Count)))
            .Prepend(present ?? here)
            .MaxBy(Safety);

        // A far place is no good if the way there leads past a chicken, so the first steps count too.
        float Safety(Vector3 place) => Clearance(place) + 3 * Clearance(here + (place - here).Limited(4));

        float Clearance(Vector3 place) =>
            threats.Aggregate(
                SafeDistance,
                (least, threat) => MathF.Min(least, Vector3.Distance(place, threat.Entity.Position))
            );
    }

    private static Key? KeyToPress(PlayerMain me, PlayerCommon? target)
    {
        if (me.info.Dead)
            return Panel.CHICKEN_PHOBIA_MANAGER.IsSelectedChickenType() ? null : Rng.Pick(Choices);
        if (target is null || me.Feature is not FeatureChickenPhobia { ChickenStatInfo: { } stat } feature)
            return null;
        if (feature.IsUsingSkill)
            return stat.SkillType == ChickenSkillType.JUMP_UP ? Key.Space : null;

        var toTarget = target.Entity.Position - me.Entity.Position;
        var isWorthIt = stat.SkillType switch
        {
            ChickenSkillType.FLY_DASH => toTarget.Length() is > DashRange / 2 and < DashRange
                && Angles.Between(me.Entity.Forward, toTarget.Flat()) < 10,
            ChickenSkillType.HP_UP => me.info.HP < me.HP_MAX / 2,
            _ => true,
        };
        return isWorthIt && Panel.SKILL_SYSTEM.GetSkillCoolTime() == 0 ? Key.G : null;
    }
}
