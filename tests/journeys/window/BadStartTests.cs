using System.Diagnostics;

namespace Zarn.Journeys.Window;

/// <summary>What stops the program on a machine that has a display is told in one line, with a non-zero exit.</summary>
[Collection(WindowFactAttribute.Collection)]
public sealed class BadStartTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zarn-start-");

    public void Dispose() => folder.Delete(recursive: true);

    [WindowFact]
    public async Task Without_OpenGL_3_3_the_program_says_so()
    {
        // The software renderer can be told to offer less than it has.
        var start = Executable.With("gallery");
        start.Environment["MESA_GL_VERSION_OVERRIDE"] = "3.2";
        start.Environment["TMPDIR"] = folder.FullName;
        Assert.Contains("OpenGL 3.3", await Complaint(start));
    }

    [WindowFact]
    public async Task A_fatal_error_says_where_the_log_is()
    {
        // A copy of the program, mostly made of links, whose built-in pack is cut short. The host follows a link
        // to the program itself back to its folder, so that one file is copied.
        var program = Directory.CreateDirectory(Path.Combine(folder.FullName, "program"));
        foreach (var path in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
            if (Path.GetFileName(path) is not ("content" or "zarn.dll"))
                File.CreateSymbolicLink(Path.Combine(program.FullName, Path.GetFileName(path)), path);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "zarn.dll"), Path.Combine(program.FullName, "zarn.dll"));
        var content = Directory.CreateDirectory(Path.Combine(program.FullName, "content"));
        foreach (var path in Directory.EnumerateFileSystemEntries(BuiltIn.ContentFolder))
            File.CreateSymbolicLink(Path.Combine(content.FullName, Path.GetFileName(path)), path);
        var pack = Path.Combine(content.FullName, "builtin.pack");
        var whole = await File.ReadAllBytesAsync(pack);
        File.Delete(pack);
        await File.WriteAllBytesAsync(pack, whole[..(whole.Length / 2)]);

        var start = Executable.With("gallery");
        start.ArgumentList[0] = Path.Combine(program.FullName, "zarn.dll");
        start.Environment["TMPDIR"] = folder.FullName;
        var log = Path.Combine(folder.FullName, "zarn-gallery.log");
        var said = await Complaint(start);

        Assert.Contains("builtin.pack is damaged", said);
        Assert.EndsWith($"The log is in {log}", said);
        Assert.Contains("The program cannot go on", await File.ReadAllTextAsync(log));
    }

    private static async Task<string> Complaint(ProcessStartInfo start)
    {
        start.RedirectStandardError = true;
        using var program = Process.Start(start)!;
        try
        {
            var said = await program.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1));
            await program.WaitForExitAsync();
            Assert.NotEqual(0, program.ExitCode);
            return Assert.Single(said.TrimEnd().Split('\n'));
        }
        finally
        {
            program.Kill();
        }
    }
}
