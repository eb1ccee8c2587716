/*
 * Checks path finding from end to end: a yard of solids is baked into a NavGrid, a PathFinder
 * looks for corners in it, and a CapsuleMotor walks them in the same yard. Yard and Grid are built
 * once and shared by the tests.
 */
using Zarn.Engine.Navigation;
using Zarn.Engine.Physics;

namespace Zarn.Engine.Tests.Navigation;

public class PathTests
{
    private static readonly Vector3 Start = new(-7, 0, -7);
    private static readonly CollisionWorld Yard = BuildYard();
    /// <summary>
    /// Needs Start and Yard, and static fields are set in the order they are written, so it must
    /// stay below them. The second seed lies inside the pen, so the pen has ground in the grid but
    /// no way in. Going through bytes makes the tests use a grid as it is loaded.
    /// </summary>
    private static readonly NavGrid Grid = NavGrid.FromBytes(NavBaker.Bake(Yard, [Start, new(8, 0, -8)]).ToBytes());

    [Theory]
    [InlineData(-2, 0, -4, 1)] // In plain sight.
    [InlineData(-7, 0, 3, 6)] // Through the door.
    [InlineData(6, 0, 8, 6)] // Under the deck.
    [InlineData(6, 3, 8, 10)] // On the deck, by its ramp.
    public void ACapsuleCanFollowThePath(float x, float y, float z, int mostCorners)
    {
        var (goal, corners) = (new Vector3(x, y, z), new List<Vector3>());
        Assert.True(new PathFinder(Grid).Find(Start, goal, corners));
        Assert.InRange(corners.Count, 1, mostCorners);

        var motor = new CapsuleMotor(Yard);
        motor.Teleport(Start);
        // Each leg is one move straight to the next corner, with a slight pull downwards to keep
        // to the ground. Height comes from the ramp alone.
        foreach (var corner in corners)
            motor.Move((corner - motor.Feet) with { Y = -0.1f });
        Assert.True(Vector3.Distance(goal, motor.Feet) < 0.3f, $"Ended at {motor.Feet}.");
    }

    [Fact]
    public void ThereIsNoPathIntoAPenOrOffTheMap()
    {
        // Starts with a leftover corner to show that a failed search empties the list.
        var (finder, corners) = (new PathFinder(Grid), new List<Vector3> { Vector3.One });
        Assert.False(finder.Find(Start, new(8, 0, -8), corners));
        Assert.False(finder.Find(Start, new(50, 0, 0), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void BadInputIsRefused()
    {
        var bytes = Grid.ToBytes();
        Assert.Throws<InvalidDataException>(() => NavGrid.FromBytes(bytes[..^1]));
        bytes[^1] = 0x70;
        Assert.Throws<InvalidDataException>(() => NavGrid.FromBytes(bytes));
        Assert.Throws<InvalidDataException>(() => NavBaker.Bake(Yard, [new(50, 0, 0)]));
    }

    private static CollisionWorld BuildYard()
    {
        var world = new CollisionWorld();
        world.Add(Convex.Box(new(20, 1, 20)), new(0, -0.5f, 0));
        // Together with the next wall this leaves a door from x = -0.5 to 0.8.
        world.Add(Convex.Box(new(9.5f, 3, 0.3f)), new(-5.25f, 1.5f, -2));
        world.Add(Convex.Box(new(9.2f, 3, 0.3f)), new(5.4f, 1.5f, -2));
        world.Add(Convex.Box(new(14, 0.3f, 4)), new(3, 2.85f, 8));
        // Runs from z = 1 up to z = 6, where its top meets the deck at height 3.
        world.Add(Convex.Ramp(new(2, 3, 5)), new(-3, 1.5f, 3.5f));
        // Closes the pen, whose other sides are the wall at z = -2 and the edges of the floor.
        world.Add(Convex.Box(new(0.3f, 1, 8)), new(6, 0.5f, -6));
        return world;
    }
}
