namespace Zarn.Bench;

/// <summary>What the process's resident memory is made of, from the system's map of it.</summary>
internal static class MemoryMap
{
    private static long mostOwnKilobytes;

    /// <summary>The kernel's high-water mark of the resident memory, from the process's start until now.</summary>
    public static long PeakMegabytes =>
        File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status")
                .Select(line => line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
                .Where(cells => cells is ["VmHWM:", _, ..])
                .Select(cells => long.Parse(cells[1]) >> 10)
                .First()
            : System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20;

    /// <summary>
    /// The most resident memory, less the libraries of others that are mapped from files, of any stage printed so
    /// far: what a change of the game's own code and content moves.
    /// </summary>
    public static long MostOwnMegabytes => mostOwnKilobytes >> 10;

    /// <summary>
    /// Prints the resident megabytes on the error stream: mapped files (the runtime, the assemblies and native
    /// libraries such as the software renderer's compiler), and of those the libraries that are not the game's, the
    /// code that the runtime compiled, the C library's heap, other anonymous memory (the managed heap, the renderer's
    /// textures, threads' stacks), and of that the managed heap's committed part.
    /// </summary>
    public static void Print(string stage)
    {
        if (!File.Exists("/proc/self/smaps"))
            return;
        long files = 0,
            others = 0,
            compiled = 0,
            cHeap = 0,
            anonymous = 0;
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length >= 5 && !cells[0].EndsWith(':'))
                name = cells.Length >= 6 ? cells[5] : "";
            else if (cells is ["Rss:", var kilobytes, ..])
            {
                long size = long.Parse(kilobytes);
                if (name.StartsWith("/memfd:doublemapper"))
                    compiled += size;
                else if (name == "[heap]")
                    cHeap += size;
                else if (name.StartsWith('/'))
                {
                    files += size;
                    if (IsOthers(name))
                        others += size;
                }
                else
                    anonymous += size;
            }
        }
        long resident = files + compiled + cHeap + anonymous;
        mostOwnKilobytes = Math.Max(mostOwnKilobytes, resident - others);
        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        Console.Error.WriteLine(
            $"memory_mb {stage} resident {resident >> 10} files {files >> 10} others {others >> 10} "
                + $"compiled {compiled >> 10} c_heap {cHeap >> 10} anonymous {anonymous >> 10} managed {managed}"
        );
    }

    /// <summary>
    /// A library that the game did not write: the runtime's and the web server's assemblies, the packages' and the
    /// system's native libraries (the renderer and its compiler among them), and the system's fonts and locale data.
    /// The game's assemblies and its content are its own.
    /// </summary>
    private static bool IsOthers(string path)
    {
        var file = Path.GetFileName(path);
        if (file.StartsWith("zarn.", StringComparison.OrdinalIgnoreCase))
            return false;
        return file.EndsWith(".dll", StringComparison.Ordinal)
            || file.EndsWith(".so", StringComparison.Ordinal)
            || file.Contains(".so.", StringComparison.Ordinal)
            || path.StartsWith("/usr/", StringComparison.Ordinal)
            || path.StartsWith("/lib", StringComparison.Ordinal);
    }
}
