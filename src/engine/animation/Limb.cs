namespace Zarn.Engine.Animation;

/// <summary>Two bones, such as an arm, that can reach for a point. Each joint is a child of the one before.</summary>
public readonly record struct Limb(Entity Root, Entity Middle, Entity End)
{
    /// <summary>Puts the end on the target, or as near as it gets, with the middle joint bent towards a direction.</summary>
    public void Reach(Vector3 target, Vector3 bendTowards)
    {
        var origin = Root.Position;
        var (upper, lower) = (
            Vector3.Distance(origin, Middle.Position),
            Vector3.Distance(Middle.Position, End.Position)
        );
        var distance = Vector3.Distance(origin, target);
        if (distance < 1e-4f)
            return;
        var along = (target - origin) / distance;
        distance = Math.Clamp(distance, MathF.Abs(upper - lower) + 1e-4f, upper + lower - 1e-4f);

        var forwards = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var aside = bendTowards - along * Vector3.Dot(bendTowards, along);
        aside *= MathF.Sqrt(MathF.Max(0, upper * upper - forwards * forwards)) / MathF.Max(aside.Length(), 1e-4f);
        Point(Root, Middle, origin + along * forwards + aside);
        Point(Middle, End, origin + along * distance);
    }

    private static void Point(Entity joint, Entity child, Vector3 target) =>
        joint.Rotation = Quaternion.Normalize(
            Angles.FromTo(child.Position - joint.Position, target - joint.Position) * joint.Rotation
        );
}
