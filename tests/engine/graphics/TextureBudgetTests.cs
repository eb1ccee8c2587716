using Zarn.Engine.Graphics;

namespace Zarn.Engine.Tests.Graphics;

public sealed class TextureBudgetTests
{
    // Each page takes 4 × 4 × 4 = 64 bytes on the device.
    private static Texture Page() => new(4, 4) { Releasable = true };

    [Fact]
    public void Past_the_budget_the_textures_drawn_longest_ago_go_first_and_only_until_the_rest_fit()
    {
        var budget = new TextureBudget(128);
        var (reopened, closed, lobby) = (Page(), Page(), Page());
        budget.Drawn(reopened);
        budget.EndFrame();
        budget.Drawn(closed);
        budget.EndFrame();
        budget.Drawn(lobby);
        budget.Drawn(reopened);
        budget.EndFrame();
        budget.Drawn(lobby);

        // The page first drawn longest ago was drawn again since; the one whose screen closed longest ago goes.
        Assert.Equal(192, budget.Held);
        Assert.Same(closed, budget.TakeExcess());
        Assert.Null(budget.TakeExcess());
        Assert.Equal(128, budget.Held);

        // A page let go of and drawn again is counted again.
        budget.EndFrame();
        budget.Drawn(closed);
        Assert.Same(reopened, budget.TakeExcess());
        Assert.Null(budget.TakeExcess());
    }

    [Fact]
    public void What_the_current_frame_draws_stays_however_far_past_the_budget_and_others_are_never_counted()
    {
        var budget = new TextureBudget(64);
        var (first, second) = (Page(), Page());
        var kept = new Texture(64, 64) { Mipmaps = true };
        budget.Drawn(kept);
        budget.Drawn(first);
        budget.Drawn(second);

        Assert.Equal(128, budget.Held);
        Assert.Null(budget.TakeExcess());

        budget.EndFrame();
        budget.Drawn(second);
        Assert.Same(first, budget.TakeExcess());
        Assert.Null(budget.TakeExcess());

        // Smaller copies take a third more.
        Assert.Equal(64 * 64 * 4 * 4 / 3, kept.BytesOnDevice);
    }
}
