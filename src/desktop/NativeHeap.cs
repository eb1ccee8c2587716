using System.Runtime.InteropServices;

namespace Zarn.Desktop;

/// <summary>The C library's heap, where the graphics driver keeps its buffers.</summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 1 << 20;
    private const int TrimThreshold = 16 << 20;

    /// <summary>
    /// Gives every block of a megabyte or more pages of its own, returned to the system when it is freed. Each time the
    /// C library frees such a block it would otherwise raise that size, and carve the next from its heap, whose holes
    /// the system goes on counting as the game's memory.
    /// </summary>
    /// <remarks>
    /// Fixing that size also fixes how much free space the heap may keep at its top, at a tenth of a megabyte, far less
    /// than a frame of the software renderer takes and gives back: the heap would shrink after every frame and grow
    /// again, each page of it zeroed anew by the system. So the heap keeps up to 16 MB.
    /// </remarks>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = mallopt(MmapThresholdOption, MmapThreshold);
            _ = mallopt(TrimThresholdOption, TrimThreshold);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int option, int value);
}
