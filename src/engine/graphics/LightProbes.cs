namespace Zarn.Engine.Graphics;

/// <summary>How much sun reaches each point of a regular grid, so that moving things darken in baked shadows.</summary>
/// <param name="Sunlight">0 to 255 for each point; x counts fastest, then z, then y.</param>
public sealed record LightProbes(Vector3 Origin, float Spacing, int CountX, int CountY, int CountZ, byte[] Sunlight)
{
    /// <summary>From 0 in full shade to 1 in full sun, blended between the eight points around.</summary>
    public float SunAt(Vector3 position)
    {
        var last = new Vector3(CountX - 1, CountY - 1, CountZ - 1);
        var cell = Vector3.Clamp((position - Origin) / Spacing, Vector3.Zero, last);
        var (x, y, z) = ((int)cell.X, (int)cell.Y, (int)cell.Z);
        return float.Lerp(Layer(y), Layer(Math.Min(y + 1, CountY - 1)), cell.Y - y) / 255;

        float Layer(int y) => float.Lerp(Row(y, z), Row(y, Math.Min(z + 1, CountZ - 1)), cell.Z - z);

        float Row(int y, int z)
        {
            int start = (y * CountZ + z) * CountX;
            return float.Lerp(Sunlight[start + x], Sunlight[start + Math.Min(x + 1, CountX - 1)], cell.X - x);
        }
    }
}
