/*
 * Each frame picks one job in a fixed order: revive, shoot the bomb, or walk to a place. The first
 * two work the controls directly and return false, which keeps the brain off them. Otherwise Hold
 * only sets the brain's objective, and the brain does the walking and fighting. With an enemy in
 * sight neither direct job is taken.
 */
namespace Zarn.Guests.Piloting.Objectives;

/// <summary>Red searches the sites and shoots the bomb, blue guards it, and both revive their fallen. Enemies in sight come first.</summary>
internal sealed class BombClearTactics : ObjectiveTactics
{
    private const float GuardRadius = 4;
    private const float FiringRange = 12;
    private const float RescueRange = 14;
    private const float TurnSpeed = 360;

    /// <summary>Counts the sites at which this attacker has found nothing.</summary>
    private int searched;
    /// <summary>
    /// Whether the previous frame worked the controls itself, so that the brain is told to rest
    /// only on the change.
    /// </summary>
    private bool hasHands;

    public override bool Play(PlayerMain me, BotBrain brain, Controls controls)
    {
        if (Battle.GetBattleMode is not BattleModeBombClear { Bomb: { } bomb } mode)
            return true;

        var isFree = !me.info.Dead && !SeesEnemy(me);
        var fallen = isFree ? NearestFallen(me) : null;
        var revives = fallen is not null && Distance(me, fallen.spin.Position) < 0.8f * GlobalConst.RevivalPossibleDis;
        var shoots = isFree && fallen is null && me.Team == TYPE_TEAM.RED && HasShot(me, bomb);
        // Runs on every frame with a bomb, so the key also comes up once the reviving ends or an
        // enemy appears.
        controls.Hold(Key.E, revives);
        if ((revives || shoots) && !hasHands)
            brain.Rest();
        hasHands = revives || shoots;

        if (hasHands)
        {
            // Shooting requires that nobody has fallen, so without a shot to take, fallen cannot
            // be null here.
            var point = shoots ? bomb.Center.Position : fallen!.spin.Position;
            Body.KeepArmed();
            Body.Aim(point, TurnSpeed * Clock.Delta);
            Body.Shoot(shoots && Angles.Between(me.GetCameraDir(), point - me.GetBulletFirePos()) < 5);
            return false;
        }
        if (fallen is not null)
            return Hold(fallen.spin.Position with { Y = fallen.Entity.Position.Y }, me, brain);
        if (me.Team == TYPE_TEAM.BLUE)
            return Hold(PostAround(bomb.Entity.Position, GuardRadius, me), me, brain);
        return Hold(mode.IsBombFound ? bomb.Entity.Position : NextSite(me), me, brain);
    }

    private static bool SeesEnemy(PlayerMain me) =>
        Battle.ListPlayer.Exists(other =>
            other.Team != me.Team && !other.info.Dead && Distance(me, other.Entity.Position) < 20 && me.CanSee(other)
        );

    private static PlayerCommon? NearestFallen(PlayerMain me) =>
        Battle
            .ListPlayer.Where(other =>
                other.Team == me.Team && other.info.Dead && Distance(me, other.spin.Position) < RescueRange
            )
            .MinBy(other => Distance(me, other.spin.Position));

    private static bool HasShot(PlayerMain me, TimeBomb bomb) =>
        Distance(me, bomb.Entity.Position) < MathF.Min(FiringRange, me.WeaponRange)
        && !PhysicsScene.Linecast(
            me.GetBulletFirePos(),
            bomb.Center.Position,
            QueryFilter.Obstacles(GameLayers.WorldMask)
        );

    private Vector3 NextSite(PlayerMain me)
    {
        // Odd and even slots start at different sites: slot 3 begins at the second, and after one
        // empty search (3 + 1) % 2 sends it to the first.
        var site = ObjectiveEffects.FindSite(DemBombSite.A + (me.RoomSlot + searched) % 2)!.Position;
        if (Distance(me, site) < GuardRadius)
            searched++;
        return site;
    }
}
