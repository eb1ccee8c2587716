using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Rules;

public class BotBrainTests : Arena
{
    [Fact]
    public void ATargetThatFlickersAtTheEdgeOfCoverIsStillShotAt()
    {
        Start();
        var figures = new T_AI_CHARACTER
        {
            searchDistance = 30,
            combatDistance = 20,
            minDistance = 1,
            avoidCheckTime = 100,
            shotMin = 3,
            shotMax = 3,
            shootingDelayMin = 0.6f,
            shootingDelayMax = 0.6f,
        };
        // The own player is the only one in reach.
        Mate.Teleport(new(0, 0, -100), 0);
        var brain = new BotBrain(new BotBody(Enemy), Enemy.Entity.GetOrAdd<NavAgent>(), figures);
        var cover = Block(new(0, 1, 2.5f), new(3, 4, 0.1f));

        // Hidden for a quarter of a second, which every decision period overlaps, then in sight for less than the pause.
        for (float time = 0; time < 3; time += 1f / Fps)
        {
            cover.Position = time % 0.6f < 0.25f ? new(0, 1, 2.5f) : new(0, -50, 0);
            brain.Update();
            Frame();
        }
        Assert.InRange(Enemy.ShotsFired, 3, 100);
    }
}
