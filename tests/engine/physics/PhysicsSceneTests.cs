/*
 * Checks the physics of entities in the static World: colliders and rays, triggers, thrown bodies,
 * and agents that walk a baked grid. The constructor resets the World and lays a floor with its
 * top at y = 0, which is a collider like any other and so also ends up in the maps. Agents only
 * say in which direction to go; the tests move the controllers themselves and then call
 * World.Step.
 */
using Zarn.Engine.Navigation;
using Zarn.Engine.Physics;

namespace Zarn.Engine.Tests.Physics;

public class PhysicsSceneTests
{
    public PhysicsSceneTests()
    {
        World.Reset();
        Box(new(20, 1, 20), new(0, -0.5f, 0));
    }

    [Fact]
    public void ACollidersSolidFollowsItsEntityAndLeavesWithIt()
    {
        var crate = Box(Vector3.One, new(0, 1, 5)).Entity;
        float? Distance() =>
            PhysicsScene.Raycast(Vector3.UnitY, Vector3.UnitZ, out var hit, 20, ~0) ? hit.Distance : null;
        // The ray starts at z = 0 and the crate reaches from 4.5 to 5.5. Moved to 8 at twice the
        // size, it starts at 7, but only after a step has carried the change over.
        Assert.Equal(4.5f, Distance());

        (crate.Position, crate.LocalScale) = (new(0, 1, 8), new(2));
        World.Step(0.1f);
        Assert.Equal(7, Distance());

        // A step too small to change where the tree keeps it.
        crate.Position = new(0, 1, 8.1f);
        World.Step(0.1f);
        Assert.Equal(7.1f, Distance()!.Value, 0.001f);
        // Covers z from 7.05 down to 6.85, part of which the box filled before the small move, so
        // its old place must be empty.
        Assert.Null(PhysicsScene.Raycast(new(0, 1, 7.05f), -Vector3.UnitZ, out var behind, 0.2f, ~0) ? behind : null);

        // Takes effect at once, without a step.
        crate.SetActive(false);
        Assert.Null(Distance());
    }

    [Fact]
    public void ATriggerStopsNobodyAndReportsEachVisitOnce()
    {
        var zone = Box(new(2), new(0, 1, 3));
        zone.Kind = SolidKind.Trigger;
        var log = zone.Entity.Add<Visits>().Seen;
        var walker = new Entity("walker").Add<CapsuleController>();
        // Twelve moves of 0.5 lead right through the zone, which spans z = 2 to 4. Had it stopped
        // the walker, there would be no exit in the log.
        for (var i = 0; i < 12; i++)
        {
            walker.Move(new(0, -0.1f, 0.5f));
            World.Step(0.1f);
        }
        Assert.Equal(["+walker", "-walker"], log);

        walker.Entity.Position = new(0, 0, 3);
        World.Step(0.1f);
        // Being destroyed inside counts as leaving, and is reported without waiting for a step.
        walker.Entity.DestroyNow();
        Assert.Equal(["+walker", "-walker", "+walker", "-walker"], log);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void AThrownBodyBouncesOffAWallAndComesToRest(int fps)
    {
        // The wall is thin enough to be skipped in one long step at 10 frames a second, so the
        // ball ending short of z = 4 shows both that it was held and that it bounced back.
        Box(new(20, 9, 0.05f), new(0, 4, 6));
        var body = new Entity("ball") { Position = Vector3.UnitY * 2 }.Add<RigidBody>();
        body.AddForce(Vector3.UnitZ * 1200);
        for (var i = 0; i < 5 * fps; i++)
            World.Step(1f / fps);
        Assert.InRange(body.Entity.Position.Z, 0, 4);
        Assert.Equal(body.Radius, body.Entity.Position.Y, 0.01f);
        Assert.True(body.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void TwoAgentsPassEachOtherAndGoRoundAWall()
    {
        Box(new(8, 2, 1), new(0, 1, 0));
        var map = new CollisionWorld();
        // Copies shape and position only, which is enough because no box here is turned or scaled.
        foreach (var collider in World.FindAll<Collider>())
            map.Add(collider.Shape, collider.Entity.Position);
        // At x = 1 both are nearer to the wall's end at x = 4, so their shortest ways lead round
        // the same end and they have to meet.
        Vector3[] ends = [new(1, 0, -6), new(1, 0, 6)];
        NavGrid.Current = NavBaker.Bake(map, ends);
        var bodies = Array.ConvertAll(ends, end => new Entity("bot") { Position = end }.Add<CapsuleController>());
        Assert.All(
            bodies,
            body =>
                Assert.True(body.Entity.Add<NavAgent>().SetDestination(body.Entity.Position * new Vector3(1, 1, -1)))
        );

        var closest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            // 0.1 a step gives 24 units in 240 steps, ample for a way round of about 14, so giving
            // way to each other may cost some time.
            foreach (var body in bodies)
                body.Move(body.Entity.Get<NavAgent>()!.Direction * 0.1f - Vector3.UnitY * 0.1f);
            World.Step(1 / 30f);
            closest = MathF.Min(closest, Vector3.Distance(bodies[0].Entity.Position, bodies[1].Entity.Position));
        }
        Assert.True(Vector3.Distance(bodies[0].Entity.Position, ends[1]) < 0.7f);
        Assert.True(Vector3.Distance(bodies[1].Entity.Position, ends[0]) < 0.7f);
        Assert.True(closest > 0.3f, $"They came within {closest}.");
    }

    [Theory]
    [InlineData(4.53f, 2.72f)]
    [InlineData(4.3f, 2.5f)]
    [InlineData(4.7f, 3f)]
    public void AnAgentThatKeepsRightOfSomeoneIsNotHeldAgainstACorner(float mateX, float mateZ)
    {
        // The block's side is at x = 3.2, just 0.4 from the straight way at x = 3.6. The mate
        // stands on the other side of that way, so keeping right of it pushes the walker towards
        // the block's corner.
        Box(new(1.2f, 2, 1.2f), new(2.6f, 1, 2.6f));
        var map = new CollisionWorld();
        foreach (var collider in World.FindAll<Collider>())
            map.Add(collider.Shape, collider.Entity.Position);
        Vector3 start = new(3.6f, 0, 5.2f),
            goal = new(3.6f, 0, -2);
        // Baked before the walker and the mate exist, so the path takes no account of the mate and
        // only the agent's steering can avoid it.
        NavGrid.Current = NavBaker.Bake(map, [start]);
        var walker = new Entity("walker") { Position = start }.Add<CapsuleController>();
        new Entity("mate") { Position = new(mateX, 0, mateZ) }.Add<CapsuleController>();
        var agent = walker.Entity.Add<NavAgent>();
        Assert.True(agent.SetDestination(goal));

        // Four seconds at 3 a second allow 12 units for a way of 7.2, so a short delay passes but
        // being stuck does not.
        for (var i = 0; i < 4 * 60; i++)
        {
            walker.Move(agent.Direction * (3f / 60) - Vector3.UnitY * 0.01f);
            World.Step(1 / 60f);
        }
        Assert.True(Vector3.Distance(walker.Entity.Position, goal) < 0.7f, $"It stood at {walker.Entity.Position}.");
    }

    private static Collider Box(Vector3 size, Vector3 position) =>
        new Entity("box") { Position = position }
            .Add<Collider>()
            .Set(Convex.Box(size));

    /// <summary>
    /// Logs who enters and leaves the trigger on its entity, in order, so that a repeated report
    /// would show up as an extra entry.
    /// </summary>
    private sealed class Visits : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnTriggerEnter(Entity other) => Seen.Add("+" + other.Name);

        protected override void OnTriggerExit(Entity other) => Seen.Add("-" + other.Name);
    }
}
