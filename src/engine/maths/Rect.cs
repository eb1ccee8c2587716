namespace Zarn.Engine.Maths;

/// <summary>A rectangle given by its bottom left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Max => Min + Size;

    /// <summary>Has no area when <paramref name="max"/> does not lie beyond <paramref name="min"/>.</summary>
    public static Rect Between(Vector2 min, Vector2 max) =>
        new(min.X, min.Y, Math.Max(0, max.X - min.X), Math.Max(0, max.Y - min.Y));
}
