namespace Zarn.Journeys.Screens;

/// <summary>Takes the pictures of a walk through the game, and keeps track of the screens that it has yet to pass.</summary>
internal sealed class ScreenAudit(Game game, string prefix = "")
{
    private readonly HashSet<Type> seen = [];

    public static IEnumerable<Type> AllScreens =>
        typeof(IScreen).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IScreen)));

    /// <summary>What did not keep to the sides of a window of another shape.</summary>
    public List<string> ShapeFaults { get; } = [];

    /// <summary>Texts drawn over one another where a player sees them, on any shape of window.</summary>
    public List<string> Overlaps { get; } = [];

    /// <summary>Texts cut short or shrunk to fit, on any shape of window.</summary>
    public List<string> Cramped { get; } = [];

    /// <summary>Rows and other parts laid out past the frame of the panel that holds them, on any shape of window.</summary>
    public List<string> OutsideFrames { get; } = [];

    public IEnumerable<Type> Unseen => AllScreens.Where(type => !seen.Contains(type));

    public static Component InstanceOf(Type screen) =>
        (Component)typeof(Singleton<>).MakeGenericType(screen).GetProperty("instance")!.GetValue(null)!;

    /// <summary>
    /// Pictures a screen at 16:9 and then in the other shapes of window, which must keep its layout to the sides and
    /// draw no text over another nor cut or shrink one, nor lay a part out past its panel's frame; with <paramref name="within"/>, only the texts of that screen are compared.
    /// </summary>
    public void Look(string name, float settleSeconds = 0.5f, Entity? within = null)
    {
        game.Play(settleSeconds);
        game.Screenshot($"screen_{prefix}{name}");
        Overlaps.AddRange(TextOverlaps.Visible(within).Select(overlap => $"{name}: {overlap}"));
        Cramped.AddRange(ScreenFaults.Cramped().Select(fault => $"{name}: {fault}"));
        OutsideFrames.AddRange(ScreenFaults.OutsideFrames().Select(fault => $"{name}: {fault}"));
        var wide = WindowShapes.Measure();
        foreach (var (width, height) in WindowShapes.Others)
        {
            game.Resize(width, height);
            game.Frames(2);
            game.Screenshot($"screen_{prefix}{name}_{width}x{height}");
            ShapeFaults.AddRange(
                WindowShapes
                    .Faults(wide, WindowShapes.Measure())
                    .Select(fault => $"{name} at {width}x{height}: {fault}")
            );
            Overlaps.AddRange(TextOverlaps.Visible(within).Select(overlap => $"{name} at {width}x{height}: {overlap}"));
            Cramped.AddRange(ScreenFaults.Cramped().Select(fault => $"{name} at {width}x{height}: {fault}"));
            OutsideFrames.AddRange(
                ScreenFaults.OutsideFrames().Select(fault => $"{name} at {width}x{height}: {fault}")
            );
        }
        game.Resize(Display.DefaultLayoutWidth, Display.LayoutHeight);
        game.Frames(2);
        seen.UnionWith(UiRoot.Current!.Entity.GetAllInChildren<IScreen>().Select(screen => screen.GetType()));
    }
}
