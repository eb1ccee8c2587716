namespace Zarn.Engine.Physics;

/// <summary>Gives its entity a solid in the <see cref="PhysicsScene"/>, on the entity's layer, while it is enabled.</summary>
public class Collider : Component
{
    private Convex shape = Convex.Sphere(0.5f);
    private Vector3 center;
    private int? placedAt;

    public Collider() => Solid = new Solid { Collider = this };

    public Convex Shape
    {
        get => shape;
        set => Set(value, center);
    }

    /// <summary>In the entity's space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(shape, value);
    }

    /// <summary>Of a sphere or capsule; the straight part of a capsule keeps its length.</summary>
    public float Radius
    {
        get => shape.Radius;
        set => Shape = Convex.Capsule(value, 2 * (shape.HalfExtents.Y + value));
    }

    public SolidKind Kind
    {
        get => Solid.Kind;
        set => Solid.Kind = value;
    }

    /// <summary>What a <see cref="QueryFilter"/> names in order to pass through this collider.</summary>
    public object? Owner
    {
        get => Solid.Owner;
        set => Solid.Owner = value;
    }

    /// <summary>A static collider is placed once; any other follows its entity once a frame.</summary>
    public bool IsStatic { get; set; }

    internal Solid Solid { get; }

    public Collider Set(in Convex shape, Vector3 center = default)
    {
        (this.shape, this.center, placedAt) = (shape, center, null);
        if (Solid.InWorld)
            Follow();
        return this;
    }

    /// <summary>Brings the solid to where the entity is now, for queries that cannot wait for the end of the frame.</summary>
    public void Follow()
    {
        if (Solid.InWorld)
            Place();
    }

    internal void Place()
    {
        Solid.Layer = Entity.Layer;
        if (Entity.PoseVersion == placedAt && Solid.InWorld)
            return;
        placedAt = Entity.PoseVersion;
        PhysicsScene.Solids.Place(Solid, shape.Scaled(Entity.WorldScale), Entity.ToWorld(center), Entity.Rotation);
    }

    protected override void OnEnable() => PhysicsScene.Add(this);

    protected override void OnDisable() => PhysicsScene.Remove(this);
}
