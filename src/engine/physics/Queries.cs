namespace Zarn.Engine.Physics;

/// <summary>Where a ray or a swept shape first touched a solid. The normal points out of that solid.</summary>
public readonly record struct RayHit(Solid Solid, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The component behind the solid; scene queries always have one.</summary>
    public Collider Collider => Solid.Collider!;
}

/// <summary>How a solid takes part in the world. Rays and sweeps see all three kinds.</summary>
public enum SolidKind
{
    /// <summary>Stops capsules and rigid bodies.</summary>
    Obstacle,

    /// <summary>Stops nothing, and reports the capsules that enter and leave it.</summary>
    Trigger,

    /// <summary>Stops nothing and reports nothing.</summary>
    HitBox,
}

/// <summary>Which solids a query sees: those of the mask's layers, less one owner's, and optionally of one kind.</summary>
public readonly record struct QueryFilter(int Mask = ~0, object? Ignore = null, SolidKind? Only = null)
{
    public static QueryFilter Obstacles(int mask = ~0) => new(mask, Only: SolidKind.Obstacle);

    public static implicit operator QueryFilter(int mask) => new(mask);

    internal bool Accepts(Solid solid) =>
        (Mask & (1 << solid.Layer)) != 0
        && (Only is null || solid.Kind == Only)
        && (Ignore is null || !ReferenceEquals(solid.Owner, Ignore));
}
