using System.Runtime.InteropServices;

namespace Zarn.Engine.Graphics;

/// <summary>
/// Which releasable textures a device lets go of: while those it holds take more than the budget, the one drawn
/// longest ago, never one that the current frame draws. The pictures of screens closed long ago thus go first.
/// </summary>
public sealed class TextureBudget(long bytes)
{
    // Each releasable texture on the device, with the number of the frame that last drew it.
    private readonly Dictionary<Texture, long> lastDrawn = new(ReferenceEqualityComparer.Instance);
    private long frame;

    /// <summary>What the releasable textures on the device take.</summary>
    public long Held { get; private set; }

    /// <summary>Notes that the current frame draws a texture; any that is not releasable is left alone.</summary>
    public void Drawn(Texture texture)
    {
        if (!texture.Releasable)
            return;
        ref long last = ref CollectionsMarshal.GetValueRefOrAddDefault(lastDrawn, texture, out bool isHeld);
        if (!isHeld)
            Held += texture.BytesOnDevice;
        last = frame;
    }

    /// <summary>
    /// The next texture to let go of, which is no longer counted as held; null once the rest fit in the budget or were
    /// all drawn by the current frame.
    /// </summary>
    public Texture? TakeExcess()
    {
        if (Held <= bytes)
            return null;
        Texture? oldest = null;
        long oldestFrame = frame;
        foreach (var (texture, last) in lastDrawn)
            if (last < oldestFrame)
                (oldest, oldestFrame) = (texture, last);
        if (oldest != null)
        {
            lastDrawn.Remove(oldest);
            Held -= oldest.BytesOnDevice;
        }
        return oldest;
    }

    public void EndFrame() => frame++;

    /// <summary>Forgets every texture, as when the device has let go of them all.</summary>
    public void Clear()
    {
        lastDrawn.Clear();
        Held = 0;
    }
}
