using Zarn.Client.Assets;
using Zarn.Client.Tests.Foundation;
using Zarn.Engine.Audio;
using Zarn.Engine.Scene;

namespace Zarn.Client.Tests.Assets;

public class SoundTests : FreshWorld
{
    public SoundTests()
    {
        App.GameClient.CreateServices();
        LoadTables();
        ResourceMgr.Inst.AddAssetBundle("sound", OpenPack("sound"));
    }

    private static SoundMgr Sounds => SoundMgr.Inst;

    [Fact]
    public void Effects_overlap_and_their_players_are_used_again()
    {
        var first = Sounds.PlaySound(SoundDefine.Click);
        Assert.NotSame(first, Sounds.PlaySound(SoundDefine.Click));

        StepUntil(first!.CanUse);
        Assert.Same(first, Sounds.PlaySound(SoundDefine.GetWeaponChange));
    }

    [Fact]
    public void Music_never_plays_twice_at_once_but_starts_again_after_a_stop()
    {
        Assert.NotNull(Sounds.PlaySound(SoundDefine.LobbyMusic));
        Assert.Null(Sounds.PlaySound(SoundDefine.LobbyMusic));

        Sounds.StopSoundBGM();
        Sounds.PlaySound(SoundDefine.LobbyMusic);
        Assert.True(Sounds.IsPlaying(SoundDefine.LobbyMusic));
    }

    [Fact]
    public void A_sound_beyond_its_range_is_not_started()
    {
        new Entity("ear").Add<Ear>();
        var edge =
            Vector3.UnitX * Client.Foundation.Tables.TableHelper.GetSoundData(SoundDefine.GetExplosion)!.DISTANCE_MAX;

        Assert.False(Sounds.PlaySound(SoundDefine.GetExplosion, edge * 1.01f)!.IsPlaying());
        Assert.True(Sounds.PlaySound(SoundDefine.GetExplosion, edge)!.IsPlaying());
    }
}
