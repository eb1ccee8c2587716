/*
 * Checks where a points label of the emblem mode starts for each team, and that it shows its
 * points. The label is built from the emblem HUD's layout, whose settings give the expected
 * positions.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class EmblemLabelTests : Arena
{
    /// <summary>Team 1 takes the red path and team 2 the blue one; any other team keeps the path the label has.</summary>
    [Theory]
    [InlineData(TYPE_TEAM.RED)]
    [InlineData(TYPE_TEAM.BLUE)]
    [InlineData(TYPE_TEAM.FREE)]
    [InlineData(TYPE_TEAM.OBSERVER)]
    public void A_points_label_starts_on_its_sides_path_and_any_other_side_keeps_its_own(TYPE_TEAM team)
    {
        Start(mode: TYPE_ROOM.MODE_EMBLEM);
        var settings = Game.emblem_ui;
        var label = Layout.Of(settings.Entity).Piece<EmblemNotiGetLabel>();

        label.InitAndActivate(team, 7);

        // A new label lies at zero, so zero here means that InitAndActivate has not moved it.
        var start = team switch
        {
            TYPE_TEAM.RED => settings.NOTI_LABEL_RED_START_POSITION,
            TYPE_TEAM.BLUE => settings.NOTI_LABEL_BLUE_START_POSITION,
            _ => Vector3.Zero,
        };
        Assert.Equal(start, label.Entity.LocalPosition);
        Assert.Contains("7", label.Entity.GetInChildren<Label>()!.Text);
    }
}
