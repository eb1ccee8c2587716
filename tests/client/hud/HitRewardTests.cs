/*
 * Checks that the hit gauge, once past 100, changes its icon from the gold reward to the plain
 * button sprite.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class HitRewardTests : Arena
{
    [Fact]
    public void Past_a_hundred_the_gauge_fills_towards_no_reward_and_shows_the_button_sprite()
    {
        Start();
        var data = DataManager.instance;
        data.player.M_HIT_REWARD = new() { HIT_REWARDCON_INDEX = 0, HIT_REWARD_INDEX = 0 };
        (data.configData.HIT_REWARD_CON.Value1, data.configData.HIT_REWARD_INFO) = ([0, 0, 0], [10, 1]);
        var gauge = Game.uiHitReward;
        gauge.InitHitReward(true);
        var icons = gauge.Entity.GetAllInChildren<Sprite>(includeInactive: true);
        // Intersect drops repeats and unrelated sprites, so this shows that gold is present and
        // the button sprite is not yet.
        Assert.Equal(
            ["icon_common_gold_00"],
            icons.Select(icon => icon.SpriteName).Intersect(["icon_common_gold_00", "button"])
        );

        // Just under 100, so that a single hit crosses the mark.
        Own.HitValue = 99.95f;
        Game.SetHit(Enemy, 1, false);

        Assert.True(Own.HitValue > 100);
        // The gauge's icon goes to no reward; the burst still shows the gold just announced.
        Assert.Equal("button", icons[0].SpriteName);
    }
}
