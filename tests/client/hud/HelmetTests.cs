using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class HelmetTests : Arena
{
    /// <summary>The spark shows 0.1 above the head that was hit and 0.1 from there towards the own head.</summary>
    [Fact]
    public void A_knocked_off_helmet_sparks_just_above_the_head_towards_the_viewer()
    {
        Start();
        var head = Mate.t_head.Position;

        Game.setCreatNoCap(Enemy.UID, Mate.UID);

        var spark = BattleServices.Root.Holder.FindDeep("FX_HeadMiss")!;
        var top = head + Vector3.UnitY * 0.1f;
        var expected = MathX.MoveTowards(top, Own.t_head.Position, 0.1f);
        Assert.True(Vector3.Distance(expected, spark.Position) < 0.001f, $"{spark.Position} is not {expected}");
    }
}
