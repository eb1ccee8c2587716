namespace Zarn.Client.Tests.Ui;

public class RandomHelpTests : InterfaceTest
{
    private static readonly T_WEAPON_DATA Gun = new();

    /// <summary>The tips shown over many openings with the match's weapons by slot.</summary>
    private static HashSet<string> TipsShown(T_WEAPON_DATA?[] weapons)
    {
        var shown = new HashSet<string>();
        for (var opening = 0; opening < 60; opening++)
        {
            U_RandomHelp.instance.View(true, null, weapons);
            shown.UnionWith(
                U_RandomHelp
                    .instance.Entity.GetAllInChildren<Widget>()
                    .Select(widget => widget.Entity.Name)
                    .Where(name => name.StartsWith("tip"))
            );
            U_RandomHelp.instance.View(false);
        }
        return shown;
    }

    [Fact]
    public void A_tip_speaks_only_of_weapons_that_the_match_hands_out()
    {
        // The practice match hands out the one weapon practised, and no grenade.
        Assert.Equal(["tip1", "tip2"], TipsShown([null, Gun, null, null]).Order());
        Assert.Equal(["tip1", "tip2", "tip3", "tip4"], TipsShown([Gun, Gun, Gun, Gun]).Order());
    }
}
