/*
 * Checks that the squad selection screen keeps its parts clear of one another and its texts whole.
 * Both tests fit the display to a window size, walk through every team of the table and show it,
 * let the layout settle with Play, and clear the screen with View(null) before the next team.
 * Faults are gathered as text and asserted once at the end, so a failing run names every team and
 * slot concerned and not just the first.
 */
namespace Zarn.Client.Tests.Ui;

public class SquadStageTests : LobbyWorld
{
    /// <summary>The soldiers stand below the squad's skills, with all they wear, in every squad and window shape.</summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1280, 960)]
    [InlineData(2560, 1080)]
    public void No_soldier_reaches_over_a_skill_chip(int width, int height)
    {
        Display.Fit(width, height);
        var screen = U_CharacterSelect.instance;
        var camera = Object3DCameraManager.instance.ui3dObjectCamera;
        var faults = new List<string>();
        foreach (var team in TableManager.instance.teamManagedList)
        {
            screen.View(team);
            Play(0.2f);
            var chips = screen
                .Entity.FindDeep("skills")!
                .Children.Where(chip => chip.ActiveInTree)
                .Select(chip => chip.Get<Widget>()!.DrawnBounds)
                .ToList();
            // Screen heights grow upwards, so the smallest Y is the lowest edge of the chips. A
            // squad without visible chips gets infinity, which no soldier can exceed.
            var lowest = chips.Count == 0 ? float.PositiveInfinity : chips.Min(chip => chip.Min.Y);
            for (var slot = 0; slot < 4; slot++)
            {
                // A squad may fill fewer than four slots; an empty one has no model to measure.
                if (screen.ModelOf(slot) is not { } model)
                    continue;
                // All mesh renderers below the model are joined into one box, starting from the
                // empty one, so that worn gear counts as well as the body.
                var bounds = model
                    .GetAllInChildren<MeshRenderer>()
                    .Select(renderer => renderer.Bounds)
                    .Aggregate(Bounds.Empty, (all, part) => all.Including(part));
                // After projection any of the box's eight corners can be the highest on screen, so
                // all are tried.
                var top = Enumerable.Range(0, 8).Max(corner => camera.WorldToScreen(bounds.Corner(corner)).Y);
                if (top > lowest)
                    faults.Add($"{team.Name}, soldier {slot}: up to {top:0.#}, the chips down to {lowest:0.#}");
            }
            screen.View(null);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The soldiers' cards narrow with the stage in a narrow window, and still show whether each is recruited or deployed
    /// whole, in languages of longer words too.
    /// </summary>
    [Theory]
    [InlineData(800, 600, GameLanguage.Indonesian)]
    [InlineData(800, 600, GameLanguage.English)]
    [InlineData(800, 600, GameLanguage.Vietnamese)]
    [InlineData(1280, 720, GameLanguage.Indonesian)]
    public void A_soldiers_card_shows_its_state_whole(int width, int height, GameLanguage language)
    {
        Display.Fit(width, height);
        // The language is set and given a moment to take effect before the screen is first asked
        // for here.
        LocalizeMgr.instance.LocalizeLanguage = language;
        Play(0.1f);
        var screen = U_CharacterSelect.instance;
        var faults = new List<string>();
        foreach (var team in TableManager.instance.teamManagedList)
        {
            screen.View(team);
            Play(0.2f);
            for (var slot = 0; slot < 4; slot++)
                foreach (var state in (string[])["lock", "selected"])
                foreach (
                    var label in screen.Entity.FindDeep($"member_{slot}")!.FindDeep(state)!.GetAllInChildren<Label>()
                )
                    if (label.Entity.ActiveInTree && (label.Overflows || label.Shrinks))
                        faults.Add($"{team.Name}, card {slot}: \"{label.Text}\"");
            screen.View(null);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
