/*
 * Checks which players a running match holds and what is shown of them: the tags over their heads,
 * the arms seen through their eyes, and the player the view is on. The tests start from Own, Mate
 * and Enemy, then seat, move, kill or remove players and let frames run before they read the tags
 * from the tree. Where a test changes a tag option or the players in mid-match, it mostly calls
 * Init on ui_TargetInfo with the player list afterwards, so that the tags are set up for the new
 * state.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class RosterTests : Arena
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so every one begins with a
    /// freshly started match.
    /// </summary>
    public RosterTests() => Start();

    private static M_ROOM Room => DataManager.instance.room;

    [Fact]
    public void Ally_tags_follow_the_view_to_a_mate_and_back()
    {
        Option.FriendOrFoeByAlly = 2;
        Die();
        Game.SwapObserver(true);
        // Slot 1 is Mate's, as the next check confirms.
        Game.observer_ui.btn_Player(1);
        Assert.Same(Mate, Game.UIPlayer);

        // The respawn brings the view back from Mate to the own player.
        Until(() => Game.CurBattleProcess == BattleProcess.Play, seconds: 5);
        Own.LookAt(Mate.ChestPosition);
        Frame();
        // The list must match exactly, so a tag left over from watching Mate, such as one on the
        // own player, would fail here.
        Assert.Equal(
            [Mate],
            Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>().Select(tag => tag.GetPlayer())
        );
    }

    /// <summary>Tags follow the team-mates of the signed-in account, so a seated observer, on no side, sees none.</summary>
    [Fact]
    public void A_seated_observer_watching_a_side_sees_no_tags_over_its_players()
    {
        Option.FriendOrFoeByAlly = 2;
        var own = DataManager.instance.player;
        // This player sits on the same side as the watched Mate, so it would get a tag if tags
        // followed the watched player instead of the account.
        var second = Seat(new M_PLAYER(), slot: 2);
        // The account moves from slot 0 to slot 16 before View opens the match again, so the match
        // begins with it as an observer and not as a member of a side.
        Game.set_End_Resource();
        (Room.SLOT[0], Room.SLOT[16]) = (0, own.ID);
        Game.View(true);
        Game.setCreatePlayer(Mate.UID);
        Game.setCreatePlayer(second.ID);
        Game.setCreatePlayer(Enemy.UID);
        Until(() => Game.CurBattleProcess == BattleProcess.Play && Game.UIPlayer?.UID == Mate.UID, seconds: 5);
        Frame();

        Assert.DoesNotContain(
            Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>(),
            tag => tag.GetPlayer()?.UID == second.ID
        );
    }

    /// <summary>A team-mate's tag stays with it when it falls, its bar then empty.</summary>
    [Fact]
    public void A_fallen_mates_tag_stays_up()
    {
        Option.FriendOrFoeByAlly = 1;
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        Mate.Teleport(new(1, 0, 4), 180);
        Mate.setDead(Enemy.ChestPosition, TYPE_WEAPON.RIFLE, PlayerHit.TYPE.BODY, Enemy.UID, Rifle, false);
        Play(0.2f);

        Assert.Contains(
            Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>(),
            tag => tag.GetPlayer() == Mate && tag.Entity.ActiveInTree
        );
    }

    /// <summary>A team-mate's tag stands on the top of its collider, where the screen shows that point.</summary>
    [Fact]
    public void A_mates_tag_stands_on_the_top_of_its_collider()
    {
        Option.FriendOrFoeByAlly = 1;
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        Mate.Teleport(new(1, 0, 6), 180);
        Own.LookAt(Mate.ChestPosition);
        Play(0.2f);

        var tag = Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>().Single(tag => tag.GetPlayer() == Mate);
        var top = Mate.Entity.Position + Vector3.UnitY * Mate.controller.Height;
        var seen = GlobalFunction.WorldToScreenPoint(top, 0).AsVector2();
        // The tag's local position is compared with a screen point directly, which holds only
        // while its parent shares the screen's origin and scale.
        Assert.True(
            Vector2.Distance(seen, tag.Entity.LocalPosition.AsVector2()) < 0.01f,
            $"{seen} is not where the tag is"
        );
    }

    /// <summary>Only the full tag of an aimed enemy jolts when its health drops; the simple one keeps still.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_aimed_enemys_tag_jolts_at_a_hit_only_in_full(int style, bool jolts)
    {
        Option.FriendOrFoeByEnemy = style;
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        Own.LookAt(Enemy.ChestPosition);
        Play(0.2f);
        // The tag is taken before the first shot, so the loop watches one and the same tag
        // throughout.
        var tag = Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>().Single(tag => tag.GetPlayer() == Enemy);

        Own.LookAt(Enemy.ChestPosition);
        Trigger(true);
        bool jolted = false;
        // Looks after each frame and stops at the first jolt, since a short tween could be over by
        // the end of the burst. The simple style runs through all 30 frames.
        for (int frame = 0; frame < 30 && !jolted; frame++)
        {
            Frame();
            jolted = tag.Entity.GetAllInChildren<MoveTween>().Any(tween => tween.IsPlaying);
        }
        Trigger(false);

        // Proves that the shots did harm; without it the simple style would also pass when every
        // shot missed.
        Assert.True(Dealt > 0);
        Assert.Equal(jolts, jolted);
    }

    /// <summary>The tag of the enemy under the aim follows the aim alone, also while the own player is down.</summary>
    [Fact]
    public void The_aimed_enemys_tag_stays_up_while_the_own_player_is_down()
    {
        Option.FriendOrFoeByEnemy = 2;
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        Own.LookAt(Enemy.ChestPosition);
        Play(0.2f);
        Die();
        Play(0.2f);

        // The aim must still be on the enemy after the death, or the tag would have no reason to
        // stay.
        Assert.Same(Enemy, InGameMananger.Inst.CurAimPlayerHit?.MyPlayer);
        Assert.Contains(
            Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>(),
            tag => tag.GetPlayer() == Enemy && tag.Entity.ActiveInTree
        );
    }

    /// <summary>
    /// First-person arms exist for the own player from the start, but for a mate only once the view
    /// has moved to it. The quality change therefore reaches Mate before there are arms to apply it
    /// to, and the arms made later must still come out unlit.
    /// </summary>
    [Fact]
    public void A_mate_gets_arms_in_first_person_once_the_view_is_through_its_eyes()
    {
        Assert.NotNull(Own.Entity.FindDeep("arms"));
        Assert.Null(Mate.Entity.FindDeep("arms"));
        // Low quality chosen in the match: the arms made later are drawn as plainly as the rest.
        Option.LOW_QUALITY = true;
        Mate.changeShader(true);
        Die();
        Game.SwapObserver(true);
        Game.observer_ui.btn_Player(1);
        Assert.Same(Mate, Game.UIPlayer);
        Frame();
        Assert.True(Mate.t_arm.ActiveSelf);
        Assert.All(Mate.t_arm.GetAllInChildren<MeshRenderer>(), renderer => Assert.True(renderer.Material.Unlit));
    }

    /// <summary>
    /// The scale is (20 - distance) * 0.05 with a floor of 0.4: 6 gives 0.7, 12 gives exactly 0.4,
    /// and 15 would give 0.25 but stays at 0.4.
    /// </summary>
    [Theory]
    [InlineData(6, 0.7f)]
    [InlineData(12, 0.4f)]
    [InlineData(15, 0.4f)]
    public void A_plate_shrinks_by_a_twentieth_for_each_unit_of_distance_down_to_0_4(float distance, float scale)
    {
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        Enemy.Teleport(new(30, 0, -30), 0);
        // The distance runs from the viewer's camera to the mate's head.
        U_Game_FollowTargetInfoItem? plate = null;
        // The camera and head offsets are not known here, so each pass corrects z by the measured
        // error: with 6 wanted and 6.3 measured, z drops by 0.3. The step reads plate only after
        // the body has set it.
        for (var (z, tries) = (distance, 0); tries < 3; tries++, z += distance - plate!.Distance)
        {
            Mate.Teleport(new(0, 0, z), 180);
            Own.LookAt(Mate.ChestPosition);
            Play(0.1f);
            plate = Game.Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>().Single(tag => tag.GetPlayer() == Mate);
        }

        // Makes sure the placing came close enough. An error of 0.05 in distance shifts the scale
        // by 0.0025, well within the tolerance below.
        Assert.Equal(distance, plate!.Distance, 0.05f);
        Assert.Equal(scale, plate.Entity.LocalScale.X, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Plates_of_mates_who_stand_together_do_not_lie_on_each_other_and_keep_their_scale(int style)
    {
        Option.FriendOrFoeByAlly = style;
        var second = Game.setCreatePlayer(Seat(new M_PLAYER(), slot: 2).ID)!;
        var third = Game.setCreatePlayer(Seat(new M_PLAYER(), slot: 3).ID)!;
        // Init comes after both players have joined, so that the list it gets holds them.
        Game.ui_TargetInfo.Init(Game.ListPlayer);
        // Near enough that each plate's scale still follows its distance, above its floor of 0.4.
        Mate.Teleport(new(1.5f, 0, 3.2f), 180);
        second.Teleport(new(1.9f, 0, 3.8f), 180);
        third.Teleport(new(1.2f, 0, 4.4f), 180);
        Own.LookAt(Mate.ChestPosition);
        Play(0.2f);

        var plates = Game
            .Entity.GetAllInChildren<U_Game_FollowTargetInfoItem>()
            .Where(tag => tag.Entity.ActiveSelf && tag.GetPlayer() is { } player && player != Enemy)
            .ToList();
        Assert.Equal(3, plates.Count);
        // Pairs each plate with each other one in both orders, six pairs for three plates.
        foreach (var (one, other) in plates.SelectMany(one => plates.Where(other => other != one), (a, b) => (a, b)))
        {
            var ((min, max), (otherMin, otherMax)) = (one.Covers, other.Covers);
            // Two rectangles overlap only when their ranges meet on both axes. The comparisons are
            // strict, so plates may touch at an edge.
            Assert.False(
                min.X < otherMax.X && max.X > otherMin.X && min.Y < otherMax.Y && max.Y > otherMin.Y,
                $"{one.GetPlayer()!.UName}'s plate lies on {other.GetPlayer()!.UName}'s"
            );
        }
        // The plates have to be kept apart by moving them, not by shrinking: at a distance of 4
        // the scale must still be 0.8.
        foreach (var plate in plates)
            Assert.Equal(MathF.Max(0.4f, (20 - plate.Distance) * 0.05f), plate.Entity.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_member_gets_one_player_and_takes_it_along_when_leaving()
    {
        var member = Seat(new M_PLAYER(), slot: 9);
        var joined = Game.CheckRoomAndGetPlayerCommon(member.ID)!;
        // The member already has a player, so a second one is refused; an ID that no seat holds
        // gets none either.
        Assert.Null(Game.setCreatePlayer(member.ID));
        Assert.Null(Game.CheckRoomAndGetPlayerCommon(member.ID + 1));
        Assert.Equal([Own, Mate, Enemy, joined], Game.ListPlayer);
        // One join line, although creation was asked for more than once.
        Assert.Single(Feed(), Localization.Format("GAME_JOIN", member.NAME));

        // While it is aimed at, has been hit, and has a grenade in the air.
        ShootAt(Enemy.ChestPosition);
        Enemy.btn_Throw();
        Game.setRemovePlayer(Enemy.UID);
        // Gives the thrown grenade and the hit time to play out after their owner is gone.
        Play(2);
        Assert.Equal([Own, Mate, joined], Game.ListPlayer);
        Assert.Equal([Localization.Format("GAME_EXIT", Enemy.UName)], Feed());

        static IEnumerable<string> Feed() =>
            Game.message_ui.Entity.GetAllInChildren<Label>().Select(label => label.Text);
    }

    /// <summary>
    /// The countdown passes with no player created, so there is nobody to show. The first arrival
    /// must then become the shown player, and play must begin within a second of it.
    /// </summary>
    [Fact]
    public void An_observer_who_found_nobody_during_the_countdown_still_sees_play_begin()
    {
        var own = DataManager.instance.player;
        Game.set_End_Resource();
        (Room.SLOT[0], Room.SLOT[16]) = (0, own.ID);
        Game.View(true);
        Play(4);

        var arrival = Game.setCreatePlayer(Enemy.UID);
        Until(() => Game.CurBattleProcess == BattleProcess.Play, seconds: 1);
        Assert.Same(arrival, Game.UIPlayer);
    }

    [Fact]
    public void A_player_who_turned_into_a_zombie_is_given_its_mission_after_the_countdown()
    {
        var panel = Game.Entity.GetInChildren<U_Game_Zombie>()!;
        var zombie = Game.ChangePlayer(Own.UID, GlobalConst.CharIDByZombie);
        // The own player, the shown one and the first list entry must all be the returned object,
        // or some part would go on using the player from before the change.
        Assert.Equal([zombie, zombie, zombie], new[] { Own, Game.UIPlayer, Game.ListPlayer[0] });

        panel.StartRoutine(panel.set_ZombieStartDelay());
        Assert.Equal(3.2f, Until(() => Shows(Localization.Get("ZB_MISSION_ZOMBIE_0"))), 0.1f);
        // The countdown's number is emptied as it goes.
        Assert.DoesNotContain(panel.Entity.GetAllInChildren<Label>(includeInactive: true), label => label.Text == "1");
        // Counted from the moment the mission appeared, so the panel's text is gone about 7
        // seconds after the routine began.
        Assert.Equal(3.8f, Until(() => !Shows("[MISSION]")), 0.1f);

        // Matches a label's whole text and skips inactive labels, so hiding a label counts as
        // taking its text away.
        bool Shows(string text) => panel.Entity.GetAllInChildren<Label>().Exists(label => label.Text == text);
    }
}
