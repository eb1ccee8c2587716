using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class LoadingTests : Arena
{
    /// <summary>A map without its map object still opens the match, which is then left without a result.</summary>
    [Fact]
    public void A_map_without_its_object_opens_the_match_and_then_leaves_it()
    {
        Start();
        Game.View(false);
        DataManager.instance.room.MAP = 9999;

        U_Game_Loading.instance.View(true);
        Until(U_Game.isActive, seconds: 1);
        Until(() => !U_Game_Loading.isActive(), seconds: 8);

        Assert.False(U_Game.isActive());
    }

    /// <summary>
    /// The battle's sounds are not all read in one frame of the loading, and every one of them is read when the match
    /// starts: a demolition match starts as soon as its battle scene opens, a team match after waiting for its players.
    /// </summary>
    [Theory]
    [InlineData(TYPE_ROOM.TEAM)]
    [InlineData(TYPE_ROOM.MODE_DEMOLITION)]
    public void The_battle_sounds_are_read_over_the_loading_and_all_of_them_before_the_match_starts(TYPE_ROOM mode)
    {
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
        Start(mode: mode, map: 1);
        Game.View(false);
        Option.SND = true;
        var unread = TableManager
            .instance.soundList.Where(sound => sound.GROUP != SoundGroup.BGM && !ResourceMgr.Inst.HasClip(sound))
            .ToList();
        Assert.True(unread.Count > 20, $"Only {unread.Count} sounds are left to read.");

        U_Game_Loading.instance.View(true);
        Until(() => unread.Any(ResourceMgr.Inst.HasClip), seconds: 1);
        if (mode == TYPE_ROOM.TEAM)
            Assert.Contains(unread, sound => !ResourceMgr.Inst.HasClip(sound));
        Until(() => !U_Game_Loading.isActive(), seconds: 8);

        Assert.All(unread, sound => Assert.True(ResourceMgr.Inst.HasClip(sound), sound.SOUND_NAME));
    }
}
