/*
 * Checks the collision world's queries against hand-worked distances, its filters, and its freedom
 * from heap allocation. xUnit builds a new instance for each test, so the world starts empty and a
 * solid left by one test cannot block the rays of another. Queries start at the origin and mostly
 * look along +Z, which makes a hit distance the solid's centre less its extent toward the origin.
 */
using Zarn.Engine.Physics;

namespace Zarn.Engine.Tests.Physics;

public class QueryTests
{
    private readonly CollisionWorld world = new();

    [Fact]
    public void RaysAndSweepsMeetEachShapeAtItsSurface()
    {
        // The yaw turns local X onto -Z. The box's width of 4 then lies along the ray, so its near
        // face is at 10 - 4 / 2 = 8, and the hull's face at x = 1 comes to 10 - 1 = 9.
        var quarterTurn = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        (Convex Shape, float Distance, Vector3 Normal)[] cases =
        [
            (Convex.Box(new(4, 2, 1)), 8, -Vector3.UnitZ),
            (Convex.Sphere(0.5f), 9.5f, -Vector3.UnitZ),
            (Convex.Capsule(0.25f, 2), 9.75f, -Vector3.UnitZ),
            (Convex.Hull(new(1, -1, -2), new(1, -1, 2), new(1, 3, 0), new(-1, 0, 0)), 9, -Vector3.UnitZ),
        ];
        foreach (var (shape, distance, normal) in cases)
        {
            var solid = world.Add(shape, new(0, 0, 10), quarterTurn);
            // The direction has length 3, yet the distance must come back in world units: 8 for
            // the box, not 8 / 3.
            Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ * 3, out var hit, 20, ~0));
            Assert.Equal(distance, hit.Distance, 0.002f);
            Assert.True(Vector3.Distance(normal, hit.Normal) < 0.01f);
            Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, distance - 0.01f, ~0));
            Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, 20, ~0));
            // A swept sphere touches when its centre is still one radius short, hence the 0.3
            // taken off the ray's distance.
            Assert.True(world.Sweep(Convex.Sphere(0.3f), Vector3.Zero, Vector3.UnitZ, out hit, 20, ~0));
            Assert.Equal(distance - 0.3f, hit.Distance, 0.002f);
            // The next shape takes the same place, so this one must go first.
            world.Remove(solid);
        }
    }

    [Fact]
    public void FiltersPassThroughOtherLayersOwnersAndKinds()
    {
        var near = world.Add(Convex.Sphere(1), new(0, 0, 3), layer: 9);
        var far = world.Add(Convex.Sphere(1), new(0, 0, 6));
        (near.Owner, near.Kind) = (this, SolidKind.HitBox);
        // Returns the first solid that the filter lets through, or null. The near sphere covers
        // the far one, so getting the far one proves that the near one was passed over.
        Solid First(QueryFilter filter) =>
            world.Linecast(Vector3.Zero, new(0, 0, 9), out var hit, filter) ? hit.Solid : null!;

        Assert.Same(near, First(~0));
        Assert.Same(far, First(1));
        Assert.Same(far, First(new QueryFilter(~0, Ignore: this)));
        Assert.Same(far, First(QueryFilter.Obstacles()));
    }

    [Fact]
    public void QueriesAndMovesAllocateNothing()
    {
        world.Add(Convex.Box(new(9, 1, 9)), new(0, -0.5f, 0));
        world.Add(Convex.Ramp(new(2, 1, 2)), new(0, 0.5f, 2));
        var moving = world.Add(Convex.Sphere(0.2f), Vector3.One);
        var motor = new CapsuleMotor(world);
        long Measure()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            motor.Teleport(Vector3.Zero);
            motor.Move(new(0, -0.1f, 2));
            world.Place(moving, moving.Shape, moving.Position + Vector3.One, Quaternion.Identity);
            world.Raycast(Vector3.UnitY, new(0, -0.3f, 1), out _, 20, ~0);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run pays for one-time costs such as JIT compilation, and only the second has
        // to be free of allocation.
        Measure();
        Assert.Equal(0, Measure());
    }
}
