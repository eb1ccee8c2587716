using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

/// <summary>The marker over a fallen team-mate in bomb clear, which is held down to revive them.</summary>
public sealed class RevivalTests : Arena
{
    private U_FollowReBirthItem Marker =>
        Game.u_FollowReBirth!.Entity.GetAllInChildren<U_FollowReBirthItem>().Single(marker => marker.GetPlayer == Mate);

    /// <summary>The mate falls <paramref name="right"/> to the right of the own player and <paramref name="ahead"/> before it.</summary>
    private void FellInReach(float right, float ahead)
    {
        Start(mode: TYPE_ROOM.MODE_BOMBCLEAR, map: 1);
        var forward = Vector3.Normalize((Enemy.Entity.Position - Own.Entity.Position) with { Y = 0 });
        var side = Vector3.Cross(forward, Vector3.UnitY);
        Mate.Teleport(Own.Entity.Position + forward * ahead + side * right, 0);
        Mate.setDead(Enemy.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Enemy.UID, Rifle, false);
        Until(() =>
            Game.u_FollowReBirth?.Entity.GetAllInChildren<U_FollowReBirthItem>().Any(m => m.GetPlayer == Mate) == true
        );
    }

    /// <summary>The marker sits on the body's screen point, unclamped; behind the camera it goes to a height of 1000.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.3f, -1)]
    public void The_marker_sits_where_the_body_is_seen_and_far_above_when_it_lies_behind(float x, float z)
    {
        FellInReach(x, z);
        Frame();

        var seen = GlobalFunction.WorldToScreenPoint(Mate.spin.Position, 0);
        var expected = seen.Z < 0 ? new Vector2(seen.X, 1000) : seen.AsVector2();
        Assert.Equal(z < 0, seen.Z < 0);
        Assert.Equal(expected, Marker.Entity.LocalPosition.AsVector2());
    }

    [Fact]
    public void A_release_too_early_to_count_leaves_the_heart_still()
    {
        FellInReach(1, 0);
        var marker = Marker;
        Assert.Contains(marker.Entity.GetAllInChildren<ScaleTween>(), tween => tween.IsPlaying);

        marker.OnPress();
        Play(0.5f);
        marker.OnRelease();
        Play(0.5f);

        Assert.Equal(Mate, marker.GetPlayer);
        Assert.DoesNotContain(marker.Entity.GetAllInChildren<ScaleTween>(), tween => tween.IsPlaying);
    }

    /// <summary>The reach is measured from the shown player, living or not; only a living one revives by holding.</summary>
    [Fact]
    public void A_fallen_player_beside_a_fallen_mate_gets_the_marker_to_hold_which_revives_nobody()
    {
        FellInReach(1, 0);
        Own.setDead(Enemy.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Enemy.UID, Rifle, false);
        Play(0.3f);

        var marker = Marker;
        Assert.True(marker.Entity.ActiveSelf);
        marker.OnPress();
        Play(3.2f);

        Assert.True(Mate.info.Dead);
    }
}
