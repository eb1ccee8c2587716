namespace Zarn.Tests;

/// <summary>Where the sources are, for the tests that read the code itself.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zarn.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository");
        return folder.FullName;
    }
}
