/*
 * Checks that soldiers are served from the resource manager's cache once their model has been
 * read. One test closes the pack after a preload, and the other compares the meshes of soldiers
 * placed for different uses.
 */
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
        // The other colours were not preloaded, so the manager turns to the closed pack and
        // throws. This proves that the load above didn't touch it.
        Assert.Throws<ObjectDisposedException>(() => ResourceMgr.Inst.LoadChar(false, Soldier, 0, stand, !red));
    }

    [Fact]
    public void The_lobby_and_the_battle_place_one_look_from_one_reading_of_its_model()
    {
        ResourceMgr.Inst.AddAssetBundle("character_squad", OpenPack("character_squad"));
        Mesh[] MeshesOf(int kind, bool red) =>
            [
                .. ResourceMgr
                    .Inst.LoadChar(false, Soldier, kind, new Entity("stand"), red)!
                    .GetAllInChildren<MeshRenderer>()
                    .Select(renderer => renderer.Mesh!),
            ];

        var lobby = MeshesOf(0, red: true);
        Assert.NotEmpty(lobby);
        // Kind 1 may carry further meshes after the soldier's own, so only the leading ones are
        // compared.
        Assert.Equal(lobby, MeshesOf(1, red: true)[..lobby.Length]);
        Assert.Equal(lobby, MeshesOf(2, red: true));
        // Another colour must be a model of its own, or the equalities above would prove nothing.
        Assert.DoesNotContain(MeshesOf(2, red: false)[0], lobby);
    }
}
