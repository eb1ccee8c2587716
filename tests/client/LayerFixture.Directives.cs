// The direction test's folders again, in a file that reaches the screen's constants through its using directives:
// an alias of the screen, and the screen's and the theme's members imported by name.
using static Zarn.Client.Tests.Fixture.Ui.Screen;
using static Zarn.Client.Tests.Fixture.Ui.Theme.Shade;
using Heading = Zarn.Client.Tests.Fixture.Ui.Screen;

namespace Zarn.Client.Tests.Fixture.Battle.Rules;

internal static class Banner
{
    public static string Caption() => Heading.Title;

    public static int Layer() => Depth;

    // The theme is open to the battle, so its imported constant is no offence.
    public static int Margin() => Step * 3;
}
