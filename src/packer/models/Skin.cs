namespace Zarn.Packer.Models;

/// <summary>A tiling camouflage, which the renderer projects onto a model's patterned surfaces.</summary>
public sealed class Skin
{
    private const int Size = 256;
    private const int BlotchesPerColor = 22;
    private const float RepeatsPerUnit = 3;

    private readonly Color[] pixels = new Color[Size * Size];

    /// <param name="colors">The ground colour, then one for each layer of blotches.</param>
    public Skin(IReadOnlyList<Color> colors)
    {
        Array.Fill(pixels, colors[0]);
        var random = new Random(colors.Count);
        foreach (var color in colors.Skip(1))
            for (var i = 0; i < BlotchesPerColor; i++)
                Blotch(random.Next(Size), random.Next(Size), random.Next(8, 22), color);
    }

    /// <summary>The colour at a point of a model, projected as the game does it.</summary>
    public Color At(Vector3 point) =>
        Pixel((int)((point.Z + point.X) * RepeatsPerUnit * Size), (int)((point.Y + point.X) * RepeatsPerUnit * Size));

    public byte[] ToPng() => Png.Encode(pixels, Size, Size);

    private ref Color Pixel(int x, int y) => ref pixels[(y & (Size - 1)) * Size + (x & (Size - 1))];

    // A slanted diamond, which suits the faceted models better than a round spot.
    private void Blotch(int centreX, int centreY, int radius, Color color)
    {
        for (var y = -radius; y <= radius; y++)
        for (var x = -3 * radius; x <= 3 * radius; x++)
        {
            var distance = MathF.Abs(x + y * 0.6f) * 0.5f + MathF.Abs(y);
            ref var pixel = ref Pixel(centreX + x, centreY + y);
            pixel = Color.Lerp(pixel, color, radius - distance);
        }
    }
}
