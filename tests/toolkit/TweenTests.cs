/*
 * Steps tweens through fixed 0.02-second frames and checks the drawn result against positions
 * worked out by hand from elapsed time.
 */
namespace Zarn.Toolkit.Tests;

public class TweenTests : UiTest
{
    [Theory]
    [InlineData(TweenStyle.Once, 1, 1)]
    [InlineData(TweenStyle.Loop, 0.3f, 0)]
    [InlineData(TweenStyle.PingPong, 0.7f, 0)]
    public void A_tween_waits_out_its_delay_and_then_follows_its_style(TweenStyle style, float alpha, int finishes)
    {
        var (box, finished) = (Ui.Group(), 0);
        var tween = box.Fade(0, 1, 1).Eased(Ease.Linear).After(0.2f).Then(() => finished++);
        tween.Style = style;
        tween.Restart();
        Step(9);
        Assert.Equal(0, box.Widget.Alpha);
        // 75 frames make 1.5 seconds; less the 0.2 delay, 1.3 of a one-second tween: Loop wraps to
        // 0.3, PingPong comes back to 0.7.
        Step(66);
        Assert.Equal(alpha, box.Widget.Alpha, 0.01f);
        Assert.Equal(finishes, finished);
    }

    [Fact]
    public void A_move_turns_round_where_it_stands_and_does_not_fight_the_layout()
    {
        var box = Ui.Row().Size(10).Group().Size(10);
        var tween = box.Move(Vector2.Zero, new Vector2(100, 0), 1).Eased(Ease.Linear).OnShow();
        Step(30);
        tween.PlayReverse();
        // 0.6 seconds forward reaches 60, then 0.2 back gives 40.
        Step(10);
        Assert.Equal(40, box.Widget.DrawnCenter.X, 0.1f);
    }
}
