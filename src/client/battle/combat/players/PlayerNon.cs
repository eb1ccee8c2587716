/*
 * Runs the training robot, either standing alone or as a target of the practice range. Death is
 * where the two differ: a target in use is handed to PlayerTarget.OnKilled and lies there until
 * Revive is called, as PlayerTarget.Clear does, while an ordinary robot gets up by timer.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>The training robot. It never attacks, and what happens to it stays on this client.</summary>
public sealed class PlayerNon : PlayerBase
{
    private const float DownSeconds = 3.5f;

    public Entity t_smartAim => spin;
    public PlayerTarget Target => field ??= Entity.Get<PlayerTarget>()!;

    public override void setDead(
        Vector3 shooterPosition,
        TYPE_WEAPON weaponType,
        PlayerHit.TYPE hitType,
        int shooterId,
        int weaponId,
        bool headshot
    )
    {
        // A further hit on a fallen robot must not report a second kill or queue another Revive.
        if (info.Dead)
            return;
        FallDown(shooterPosition, weaponType, headshot);
        if (Target.IsInUse)
            Target.OnKilled(headshot);
        else
            Invoke(Revive, DownSeconds);
    }

    public override void setRespawn(byte respawnInfo, float hpRate) => Revive();

    public void Revive() => StandUp(HP_MAX);

    protected override void Setup(M_PLAYER? user)
    {
        HP_MAX = getCharacterData()?.HP ?? 1;
        Revive();
        if (Map.instance.OrNull() is not { } map)
            return;
        // A point with an empty name counts as not found, and the second choice is taken instead.
        var point = map.GetRespawnPos(TYPE_RESPAWN.A, 1);
        if (string.IsNullOrEmpty(point._name))
            point = map.GetRespawnPos(TYPE_RESPAWN.P, 9);
        setRespawnInfo(point._position, point._rotation);
    }

    protected override void OnLateUpdate()
    {
        // The target is moved by setting its position, so the walking animation takes its speed
        // from Target.Velocity, turned into the robot's own axes.
        AnimMgr.Update(Entity.ToLocal(Entity.Position + Target.Velocity), isGrounded: true, isCrouched: false);
        Body.Animate(AnimMgr, weapons: null);
    }
}
