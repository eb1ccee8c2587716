/*
 * Keeps a character that another client owns in step with its reports. BattleData carries the
 * whole state, PermanentSync the position and movement, StatusSync the weapon, health and stance.
 * A position becomes the goal of a short glide that Update advances, while a status is applied at
 * once by SetStatus. A dead copy takes no status, but the latest one is kept in reported, and
 * Update may revive the copy from it. Forget clears all this, so that the next position is taken
 * directly.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Makes a copy follow what its owner reports.</summary>
internal sealed class Replica(PlayerCommon player)
{
    /// <summary>A little longer than the time between reports, so that a late one does not leave the copy standing.</summary>
    private const float GlideSeconds = 0.14f;
    /// <summary>
    /// A copy further than this from the reported position is put there at once instead of sliding
    /// across the map.
    /// </summary>
    private const float SnapDistance = 5;

    /// <summary>Reports that were on their way when the copy died still show it alive for this long.</summary>
    private const float StaleSeconds = 1;

    private Stance start;
    private Stance goal;
    private float progress = 1;
    /// <summary>
    /// Makes the next usable position take effect without a glide. A report that GlideTo rejects
    /// leaves it set.
    /// </summary>
    private bool snaps;

    /// <summary>The latest status since the copy died or was put somewhere.</summary>
    private StatusSync? reported;

    /// <summary>Averaged, since reports do not arrive evenly.</summary>
    public Vector3 Velocity { get; private set; }
    public bool IsGrounded { get; private set; } = true;

    /// <summary>The copy has died or was put somewhere: what was reported before no longer holds.</summary>
    public void Forget() => (progress, snaps, reported, Velocity) = (1, true, null, Vector3.Zero);

    public void Apply(BattleData? data)
    {
        if (data is null || player.IsOwned)
            return;
        // The revival comes first because SetStatus ignores a dead copy.
        if (data.Hp > 0 && player.info.Dead)
            player.setRespawn(PlayerBase.AtBody, 1);
        snaps = true;
        GlideTo(
            new(new(data.PositionX, data.PositionY, data.PositionZ), data.RotationX, data.RotationY),
            data.MoveStatus,
            data.MoveValueX,
            data.MoveValueZ
        );
        SetStatus(data.SelectWeapon, data.IsSit, data.IsZoom, data.HpMax, data.Hp, data.HeadDefence, data.IsInvincible);
        // A copy that this snapshot finds already dead is taken away with Vanish, not through
        // setDead, as no shot is known here.
        if (data.Hp <= 0 && !player.info.Dead)
            player.Vanish();
    }

    public void Apply(PermanentSync sync)
    {
        if (!player.IsOwned)
            GlideTo(
                new(new(sync.PositionX, sync.PositionY, sync.PositionZ), sync.RotationX, sync.RotationY),
                sync.MoveStatus,
                sync.MoveValueX,
                sync.MoveValueZ
            );
    }

    public void Apply(StatusSync sync)
    {
        // A slot beyond NONE is refused before the status is remembered, so a later revival cannot
        // use it.
        if (player.IsOwned || sync.SelectWeapon > (int)TYPE_SLOT.NONE)
            return;
        // Remembered even while the copy is dead, when SetStatus does nothing with it.
        reported = sync;
        SetStatus(sync.SelectWeapon, sync.IsSit, sync.IsZoom, sync.HpMax, sync.Hp, sync.HeadDefence, sync.IsInvincible);
    }

    public void Update()
    {
        if (player.info.Dead)
        {
            // Bots are left out. DeadTime is on the unscaled clock, so the wait must be measured
            // on that clock too.
            if (
                !player.IsBot
                && reported is { Hp: > 0 } alive
                && Clock.UnscaledTime >= player.info.DeadTime + StaleSeconds
            )
            {
                // The local alive still holds the status if the respawn clears reported.
                player.setRespawn(PlayerBase.AtBody, 1);
                // A status is only sent when it changes, so this one will not come again.
                Apply(alive);
            }
            return;
        }

        var before = player.Entity.Position;
        if (progress < 1)
        {
            // At frames of 0.05 s the progress goes 0.36, 0.71, 1, so the glide takes three
            // frames. A new report restarts it from wherever the copy is.
            progress = MathF.Min(1, progress + Clock.Delta / GlideSeconds);
            Place(
                new(
                    Vector3.Lerp(start.Position, goal.Position, progress),
                    float.Lerp(start.Pitch, goal.Pitch, progress),
                    Angles.Lerp(start.Yaw, goal.Yaw, progress)
                )
            );
        }
        var position = player.Entity.Position;
        // Measured from the distance really covered, so it eases to zero once a glide has ended. A
        // frame of no length is skipped, as it would divide by zero.
        if (Clock.Delta > 0)
            Velocity = Vector3.Lerp(Velocity, (position - before) / Clock.Delta, MathX.Ease(12, Clock.Delta));
        // Reaching 0.4 below the feet keeps a copy grounded on steps and slopes, where its height
        // is only roughly right.
        IsGrounded = PhysicsScene.Linecast(
            position + Vector3.UnitY * 0.2f,
            position - Vector3.UnitY * 0.4f,
            PlayerCommon.Walls
        );
    }

    private void GlideTo(Stance stance, byte moveStatus, sbyte moveX, sbyte moveZ)
    {
        // One NaN or infinite number drops the whole report, movement included; placing it would
        // spoil each later blend that starts from the copy's position.
        if (!float.IsFinite(stance.Position.LengthSquared()) || !float.IsFinite(stance.Pitch + stance.Yaw))
            return;
        // Placing comes before start is read, so start equals the goal and the glide that follows
        // stands still.
        if (snaps || Vector3.Distance(stance.Position, player.Entity.Position) > SnapDistance)
            Place(stance);
        (start, goal, progress, snaps) = (new(player.Entity.Position, player.rotSpine, player.Yaw), stance, 0, false);
        // A status above Run is taken as Run: 7 becomes 2.
        var info = player.info;
        (info.MoveStatus, info.MoveValueX, info.MoveValueZ) = (
            (MOVE_STATUS)Math.Min(moveStatus, (byte)MOVE_STATUS.Run),
            moveX,
            moveZ
        );
    }

    private void SetStatus(
        byte slot,
        bool isSit,
        bool isZoom,
        short hpMax,
        short hp,
        byte headDefence,
        bool isInvincible
    )
    {
        if (slot > (int)TYPE_SLOT.NONE || player.info.Dead)
            return;
        // A status repeats the slot even when something else has changed, so Swap is called only
        // for a different one.
        if (slot != player.info.select_weapon)
            player.Arsenal.Swap(slot);
        player.btn_UpDown(isSit);
        player.info.isZoom = isZoom;
        // At least 1, so a reported 0 or negative maximum cannot be stored.
        player.HP_MAX = Math.Max(1, (int)hpMax);
        player.info.HP = hp;
        // A report of 0 while the copy is still protected means that the helmet is lost, so it is
        // taken off. Otherwise the figure is copied only while a cap is worn, and a bare head
        // gains no protection.
        if (headDefence == 0 && player.info.HeadDefence > 0)
            player.SetVisibleCap(false);
        else if (player.Body.WearsCap)
            player.info.HeadDefence = headDefence;
        player.SetInvincible(isInvincible);
    }

    /// <summary>
    /// Only the yaw turns the entity. The pitch goes to rotSpine, so the character stays upright
    /// when it looks up or down.
    /// </summary>
    private void Place(Stance stance) =>
        (player.Entity.Position, player.Entity.Rotation, player.rotSpine) = (
            stance.Position,
            Angles.Euler(0, stance.Yaw, 0),
            stance.Pitch
        );

    private readonly record struct Stance(Vector3 Position, float Pitch, float Yaw);
}
