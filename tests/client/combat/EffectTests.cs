/*
 * Checks that setExplosion moves the explosion to the wanted place and leaves alone the rotation
 * it had before.
 */
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.Combat;

public class EffectTests : FreshWorld
{
    [Fact]
    public void An_explosion_goes_where_it_is_wanted_and_keeps_its_turn()
    {
        var effects = ParticleManager.Create();
        var explosion = effects.Entity.Find("explosion")!;
        var turn = Quaternion.CreateFromYawPitchRoll(0.5f, 0.25f, 0);
        explosion.Rotation = turn;

        effects.setExplosion(new Vector3(3, 1, -2));

        Assert.Equal(new Vector3(3, 1, -2), explosion.Position);
        // For unit quaternions a dot product close to 1 means the same rotation, which leaves room
        // for rounding.
        Assert.True(Quaternion.Dot(turn, explosion.Rotation) > 0.9999f);
    }
}
