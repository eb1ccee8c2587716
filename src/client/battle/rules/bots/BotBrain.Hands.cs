namespace Zarn.Client.Battle.Rules.Bots;

public partial class BotBrain
{
    /// <summary>In degrees a second.</summary>
    private const float TurnSpeed = 360;

    /// <summary>The bot holds its fire until it faces its target within this many degrees.</summary>
    private const float AimTolerance = 12;

    private float nextBurst;
    private int burstEnd;

    private bool IsMelee => Self.isChicken() || Self.GetCurWeaponType() == TYPE_WEAPON.KNIFE;

    // The margin keeps a bot from flickering between standing and walking at the very limit.
    private float FightingDistance(BotState previous) =>
        MathF.Min(figures.combatDistance, Self.WeaponRange * 0.75f)
        * (previous is BotState.Attack or BotState.Dodge ? 1.25f : 1);

    /// <summary>Pauses before the next burst, which is also the bot's reaction time.</summary>
    private void Hesitate()
    {
        nextBurst =
            Clock.Time + (IsMelee && !seesTarget ? 0 : Rng.Range(figures.shootingDelayMin, figures.shootingDelayMax));
        burstEnd = Self.ShotsFired + Rng.Range(figures.shotMin, figures.shotMax + 1);
    }

    private void AimAndShoot()
    {
        var turn = TurnSpeed * Clock.Delta;
        if (!seesTarget || Target is null || !IsLivingEnemy(Target))
        {
            body.Shoot(false);
            if (agent.HasPath)
                body.Aim(Self.GetBulletFirePos() + agent.Direction * 10, turn);
            return;
        }

        if (Self.ShotsFired >= burstEnd)
            Hesitate();
        body.Aim(Target.ChestPosition, turn);
        body.Shoot(Clock.Time >= nextBurst && HasShot(Target));
    }

    private bool HasShot(PlayerCommon target) =>
        DistanceTo(target) <= Self.WeaponRange
        && Angles.Between(Self.GetCameraDir().Flat(), (target.Entity.Position - Position).Flat()) <= AimTolerance
        && Self.CanSee(target);
}
