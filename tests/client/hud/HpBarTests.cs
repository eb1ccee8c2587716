using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The health bar of the shown player, and the shadow that trails it after a loss.</summary>
public sealed class HpBarTests : Arena
{
    private static HpBarShadow Bar => Game.top_ui.m_HpBarShadow;

    /// <summary>
    /// Each step, at least 0.01 s after the last, closes the gap by the gap times the frame time but by 0.5 % of the
    /// maximum at least; a gap below that is closed at once.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void After_a_loss_of_50_of_100_the_shadow_steps_down_from_100_and_ends_exactly_on_50(int fps)
    {
        Fps = fps;
        Start();
        Assert.Equal(100, Own.HP_MAX);
        // A gain puts the shadow on the bar.
        Own.info.HP = 99;
        Own.info.HP = 100;
        Play(0.5f);

        Own.info.HP = 50;
        var shown = new List<float>();
        for (int frame = 0; frame < 10 * fps; frame++)
        {
            Assert.Equal(0.5f, Bar.bar_hp.Value);
            if (shown.Count == 0 || shown[^1] != Bar.bar_hp_Shadow.Value)
                shown.Add(Bar.bar_hp_Shadow.Value);
            Frame();
        }

        Assert.Equal(Steps(100, 50, 0.5f, 1f / fps).Select(hp => hp / 100), shown.SkipWhile(share => share == 1));
    }

    [Fact]
    public void A_gain_puts_the_shadow_on_the_bar_at_once()
    {
        Start();
        Own.info.HP = 40;
        Play(3);

        Own.info.HP = 80;
        Frame();

        Assert.Equal((0.8f, 0.8f), (Bar.bar_hp.Value, Bar.bar_hp_Shadow.Value));
    }

    private static IEnumerable<float> Steps(float from, float to, float limit, float frameTime)
    {
        for (float gap = from - to; gap > 0; )
        {
            from -= MathF.Max(gap * frameTime, limit);
            gap = from - to;
            if (gap < limit)
                (from, gap) = (to, 0);
            yield return from;
        }
    }
}
