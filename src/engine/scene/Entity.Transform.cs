/*
 * Stores each entity's pose relative to its parent and derives the world pose only when something
 * reads it. Writing a different local value goes through Change and Moved, which mark the entity
 * and its descendants stale. Reading a world property calls Resolve, which brings the ancestors up
 * to date first. Setters for world values convert into the parent's space and store the result as
 * local values.
 */
namespace Zarn.Engine.Scene;

// Space is left-handed: x right, y up, z forward.
public sealed partial class Entity
{
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private int poseVersion;

    // A stale entity has only stale descendants, which lets Moved stop early.
    private bool isStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Angles.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return worldRotation;
        }
        // Solves parent * local = world for local; the conjugate equals the inverse because
        // rotations are taken to be of unit length.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Angles.Euler(value);
    }

    /// <summary>Exact unless an unevenly scaled ancestor has a rotated descendant.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return ref worldMatrix;
        }
    }

    /// <summary>Differs from the last reading when the world pose has changed since.</summary>
    public int PoseVersion
    {
        get
        {
            Resolve();
            return poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse, so the result is zero, and setting
    /// Position under such a parent stores a zero LocalPosition.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Angles.Look(worldPoint - Position);

    /// <summary>Turns about the entity's own axes, in degrees.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Angles.Euler(x, y, z));

    private void Change<T>(ref T held, T value)
        where T : IEquatable<T>
    {
        // Writing an equal value leaves the cached pose and PoseVersion alone.
        if (held.Equals(value))
            return;
        held = value;
        Moved();
    }

    private void Moved()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Moved();
    }

    private void Resolve()
    {
        if (!isStale)
            return;
        worldRotation = LocalRotation;
        // Vectors are rows, so the leftmost factor applies first: scale, then rotation, then
        // translation.
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        if (Parent is not null)
        {
            // Reading the parent's WorldMatrix resolves the parent, so its worldRotation field is
            // current on the next line. With the parent at x 5 and scale 2, a child at local x 1
            // lands at 1 * 2 + 5 = 7.
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        isStale = false;
        // Counts recomputations, not writes: several moves between two readings raise it by one.
        poseVersion++;
    }
}
