using System.Text.RegularExpressions;
using Zarn.Tests;

namespace Zarn.Journeys.Screens;

/// <summary>What a newcomer must never meet: a stub in the code, or a control of the lobby that leads nowhere.</summary>
public sealed partial class UnfinishedTests
{
    [Fact]
    public void No_stub_is_left_in_the_sources()
    {
        var sources = Path.Combine(Repository.Root, "src");
        var stubs = Directory
            .EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(file =>
                File.ReadLines(file)
                    .Select((line, index) => (line, number: index + 1))
                    .Where(row => Stub().IsMatch(row.line))
                    .Select(row => $"{Path.GetRelativePath(sources, file)}:{row.number}")
            )
            .Order()
            .ToList();
        Assert.True(stubs.Count == 0, "Not built yet:\n" + string.Join('\n', stubs));
    }

    [Fact]
    public void Every_control_of_the_lobby_its_top_bar_and_its_side_menu_can_be_used()
    {
        Journey.Alone(game =>
        {
            game.SignIn();
            game.Play(1);
            var idle = Idle(U_Lobby.instance.Entity).Concat(Idle(U_Top.instance.Entity)).ToList();
            game.Click("U_Lobby/btn_side_menu");
            game.Until(U_Lobby_SideMenu.isActive);
            game.Play(0.5f);
            idle.AddRange(Idle(U_Lobby_SideMenu.instance.Entity));
            Assert.True(idle.Count == 0, "Shown as not working:\n" + string.Join('\n', idle));
        });
    }

    /// <summary>The shown controls under an entity that are disabled or say that they are coming.</summary>
    private static IEnumerable<string> Idle(Entity root) =>
        root.GetAllInChildren<Control>()
            .Where(control => control.Entity.ActiveInTree)
            .Where(control => !control.Interactable || control.TooltipKey == "UI_COMING_SOON")
            .Select(control =>
                $"{control.Entity.Path}{(control.TooltipKey == "UI_COMING_SOON" ? " (coming soon)" : " (disabled)")}"
            );

    [GeneratedRegex(@"//\s*TODO:\s*not built yet", RegexOptions.IgnoreCase)]
    private static partial Regex Stub();
}
