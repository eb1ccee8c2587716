// A small tree of folders for the direction test: each type of the lower folder names one above it in its own way.
namespace Zarn.Client.Tests.Fixture.Ui
{
    internal sealed class Screen
    {
        public const string Title = "SCREEN";

        public const int Depth = 3;

        public int Shown { get; set; }
    }
}

namespace Zarn.Client.Tests.Fixture.Ui.Theme
{
    internal static class Shade
    {
        public const int Step = 8;

        public static int Of(int tone) => tone * 2;
    }
}

namespace Zarn.Client.Tests.Fixture.Battle
{
    internal sealed class Scene;
}

namespace Zarn.Client.Tests.Fixture.Battle.Hud
{
    // The hud may take the theme's pieces, but not a screen.
    internal static class Panel
    {
        public static int Tint() => Ui.Theme.Shade.Of(3);

        public static object Menu() => new Ui.Screen();

        // The compiler copies both constants here: the theme's is allowed, the screen's is not.
        public static int Gap() => Ui.Theme.Shade.Step;

        public static string Heading() => Ui.Screen.Title;
    }
}

namespace Zarn.Client.Tests.Fixture.Data
{
    internal static class Body
    {
        public static object Open() => new Ui.Screen();
    }

    internal sealed class Field
    {
        public object? Held => screen;
        private readonly Ui.Screen? screen = null;
    }

    internal static class Signature
    {
        public static bool Ask(Battle.Scene? scene) => scene is null;
    }

    internal static class Closure
    {
        public static Func<int> Later(object screen)
        {
            var local = (Ui.Screen)screen;
            return () => local.Shown;
        }
    }

    internal static class Clean
    {
        public static int Count(List<string> names) => names.Count;
    }
}
