namespace Zarn.Toolkit.Tweens;

/// <summary>A tween between two values of its entity's widget.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    protected Widget Target => field ??= Entity.Get<Widget>()!;
}

/// <summary>Fades a widget and everything in it.</summary>
public sealed class AlphaTween : Tween<float>
{
    protected override void Apply(float blend) => Target.Alpha = Math.Clamp(float.Lerp(From, To, blend), 0, 1);
}

/// <summary>Blends a widget's own colour.</summary>
public sealed class ColorTween : Tween<Color>
{
    protected override void Apply(float blend) => Target.Color = Color.Lerp(From, To, blend);
}

/// <summary>Scales an entity evenly about its centre.</summary>
public sealed class ScaleTween : Tween<float>
{
    protected override void Apply(float blend) => Entity.LocalScale = new Vector3(float.Lerp(From, To, blend));
}

/// <summary>Moves a widget between two offsets from the place that the layout gives it.</summary>
public sealed class MoveTween : Tween<Vector2>
{
    protected override void Apply(float blend) => Target.Shift = Vector2.Lerp(From, To, blend);
}

/// <summary>Turns an entity, in degrees anticlockwise.</summary>
public sealed class RotateTween : Tween<float>
{
    protected override void Apply(float blend) =>
        Entity.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            float.DegreesToRadians(float.Lerp(From, To, blend))
        );
}
