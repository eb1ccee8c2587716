/*
 * Checks that the zone gauge's bounce plays one positioned sound at the shown player.
 */
using Zarn.Client.Tests.Combat;
using Zarn.Engine.Audio;

namespace Zarn.Client.Tests.Hud;

public sealed class HardPointGaugeTests : Arena
{
    [Fact]
    public void Entering_the_zone_is_heard_where_the_shown_player_stands()
    {
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
        Start(mode: TYPE_ROOM.MODE_HARDPOINT);
        // Moves the player away from the starting point, so a sound left there would be noticed.
        Own.Entity.Position += new Vector3(7, 0, 3);
        // Speakers already playing are set aside, so Single counts the new one alone.
        var before = Playing().ToList();

        Game.hardpoint_ui.CIRCLE_GAUGE.StartBounce();

        var entered = Assert.Single(Playing().Except(before));
        Assert.True(entered.Positioned);
        Assert.Equal(Game.UIPlayer!.Entity.Position, entered.Entity.Position);
    }

    private static IEnumerable<Speaker> Playing() =>
        SoundMgr.Inst.Entity.GetAllInChildren<Speaker>().Where(speaker => speaker.IsPlaying);
}
