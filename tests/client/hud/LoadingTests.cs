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
}
