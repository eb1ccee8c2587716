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
        Assert.True(stubs.Count == 0, "Not built yet or shown as coming:\n" + string.Join('\n', stubs));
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
            game.Press(Key.Escape);
            game.Until(() => !U_Lobby_SideMenu.isActive());
            game.Click("U_Lobby/btn_search");
            game.Until(U_Lobby_Search.isActive);
            game.Play(0.5f);
            idle.AddRange(Idle(U_Lobby_Search.instance.Entity));
            Assert.True(idle.Count == 0, "Shown as not working:\n" + string.Join('\n', idle));
        });
    }

    /// <summary>The shown controls under an entity that are disabled, with what their tooltips say of it.</summary>
    private static IEnumerable<string> Idle(Entity root) =>
        root.GetAllInChildren<Control>()
            .Where(control => control.Entity.ActiveInTree && !control.Interactable)
            .Select(control =>
                $"{control.Entity.Path} (disabled{(control.TooltipKey is { } key ? ": " + Localization.Get(key) : "")})"
            );

    /// <summary>A stub's marker, or a control marked as leading to a screen that does not exist yet.</summary>
    [GeneratedRegex(@"//\s*TODO:\s*not built yet|ComingSoon\s*\(|COMING_SOON", RegexOptions.IgnoreCase)]
    private static partial Regex Stub();
}
