namespace Zarn.Engine.Maths;

/// <summary>The main thread's one source of chance; seed it to repeat a run.</summary>
public static class Rng
{
    public static Random Source { get; set; } = new(Guid.NewGuid().GetHashCode());

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static bool Percent(float chance) => Value * 100 < chance;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector2 InCircle()
    {
        var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cosine, sine) * MathF.Sqrt(Value);
    }

    public static Vector3 Direction()
    {
        var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
        var y = Range(-1f, 1f);
        var radius = MathF.Sqrt(1 - y * y);
        return new(cosine * radius, y, sine * radius);
    }
}
