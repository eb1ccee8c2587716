namespace Zarn.Bench;

/// <summary>What the process's resident memory is made of, from the system's map of it.</summary>
internal static class MemoryMap
{
    /// <summary>
    /// Prints the resident megabytes on the error stream: mapped files (the runtime, the assemblies and native
    /// libraries such as the software renderer's compiler), the code that the runtime compiled, the C library's heap,
    /// other anonymous memory (the managed heap, the renderer's textures, threads' stacks), and of that the managed
    /// heap's committed part.
    /// </summary>
    public static void Print(string stage)
    {
        if (!File.Exists("/proc/self/smaps"))
            return;
        long files = 0,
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
                    files += size;
                else
                    anonymous += size;
            }
        }
        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        Console.Error.WriteLine(
            $"memory_mb {stage} resident {(files + compiled + cHeap + anonymous) >> 10} files {files >> 10} "
                + $"compiled {compiled >> 10} c_heap {cHeap >> 10} anonymous {anonymous >> 10} managed {managed}"
        );
    }
}
