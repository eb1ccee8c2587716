/*
 * Checks that a CapsuleMotor slides, climbs, falls and stops in the same way at any frame rate.
 * The constructor lays a floor with its top at y = 0, a test adds solids to the world, and Walk
 * then moves the motor frame by frame with gravity. Many of the bounds follow from the capsule's
 * radius of 0.35: a wall face at 1 stops its middle at about 0.65.
 */
using Zarn.Engine.Physics;

namespace Zarn.Engine.Tests.Physics;

public class CapsuleTests
{
    private readonly CollisionWorld world = new();
    private readonly CapsuleMotor motor;

    public CapsuleTests()
    {
        world.Add(Convex.Box(new(120, 1, 120)), new(3, -0.5f, 7));
        motor = new CapsuleMotor(world);
    }

    public static TheoryData<int> FrameRates => [10, 30, 144];

    [Theory, MemberData(nameof(FrameRates))]
    public void SlidesAlongAWallOfManyBlocksWithoutCatching(int fps)
    {
        // The blocks touch and form one face at x = 1, whose seams must not slow the walk: 3 a
        // second for 4 s still gives z = 12.
        for (var z = -2; z < 20; z += 2)
            world.Add(Convex.Box(new(1, 3, 2)), new(1.5f, 1.5f, z));
        Walk(new(3, 0, 3), 4, fps);
        Assert.InRange(motor.Feet.X, 0.63f, 0.65f);
        Assert.InRange(motor.Feet.Z, 11.9f, 12.05f);
        Assert.InRange(motor.Feet.Y, 0, 0.01f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void ComesToRestInASharpCorner(int fps)
    {
        // The walls lean towards each other and their inner faces meet near z = 4.1, so the
        // capsule touches both at about z = 3.2. The second walk shows that it does not tremble
        // there.
        foreach (var side in new[] { -1, 1 })
            world.Add(
                Convex.Box(new(0.2f, 3, 12)),
                new(side, 1.5f, 2),
                Quaternion.CreateFromYawPitchRoll(-side * 0.4f, 0, 0)
            );
        Walk(new(0.5f, 0, 4), 2, fps);
        var rest = motor.Feet;
        Walk(new(0.5f, 0, 4), 1, fps);
        Assert.InRange(rest.Z, 3, 3.4f);
        Assert.True(Vector3.Distance(rest, motor.Feet) < 0.005f);
    }

    [Theory]
    [InlineData(0.2f, 144, true)]
    [InlineData(0.4f, 10, true)]
    [InlineData(0.4f, 144, true)]
    [InlineData(0.5f, 10, false)]
    [InlineData(0.5f, 144, false)]
    public void ClimbsOnlyLowSteps(float height, int fps, bool climbs)
    {
        // The step's front lies at z = 1. Once climbed, the walk covers its full 3 in a second;
        // otherwise it ends at 0.65.
        world.Add(Convex.Box(new(4, height, 8)), new(0, height / 2, 5));
        Walk(new(0, 0, 3), 1, fps);
        Assert.Equal(climbs ? height : 0, motor.Feet.Y, 0.02f);
        Assert.Equal(climbs ? 3 : 0.65f, motor.Feet.Z, 0.05f);
    }

    [Theory, MemberData(nameof(FrameRates))]
    public void KeepsToStairsUpAndDown(int fps)
    {
        // Each step is a block from the floor up, 0.3 higher and 0.4 further on than the last, so
        // the eighth has its top at 2.4.
        for (var i = 1; i <= 8; i++)
            world.Add(Convex.Box(new(3, 0.3f * i, 6)), new(0, 0.15f * i, 3.6f + 0.4f * i));
        Assert.True(Walk(new(0, 0, 5), 1, fps));
        Assert.Equal(2.4f, motor.Feet.Y, 0.02f);
        Assert.True(Walk(new(0, 0, -5), 1, fps));
        Assert.Equal(0, motor.Feet.Y, 0.02f);
    }

    [Theory]
    [InlineData(25, 10, true)]
    [InlineData(45, 10, true)]
    [InlineData(45, 144, true)]
    [InlineData(55, 10, false)]
    [InlineData(55, 144, false)]
    public void ClimbsOnlyGentleSlopes(float degrees, int fps, bool climbs)
    {
        var rise = MathF.Tan(float.DegreesToRadians(degrees));
        world.Add(Convex.Ramp(new(4, 8 * rise, 8)), new(0, 4 * rise, 5));
        Walk(new(0, 0, 3), 2, fps);
        var reached = motor.Feet;
        // The ramp starts at z = 1 and the walk would reach z = 6, so a climb at full speed ends
        // about 5 × rise up.
        Assert.InRange(reached.Y, climbs ? 4.9f * rise : 0, climbs ? 5.3f * rise : 0.1f);

        // Walk still pulls downwards each frame, and on the slope that must not turn into sliding.
        Walk(Vector3.Zero, 1, fps);
        Assert.True(Vector3.Distance(reached, motor.Feet) < 0.01f, "Standing still must not slide.");
        Assert.True(Walk(new(0, 0, -5), 1, fps), "Running down must not skip.");
    }

    [Fact]
    public void DoesNotTunnelAtTenFramesASecond()
    {
        // At 40 a second and ten frames, one move covers 4 units against a wall only 0.02 thick,
        // so testing just the end positions would miss it.
        world.Add(Convex.Box(new(10, 60, 0.02f)), new(0, 30, 5));
        motor.Teleport(new(0, 50, 0));
        Walk(new(0, 0, 40), 3, 10);
        Assert.InRange(motor.Feet.Z, 4.6f, 4.65f);
        Assert.InRange(motor.Feet.Y, 0, 0.01f);
    }

    [Fact]
    public void ACeilingStopsAJumpAndStandingUp()
    {
        // The underside is at 1.5, which leaves a capsule of 1.2 room to rise by 0.3 and one of
        // 1.8 none to stand.
        world.Add(Convex.Box(new(4, 1, 4)), new(0, 2, 0));
        motor.Height = 1.2f;
        motor.Move(Vector3.UnitY);
        Assert.True(motor.HitCeiling);
        Walk(Vector3.Zero, 1, 30);
        Assert.False(motor.Fits(1.8f));
        Walk(new(3, 0, 0), 1, 30);
        Assert.True(motor.Fits(1.8f));
    }

    [Fact]
    public void LeavesASolidItWasPlacedIn()
    {
        // The box starts at x = -0.2, so the shortest way out ends at -0.2 - 0.35 = -0.55.
        world.Add(Convex.Box(new(2, 4, 2)), new(0.8f, 2, 0));
        Walk(Vector3.Zero, 0.2f, 30);
        Assert.InRange(motor.Feet.X, -0.6f, -0.54f);
    }

    /// <summary>Returns whether the capsule stayed on the ground throughout.</summary>
    private bool Walk(Vector3 velocity, float seconds, int fps)
    {
        var (fall, grounded) = (0f, true);
        for (var frame = 0; frame < seconds * fps; frame++)
        {
            // Even on the ground one frame's worth of gravity is applied, which presses the
            // capsule down so that it keeps contact on stairs and slopes going down.
            fall = (motor.IsGrounded ? 0 : fall) - 27.5f / fps;
            motor.Move((velocity + Vector3.UnitY * fall) / fps);
            grounded &= motor.IsGrounded;
        }
        return grounded;
    }
}
