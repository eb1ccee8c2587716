using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Assets;

public class SoldierPreloadTests : GameWorld
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_soldier_loaded_in_the_background_is_placed_without_its_pack(bool red)
    {
        var pack = OpenPack("character_squad");
        ResourceMgr.Inst.AddAssetBundle("character_squad", pack);
        var loaded = false;
        ResourceMgr.Inst.PreloadChar(Soldier, 0, red, () => loaded = true);
        StepUntil(() => loaded);

        // Closed, the pack can give nothing more: the soldier comes from the cache, the other colours would not.
        pack.Dispose();
        var stand = new Entity("stand");
        Assert.NotNull(ResourceMgr.Inst.LoadChar(false, Soldier, 0, stand, red));
        Assert.Throws<ObjectDisposedException>(() => ResourceMgr.Inst.LoadChar(false, Soldier, 0, stand, !red));
    }
}
