/*
 * Checks how a second hit from the same side treats an existing mark: it renews a living mark but
 * does not revive a fading one. Both tests hold on to the icon of the first hit and follow it.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The marks at the edge of the picture that point at shooters out of sight.</summary>
public sealed class HitMarkerTests : Arena
{
    private static List<BtnHitMessageIcon> Icons =>
        Game.play_ui.Entity.GetAllInChildren<BtnHitMessageIcon>(includeInactive: true);

    [Fact]
    public void A_hit_from_the_same_side_after_the_life_has_run_out_does_not_bring_a_fading_mark_back()
    {
        Start();
        Game.play_ui.SetHitMessageIcon(Mate);
        var icon = Icons.Single(shown => shown.Entity.ActiveSelf);
        Play(Game.HitMessageLifeTime + 0.1f);

        Game.play_ui.SetHitMessageIcon(Mate);

        Until(() => !icon.Entity.ActiveSelf, seconds: 1);
        Assert.True(icon.IsFree);
    }

    [Fact]
    public void A_hit_from_the_same_side_during_the_life_renews_it()
    {
        Start();
        Game.play_ui.SetHitMessageIcon(Mate);
        var icon = Icons.Single(shown => shown.Entity.ActiveSelf);
        Play(Game.HitMessageLifeTime - 0.5f);

        Game.play_ui.SetHitMessageIcon(Mate);
        // The second hit comes 0.5 s before the end, so 1 s later the first life is over by 0.5 s
        // and only a renewal keeps the mark.
        Play(1);

        Assert.True(icon.Entity.ActiveSelf);
    }
}
