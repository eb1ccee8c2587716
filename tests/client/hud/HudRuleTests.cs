/*
 * Checks HUD rules as plain functions, without a running battle: the side of the blood mark, the
 * rage rate and the place of an ally's tag. Behind the viewer a tag's x is mirrored and its height
 * falls with depth, from 150 at -0.125 through 0 at -0.25 to the bottom edge, -360, at -0.5.
 */
using Zarn.Client.Battle.Hud;
using Zarn.Client.Tests.Foundation;
using Zarn.Engine.Maths;
using Zarn.Engine.Scene;
using static Zarn.Client.Battle.Hud.Feedback.U_Game_Effect;

namespace Zarn.Client.Tests.Hud;

public sealed class HudRuleTests : FreshWorld
{
    [Theory]
    [InlineData(5, 0, 0, DIRBlood.Blood_T)]
    [InlineData(5, 0, 5, DIRBlood.Blood_TL)]
    [InlineData(0, 0, 5, DIRBlood.Blood_CL)]
    [InlineData(-5, 0, 5, DIRBlood.Blood_BL)]
    [InlineData(-5, 20, 0, DIRBlood.Blood_B)]
    [InlineData(-5, 0, -5, DIRBlood.Blood_BR)]
    [InlineData(0, 0, -5, DIRBlood.Blood_CR)]
    [InlineData(5, 0, -5, DIRBlood.Blood_TR)]
    [InlineData(float.NaN, 0, 0, null)]
    public void Blood_comes_from_the_attackers_side_of_a_player_facing_east(float x, float y, float z, DIRBlood? side)
    {
        // A turn of 90 degrees makes +x ahead and +z left, so an offset of (5, 0, 5) is top left.
        // Height does not count, and NaN gives no side.
        var player = new Entity("player") { Position = new Vector3(10, 0, 10), Rotation = Angles.Euler(0, 90, 0) };
        Assert.Equal(side, U_Game.BloodSide(Bearing.Flat(player, player.Position + new Vector3(x, y, z))));
    }

    [Fact]
    public void Rage_begins_at_its_threshold_grows_to_its_cap_and_needs_four_figures()
    {
        // From 3 deaths on the rate is 5 plus 2 for each further one: 6 gives 5 + 3 x 2 = 11, and
        // 10 would give 19 but stops at 15.
        Assert.Equal([0, 5, 11, 15], new[] { 2, 3, 6, 10 }.Select(deficit => U_Game.RageRate([3, 5, 2, 15], deficit)));
        Assert.Equal(0, U_Game.RageRate([3, 5, 2], 10));
        Assert.Equal(0, U_Game.RageRate(null, 10));
    }

    /// <summary>Bounds of ±560 across, 300 above the centre and the screen's bottom edge, 360 below it.</summary>
    [Theory]
    [InlineData(100, 50, 3, 100, 50)]
    [InlineData(900, 900, 3, 560, 300)]
    [InlineData(100, -900, 3, 100, -360)]
    [InlineData(100, 50, -0.25f, -100, 0)]
    [InlineData(100, 50, -0.125f, -100, 150)]
    [InlineData(100, 50, -0.375f, -100, -180)]
    [InlineData(-900, 50, -0.5f, 560, -360)]
    [InlineData(-900, 50, -5, 560, -360)]
    public void An_allys_tag_stays_on_the_screen_and_slides_down_as_it_passes_behind(
        float x,
        float y,
        float depth,
        float shownX,
        float shownY
    ) =>
        Assert.Equal(
            new Vector2(shownX, shownY),
            U_Game_FollowTargetInfoItem.Placement(new Vector3(x, y, depth), new Vector2(560, 300), -360)
        );
}
