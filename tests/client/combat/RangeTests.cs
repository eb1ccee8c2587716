namespace Zarn.Client.Tests.Combat;

public class RangeTests : Arena
{
    public RangeTests()
    {
        Start();
        LoadMap(GlobalConst.DrillFiledMapID);
    }

    [Fact]
    public void EveryWeaponHasTwentyTargetsInItsRangeAndAsManyFastAsSlow()
    {
        var stand = Map.instance.GetRespawnPos(TYPE_RESPAWN.P, 1)._position;
        foreach (
            var weapon in Enum.GetValues<TYPE_WEAPON>()
                .Except([TYPE_WEAPON.KNIFE, TYPE_WEAPON.GRENADE, TYPE_WEAPON.NONE])
        )
        {
            var spots = Run(weapon);
            Assert.Equal(spots.Count(spot => spot.Speed == -15), spots.Count(spot => spot.Speed == -20));
            // A moving target is nearest as it passes straight ahead.
            Assert.All(
                spots,
                spot =>
                    Assert.InRange(
                        Vector3.Distance(stand, spot.Speed == 0 ? spot.Position : spot.Position with { X = stand.X }),
                        1,
                        TableManager.instance.GetRangeByWeaponType(weapon)
                    )
            );
        }
    }

    [Fact]
    public void ARunGoesOnWhereTheMapLacksPoints()
    {
        foreach (string name in new[] { "B1", "B2", "C1", "C2", "F1" })
            Map.instance.Entity.Find(name)!.DestroyNow();
        Assert.Equal(20, Run(TYPE_WEAPON.RIFLE).Length);
    }

    [Fact]
    public void RestartingFreePracticeTwiceRunsOneLoop()
    {
        var range = U_Game_Drill_Field.instance;
        range.View(true);
        range.RestartFreeAttack();
        range.RestartFreeAttack();
        Play(2.5f);
        Assert.Single(Game.ListRobot, robot => robot.Entity.ActiveSelf);
    }

    private static TargetSpot[] Run(TYPE_WEAPON weapon)
    {
        var plan = new TargetPlan();
        plan.InitRandomLogic(weapon, 20);
        return [.. Enumerable.Range(0, 20).Select(index => plan.RunSpot(index, weapon)!.Value)];
    }
}
