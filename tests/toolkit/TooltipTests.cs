/*
 * Checks where a tooltip stands relative to the pointer, how it is kept on the screen, and how it
 * fades and shrinks into place. The constructor loads a three-line text and builds the tooltip,
 * and ShowAt moves the pointer before setting the text and stepping one frame. Edges then gives
 * the sides to compare.
 */
namespace Zarn.Toolkit.Tests;

public class TooltipTests : UiTest
{
    private readonly Tip tip;

    public TooltipTests()
    {
        Localization.Load("KEY,English\nTIP,A line of help\\nthat takes\\nthree lines");
        tip = Ui.Panel("tips", 9).Piece<Tip>();
    }

    private Widget Shown => tip.Widget;

    /// <summary>
    /// Worked out from the position and unscaled size, so the edges are those of the final place
    /// even while the tooltip is still drawn larger.
    /// </summary>
    private (float Left, float Top, float Right, float Bottom) Edges
    {
        get
        {
            var (center, half) = (tip.Entity.LocalPosition.AsVector2(), Shown.Size / 2);
            return (center.X - half.X, center.Y + half.Y, center.X + half.X, center.Y - half.Y);
        }
    }

    private void ShowAt(float x, float y)
    {
        MoveTo(x, y);
        tip.SetText(Localization.Get("TIP"));
        Step();
    }

    [Fact]
    public void Its_top_left_corner_stands_30_pixels_above_the_pointer_and_it_hangs_right_and_down()
    {
        ShowAt(-100, 20);
        Assert.Equal((-100, 50), (Edges.Left, Edges.Top));
    }

    [Theory]
    [InlineData("right", 630, 0)]
    [InlineData("foot", 0, -350)]
    [InlineData("top", 0, 350)]
    public void It_is_moved_back_into_the_picture_at_the_right_the_foot_and_the_top(string side, float x, float y)
    {
        ShowAt(x, y);
        // The picture reaches 640 to the side and 360 up and down, so each difference is zero when
        // that edge just touches. At the top, 350 + 30 would otherwise be 20 too high.
        var edge = side switch
        {
            "right" => Edges.Right - 640,
            "foot" => Edges.Bottom + 360,
            _ => Edges.Top - 360,
        };
        Assert.InRange(edge, -0.5f, 0.5f);
    }

    [Fact]
    public void It_shrinks_into_place_as_it_fades_in_and_is_not_there_until_within_a_thousandth()
    {
        ShowAt(0, 0);
        var place = tip.Entity.LocalPosition;
        Assert.Equal(1.5f - 0.5f * MathF.Sqrt(Shown.Alpha), tip.Entity.LocalScale.X, 0.0001f);
        // The scale runs from 1.5 at alpha 0 to 1 at alpha 1, so above 1.3 means an alpha below
        // 0.16.
        Assert.True(tip.Entity.LocalScale.X > 1.3f);

        // Each frame takes 0.28 of the way left: a hundredth is left after 15 frames, a thousandth after 22.
        Step(16);
        Assert.True(Shown.Alpha < 1 && tip.Entity.LocalScale.X > 1);
        Step(10);
        // Exact equality holds only if the last small remainder is dropped, and the position must
        // not have moved during the fade.
        Assert.Equal((1, Vector3.One, place), (Shown.Alpha, tip.Entity.LocalScale, tip.Entity.LocalPosition));
    }

    private sealed class Tip : Tooltip
    {
        protected override void Build(Layout ui) => Label = ui.Child<Label>("text");
    }
}
