using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Foundation;

public class DeveloperTests : GameWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_scripts_act_only_for_a_developer(bool isDeveloper)
    {
        var pack = $"character_{Player.getCharacterData()!.GROUP}".ToLowerInvariant();
        ResourceMgr.Inst.AddAssetBundle(pack, OpenPack(pack));
        Application.IsDeveloper = isDeveloper;
        HUDFPS.Offer();
        var model = new CharacterHandler().SetCharacter(false, new Entity("stand"), Soldier, teamRed: true)!;
        Application.IsDeveloper = false;

        Play(0.6f);
        Assert.Equal(isDeveloper, Shows("FRAME : 50") || Shows("FRAME : 49"));
        foreach (var isDown in new[] { true, false })
        {
            foreach (var key in new[] { Key.C, Key.Space, Key.F3 })
                Inputs.PostKey(key, isDown);
            World.Step(0.02f);
        }

        Assert.Equal(isDeveloper, model.Get<CharacterIdle>()!.IsCrouched);
        Assert.Equal(isDeveloper, model.GetAllInChildren<ParticleEmitter>().Any(effect => effect.IsPlaying));
        Assert.Equal(isDeveloper, World.Find<VolumeTest>() != null);
    }
}
