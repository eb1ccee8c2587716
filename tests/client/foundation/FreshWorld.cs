namespace Zarn.Client.Tests.Foundation;

/// <summary>An empty world on a stepped clock, with a profile of its own and the game's texts.</summary>
public abstract class FreshWorld : IDisposable
{
    private readonly Profile profile;

    protected FreshWorld()
    {
        World.Reset();
        Clock.Wall = Wall;
        Rng.Seed(1);
        profile = Profile.Open(Folder.FullName);
        Localization.Clear();
        Localization.Load(BuiltIn.Load<TextFile>("localization/localization")!.Text);
    }

    /// <summary>Starts on a Wednesday at 10:20:30.</summary>
    protected SteppedTime Wall { get; } = new(new DateTimeOffset(2025, 1, 1, 10, 20, 30, TimeSpan.Zero));

    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("zarn-test");

    public void Dispose()
    {
        World.Reset();
        // A test may give the picture another shape; the next one starts at 16:9.
        Display.Fit(Display.DefaultLayoutWidth, Display.LayoutHeight);
        profile.Dispose();
        Folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static AssetPack OpenPack(string name) =>
        AssetPack.Open(Path.Combine(BuiltIn.ContentFolder, "packs", $"{name}.pack"));

    protected static TableManager LoadTables()
    {
        StartLoadingTables();
        return TableManager.instance;
    }

    protected static Routine? StartLoadingTables() =>
        ResourceMgr.Inst.LoadTableAsset(
            false,
            "TableAsset",
            "Assets/_AssetBundle/SubPath/",
            "TableAsset",
            null,
            Vector3.Zero,
            Quaternion.Identity
        );

    protected static void StepUntil(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    World.Step(0.02f);
                    return condition();
                },
                TimeSpan.FromSeconds(60)
            )
        );
}
