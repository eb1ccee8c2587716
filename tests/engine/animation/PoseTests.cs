/*
 * Checks pose blending and limb reaching on a small arm of shoulder, elbow and hand, built anew
 * for each test under a body turned by 70 degrees.
 */
using Zarn.Engine.Animation;

namespace Zarn.Engine.Tests.Animation;

public class PoseTests
{
    private readonly Limb arm;

    public PoseTests()
    {
        World.Reset();
        var shoulder = new Entity("shoulder", new Entity("body") { Euler = new(0, 70, 0) });
        var elbow = new Entity("elbow", shoulder) { LocalPosition = -Vector3.UnitY * 0.3f };
        arm = new Limb(shoulder, elbow, new Entity("hand", elbow) { LocalPosition = -Vector3.UnitY * 0.4f });
    }

    [Fact]
    public void ABlendLiesBetweenItsPosesAndStartsFromRest()
    {
        var skeleton = new Skeleton(arm.Root, null, arm.Middle);
        var (pose, raised) = (skeleton.NewPose(), skeleton.NewPose());
        raised.Turn(2, -90);
        pose.Blend(raised, 0.5f);
        skeleton.Apply(pose);
        // Applying twice must not add up: half of -90 is -45, which reads as 315 both times.
        skeleton.Apply(pose);
        Assert.Equal(315, arm.Middle.LocalEuler.X, 0.01f);
        Assert.Equal(-0.3f, arm.Middle.LocalPosition.Y);
    }

    [Theory]
    [InlineData(0.1f, 0.2f, 0.4f)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(3, 0, 4)]
    public void ALimbReachesAsFarAsItCan(float x, float y, float z)
    {
        var target = new Vector3(x, y, z);
        arm.Reach(target, -Vector3.UnitX);
        // The arm is 0.3 + 0.4 = 0.7 long, so (3, 0, 4) is cut to (0.42, 0, 0.56).
        Assert.True(Vector3.Distance(target.Limited(0.7f), arm.End.Position) < 0.002f);
        // A straight arm has its elbow at 3/7 of the way; a smaller X means it bends towards the
        // hint.
        Assert.True(arm.Middle.Position.X < arm.End.Position.X * 3 / 7);
    }
}
