namespace Zarn.Journeys.Screens;

/// <summary>Takes the pictures of a walk through the game, and keeps track of the screens that it has yet to pass.</summary>
internal sealed class ScreenAudit(Game game)
{
    private readonly HashSet<Type> seen = [];

    public static IEnumerable<Type> AllScreens =>
        typeof(IScreen).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IScreen)));

    public IEnumerable<Type> Unseen => AllScreens.Where(type => !seen.Contains(type));

    public static Component InstanceOf(Type screen) =>
        (Component)typeof(Singleton<>).MakeGenericType(screen).GetProperty("instance")!.GetValue(null)!;

    public void Look(string name, float settleSeconds = 0.5f)
    {
        game.Play(settleSeconds);
        game.Screenshot($"screen_{name}");
        seen.UnionWith(UiRoot.Current!.Entity.GetAllInChildren<IScreen>().Select(screen => screen.GetType()));
    }
}
