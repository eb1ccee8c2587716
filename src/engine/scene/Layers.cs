namespace Zarn.Engine.Scene;

/// <summary>Names for the 32 layers that cameras and physics queries select by mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int All = ~0;

    private static readonly Dictionary<string, int> indices = new() { ["Default"] = Default };

    public static void Define(int index, string name) => indices[name] = index;

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public static int Index(string name) => indices.GetValueOrDefault(name, -1);

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            if (indices.TryGetValue(name, out var index))
                mask |= 1 << index;
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
