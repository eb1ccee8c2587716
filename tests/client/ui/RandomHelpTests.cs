/*
 * Opens and closes the tip screen 200 times, enough draws for each of the four tips to turn up,
 * and counts the callback that a close fires.
 */
namespace Zarn.Client.Tests.Ui;

public class RandomHelpTests : InterfaceTest
{
    [Fact]
    public void Each_opening_shows_one_tip_drawn_from_all_of_them_and_closing_starts_the_match_once()
    {
        var shown = new HashSet<string>();
        var started = 0;
        for (var opening = 0; opening < 200; opening++)
        {
            U_RandomHelp.instance.View(true, () => started++);
            var tips = U_RandomHelp
                .instance.Entity.GetAllInChildren<Widget>()
                .Select(widget => widget.Entity.Name)
                .Where(name => name.StartsWith("tip"))
                .ToList();
            Assert.Single(tips);
            shown.UnionWith(tips);
            U_RandomHelp.instance.View(false);
            // The second close finds the screen already closed and must not start the match again:
            // 200 starts, not 400.
            U_RandomHelp.instance.View(false);
        }
        Assert.Equal(["tip1", "tip2", "tip3", "tip4"], shown.Order());
        Assert.Equal(200, started);
    }
}
