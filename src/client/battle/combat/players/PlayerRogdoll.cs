/*
 * Lets a dead character's model fall with a single rigid body at its hips. setOn creates and
 * pushes that body, Follow hangs the model on it while tilting it from upright to flat, and setOff
 * destroys it and puts the model back. The root entity is not moved by this, which is why Floor
 * reports the resting place separately.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>Throws a dead character as one rigid body, which topples away from the shooter.</summary>
public sealed class PlayerRogdoll(Rig rig) : Component
{
    /// <summary>Half the thickness of a body that lies flat.</summary>
    private const float Radius = 0.2f;
    private const float ToppleSeconds = 0.5f;

    private RigidBody? hips;
    private Vector3 axis;
    private float startTime;
    private float startHeight;

    public bool IsOn => hips != null;

    /// <summary>Where the killing blow came from.</summary>
    public Vector3 Source { get; private set; }

    /// <summary>Where the character would stand if it got up.</summary>
    public Vector3 Floor => hips ? hips.Entity.Position - Vector3.UnitY * Radius : Entity.Position;

    public void setOn(Vector3 shooterPosition, TYPE_WEAPON weaponType, bool headshot)
    {
        // Clears an earlier fall, so that there is one body at most and the hips are measured on a
        // model back in its place.
        setOff();
        Source = shooterPosition.IsFinite() ? shooterPosition : Entity.Position;
        var away = (Entity.Position - Source).Flat().Normalized();
        // A shot from the character's own position, or from one that is not finite, gives no
        // direction; the body then falls backwards.
        if (away == Vector3.Zero)
            away = -Entity.Forward;
        var start = rig[Joint.Hips].Position;
        (axis, startTime, startHeight) = (Vector3.Cross(Vector3.UnitY, away), Clock.Time, start.Y - Entity.Position.Y);

        hips = new Entity("ragdoll", Entity) { Position = start }.Add(
            new RigidBody
            {
                Radius = Radius,
                Gravity = 16,
                Bounce = 0.15f,
                Friction = 0.8f,
            }
        );
        // A weapon type without a row adds no push: the body just drops and topples.
        if (DataManager.instance.ListWeaponTypeInfo.Find(row => row.WeaponType == weaponType) is { } powers)
            hips.AddForce(
                headshot
                    ? away * powers.Ragdoll_Head_Power + Vector3.UnitY * powers.Ragdoll_Head_Jump_Power
                    : away * powers.Ragdoll_Normal_Power + Vector3.UnitY * powers.Ragdoll_Normal_Jump_Power
            );
    }

    public void setOff()
    {
        hips?.Entity.DestroyNow();
        hips = null;
        (rig.Model.LocalPosition, rig.Model.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    internal void Follow()
    {
        if (!hips)
            return;
        float fallen = MathX.SmoothStep((Clock.Time - startTime) / ToppleSeconds);
        rig.Model.Rotation = Angles.Around(axis, 90 * fallen) * Entity.Rotation;
        // Uses the rotation set just above. At 0 the model's origin is startHeight below the hips,
        // as when standing; at 1 Up points away from the shooter, and the origin lies HipHeight
        // back towards him.
        rig.Model.Position = hips.Entity.Position - rig.Model.Up * float.Lerp(startHeight, rig.HipHeight, fallen);
    }
}
