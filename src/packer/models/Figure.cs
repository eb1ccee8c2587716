namespace Zarn.Packer.Models;

/// <summary>A triangle's corner. A patterned one multiplies its colour by the model's skin texture.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color, bool IsPatterned);

/// <summary>A named point of a figure and the rigid geometry that moves with it, in its own space.</summary>
public sealed class Joint(string name, Joint? parent, Vector3 offset)
{
    public string Name => name;

    public Joint? Parent => parent;

    public Vector3 Offset => offset;

    public Vector3 Origin => offset + (parent?.Origin ?? Vector3.Zero);

    /// <summary>Three to a triangle.</summary>
    public List<Corner> Corners { get; } = [];
}

/// <summary>A model as the packer holds it: joints, parents first, all unrotated in the rest pose.</summary>
public sealed class Figure
{
    public List<Joint> Joints { get; } = [new("Shape", null, Vector3.Zero)];

    /// <summary>Holds the geometry that belongs to no named joint.</summary>
    public Joint Base => Joints[0];

    /// <summary>Every triangle in the figure's own space.</summary>
    public IEnumerable<Corner> Corners =>
        Joints.SelectMany(joint => joint.Corners.Select(c => c with { Position = c.Position + joint.Origin }));

    public Joint? Find(string name) => Joints.Find(joint => joint.Name == name);
}
