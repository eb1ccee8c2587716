/*
 * Checks single HUD rules by setting up the situation each one needs instead of playing until it
 * arises. Most tests call StartAmongStatues, which starts an AI match and stops the bots, then
 * move one bot with PlaceBot and read widgets, aim error or hit points. Tests that need a clear
 * line of fire over a longer distance first look for a bearing with IsOpen. The layout tests
 * resize the window and compare the drawn bounds of widgets, while those about the scoreboard run
 * with the bots left active.
 */
namespace Zarn.Journeys.Matches;

/// <summary>The HUD's smaller rules, against bots that stand still where they are put.</summary>
public sealed class HudJourneys
{
    private static U_Game Battle => U_Game.instance;
    private static PlayerMain Me => Battle.MainPlayer!;
    /// <summary>
    /// Looks up the first bot in the player list at each use, and throws when the match has none.
    /// </summary>
    private static PlayerCommon Bot => Battle.ListPlayer.First(player => player.IsBot);

    /// <summary>
    /// Compares the same aim error under mouse fire and under pad fire, then lets automatic fire
    /// shoot with no button held.
    /// </summary>
    [Fact]
    public void A_pad_gets_aim_assist_and_automatic_fire_follows_the_target() =>
        Journey.Alone(game =>
        {
            StartAmongStatues(game);
            // A negative bearing is to the right, so the aim starts about 15 degrees off.
            PlaceBot(bearing: -15);
            // The bot has to outlast the firing in both aim comparisons. This is lifted below,
            // where its hit points must fall.
            Bot.SetInvincibleNoCancel(true, true);
            var miss = Miss();

            game.Hold(MouseButton.Left);
            game.Play(1);
            game.Release(MouseButton.Left);
            // A second of mouse fire may shift the heading error by 3 degrees at most, so a mouse
            // gets no pull to the target.
            Assert.Equal(miss, Miss(), 3f);

            Inputs.PostPadAxis(PadAxis.RightTrigger, 1);
            // With the pad's trigger the error must shrink from about 15 degrees to under 2 with
            // no look input at all.
            game.Until(() => Miss() < 2, limit: 2);
            Inputs.PostPadAxis(PadAxis.RightTrigger, 0);
            game.Until(() => !Me.IsShot, limit: 0.1f);

            Bot.SetInvincibleNoCancel(false, false);
            (Bot.HP_MAX, Bot.info.HP) = (10_000, 10_000);
            // Automatic fire needs the target under the sight. The 10,000 hit points set above
            // keep the bot alive through it.
            game.AimAt(() => Bot.ChestPosition);
            game.Press(Key.V);
            Assert.Equal("AUTO", Battle.play_ui.ui_button.lblShootMode.Key);
            // Nothing is held down here, so lost hit points can only come from automatic fire.
            game.Until(() => Bot.info.HP < 10_000, limit: 4);
            // Turning away takes the target out of the sight, and the shooting must stop by
            // itself.
            game.Look(new Vector2(600, 0));
            game.Until(() => !Me.IsShot, limit: 0.3f);

            // Takes only the horizontal part, in degrees and without its sign, so a difference in
            // height does not count.
            static float Miss() => MathF.Abs(MatchSteps.AimError(Me, Bot.t_head.Position).X);
        });

    /// <summary>
    /// A shooter 10 degrees off gets no icon, and one 100 degrees off gets exactly one.
    /// </summary>
    [Fact]
    public void An_unseen_shooter_gets_an_icon_that_turns_the_view_to_it() =>
        Journey.Alone(game =>
        {
            StartAmongStatues(game);
            PlaceBot(bearing: 10);
            Battle.set_HitMessage(Bot);
            Assert.Empty(Icons());

            Battle.HitMessagePostionAngle = 0;
            PlaceBot(bearing: 100);
            Battle.set_HitMessage(Bot);
            // The second hit from the same shooter must not add a second icon, which Assert.Single
            // proves.
            Battle.set_HitMessage(Bot);
            // The bot stands 100 degrees to the left, so the icon belongs on the left, where X is
            // negative.
            Assert.True(Assert.Single(Icons()).Entity.LocalPosition.X < -400);
            game.Until(() => Icons().Count == 0, limit: 2.5f);

            game.Hold(Key.Alt);
            Battle.set_HitMessage(Bot);
            game.Click(nameof(BtnHitMessageIcon));
            // The view has a second to turn from about 100 degrees off to under 6.
            game.Until(() => MathF.Abs(MatchSteps.AimError(Me, Bot.ChestPosition).X) < 6, limit: 1);

            static List<BtnHitMessageIcon> Icons() => Battle.Entity.GetAllInChildren<BtnHitMessageIcon>();
        });

    /// <summary>
    /// Equips a sniper rifle before the match, then follows one shot from holding the trigger to
    /// letting go.
    /// </summary>
    [Fact]
    public void A_sniper_zooms_while_the_trigger_is_held_and_fires_on_release() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            var inventory = DataManager.instance.player.INVEN;
            // A weapon without data is passed over, and First throws if the inventory holds no
            // sniper rifle.
            var sniper = inventory.WEAPON_LIST.First(weapon => weapon.GetDATA()?.TYPE == TYPE_WEAPON.SNIPER);
            HttpManager.WWW_Equip(
                TYPE_SLOT.PRIMARY,
                sniper.UID,
                (error, _) =>
                {
                    Assert.Null(error);
                    inventory.WEAPON_1 = sniper.UID;
                }
            );
            // The answer's callback writes the weapon into the local inventory, so the match must
            // not start before the request is done.
            game.Until(() => !HttpManager.instance.IsBusy);
            StartAmongStatues(game, isSignedIn: true);
            Assert.Equal(sniper.ID, Me.WeaponIn(TYPE_SLOT.PRIMARY)!.ID);
            // Tries the bearings 0, 30, 60 and so on to 330 and takes the first with 12 units of
            // free sight, two more than the bot's distance. It throws if all twelve are blocked.
            var open = Enumerable.Range(0, 12).Select(step => step * 30f).First(bearing => IsOpen(bearing, 12));
            PlaceBot(open, distance: 10);
            game.AimAt(() => Bot.ChestPosition);
            // Both are read before the trigger is touched, as the later checks compare with the
            // unzoomed view and the full count.
            var (normal, rounds) = (Me.p_cam.cam.FieldOfView, Me.WeaponIn(TYPE_SLOT.PRIMARY)!.BULLET_CNT);

            game.Hold(MouseButton.Left);
            game.Until(() => Me.p_cam.isReadyShot(), limit: 2);
            // One more frame lets the HUD follow the camera before the widgets are read.
            game.Frames(1);
            Assert.True(Battle.play_ui.img_sniper.Entity.ActiveInTree);
            Assert.True(Me.p_cam.cam.FieldOfView < normal / 2);
            Assert.False(Battle.Entity.FindDeep("sight")!.ActiveInTree);
            // Holding the trigger has cost no round yet. After the release the count must be
            // exactly one lower.
            Assert.Equal(rounds, Me.WeaponIn(TYPE_SLOT.PRIMARY)!.BULLET_CNT);
            game.Screenshot("match-zoom");

            game.Release(MouseButton.Left);
            game.Until(() => Bot.info.HP < Bot.HP_MAX, limit: 1);
            Assert.Equal(rounds - 1, Me.WeaponIn(TYPE_SLOT.PRIMARY)!.BULLET_CNT);
            game.Until(() => !Battle.play_ui.img_sniper.Entity.ActiveInTree, limit: 1);
        });

    /// <summary>
    /// Feeds the message list an unknown weapon and the gauge a short and an empty reward list.
    /// </summary>
    [Fact]
    public void The_feed_and_the_hit_gauge_cope_with_bad_data() =>
        Journey.Alone(game =>
        {
            StartAmongStatues(game);
            Battle.message_ui.add_DeadMessage(Me.UID, Bot.UID, weaponId: -1, false);
            Assert.Empty(Lines());

            // Cash comes at most once a match, and the list's last entry never.
            var data = DataManager.instance;
            var (progress, lists) = (data.player.M_HIT_REWARD!, data.configData.HIT_REWARD_CON!);
            (progress.HIT_REWARDCON_INDEX, progress.HIT_REWARD_INDEX, lists.Value1) = (0, 0, [1, 1, 1]);
            Battle.uiHitReward.InitHitReward(true);
            for (var gauge = 0; gauge < 3; gauge++)
            {
                // Puts the gauge just under the next whole number, at 0.999, 1.999 and 2.999, so
                // that the single hit below carries it over.
                Me.HitValue = gauge + 0.999f;
                Battle.SetHit(Bot, 1, false);
            }
            var gold = Localization.Format("HIT_REWARD_GOLD", 20);
            Assert.Equal([Localization.Format("HIT_REWARD_GEM", 1), gold, gold], Lines());
            // Three fills pay one gem and twice 20 gold, yet the index moves only once, from 0 to
            // 1.
            Assert.Equal(1, progress.HIT_REWARD_INDEX);
            // The feed must be empty again, or the old lines would spoil the check for none
            // further down.
            game.Until(() => Lines().Count == 0, limit: 3.5f);

            (progress.HIT_REWARD_INDEX, lists.Value1, Me.HitValue) = (0, [], 0.999f);
            // With an empty list there is nothing to win, so the gauge hides itself and the hit
            // that would have filled it adds no line.
            Battle.uiHitReward.InitHitReward(true);
            Battle.SetHit(Bot, 1, false);
            Assert.False(Battle.uiHitReward.Entity.ActiveSelf);
            Assert.Empty(Lines());

            static List<string> Lines() =>
                Battle.message_ui.Entity.GetAllInChildren<Label>().ConvertAll(label => label.Text);
        });

    /// <summary>
    /// The match lasts only 8 seconds, so it ends while the options are still open.
    /// </summary>
    [Fact]
    public void Options_left_open_at_the_whistle_do_not_come_back() =>
        Journey.Alone(
            game =>
            {
                StartAmongStatues(game);
                game.Press(Key.O);
                Assert.True(U_Option.isActive());
                game.LeaveResult();
                game.Click("U_Top/exit");
                game.Reach("U_RoomMake_Quick/MODE_AI");
                // If the options were still open, this key press could go to them, and the lobby
                // would not be reached in time.
                game.Press(Key.Escape);
                game.Reach("U_Lobby/btn_start", limit: 3);
                Assert.False(U_Option.isActive());
            },
            matchSeconds: 8
        );

    /// <summary>
    /// The bots are left active here because the player has to be killed for the respawn screen to
    /// appear.
    /// </summary>
    [Fact]
    public void The_scoreboard_held_while_waiting_to_respawn_has_nothing_drawn_under_it() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.StartAiMatch();
            game.Die();
            // The picker may come up to three seconds after the death, and it has to be open
            // before the board covers it.
            game.Until(U_Game_Boost.isActive, limit: 3);

            game.Hold(Key.Tab);
            game.Frames(2);
            game.Screenshot("scoreboard-while-down");
            // Comparing paths instead of widgets makes a failure name what is still drawn.
            Assert.Empty(Beneath().Select(widget => widget.Entity.Path));

            game.Release(Key.Tab);
            game.Frames(2);
            // Both screens must come back. This also shows that Drawn does find their widgets, so
            // the empty result above means something.
            Assert.NotEmpty(Drawn(U_Game_Boost.instance.Entity));
            Assert.NotEmpty(Drawn(U_Game_Respawn.instance.Entity));

            // What of the respawn screen and the picker shows where the board is.
            static List<Widget> Beneath()
            {
                var (min, max) = U_Game_TeamScore.instance.Entity.FindDeep("Red_table")!.Get<Widget>()!.DrawnBounds;
                // Coordinates have their origin in the middle, so mirroring the left edge covers
                // both halves of the board: a left edge at -500 gives a right edge at 500.
                max.X = -min.X;
                return
                [
                    .. Drawn(U_Game_Boost.instance.Entity)
                        .Concat(Drawn(U_Game_Respawn.instance.Entity))
                        .Where(widget =>
                            widget.DrawnBounds is var (low, high)
                            && low.X < max.X
                            && high.X > min.X
                            && low.Y < max.Y
                            && high.Y > min.Y
                        ),
                ];
            }

            // Leaves out fully transparent widgets and the screen's own root, and keeps what lies
            // inside the screen.
            static IEnumerable<Widget> Drawn(Entity screen) =>
                UiRoot.Current!.VisibleWidgets.Where(widget =>
                    widget.Opacity > 0 && widget.Entity != screen && widget.Entity.IsInside(screen)
                );
        });

    /// <summary>
    /// Follows the texts frame by frame under steady fire, then checks that faded ones are used
    /// again instead of new ones being made.
    /// </summary>
    [Fact]
    public void A_hit_text_stays_where_it_appeared_until_it_has_faded() =>
        Journey.Alone(game =>
        {
            StartAmongStatues(game);
            var open = Enumerable.Range(0, 12).Select(step => step * 30f).First(bearing => IsOpen(bearing, 12));
            PlaceBot(open, distance: 8);
            (Bot.HP_MAX, Bot.info.HP) = (10_000, 10_000);
            game.AimAt(() => Bot.ChestPosition);
            game.Press(Key.V);
            game.Hold(MouseButton.Left);
            // Holds where each text visible in the previous frame was drawn.
            var seen = new Dictionary<TextHitMessage, Vector2>();
            var shown = 0;
            game.Until(
                () =>
                {
                    // Aims afresh in each frame so that the hits, and with them the texts, keep
                    // coming.
                    Hands.Current.Move(MatchSteps.AimError(Me, Bot.ChestPosition) * MatchSteps.CountsPerDegree);
                    var showing = Texts()
                        .Where(text => text.Entity.ActiveInTree && text.Widget.Opacity > 0.1f)
                        .ToList();
                    foreach (var text in showing)
                        if (seen.TryGetValue(text, out var before))
                            Assert.Equal(before, text.Widget.DrawnCenter);
                        else
                        {
                            // A text not seen in the previous frame counts as new and must appear
                            // within 180 units of the screen's middle.
                            Assert.InRange(text.Widget.DrawnCenter.Length(), 0, 180);
                            shown++;
                        }
                    // Replaces the whole record, so a text that faded and is shown again elsewhere
                    // counts as new instead of as moved.
                    seen = showing.ToDictionary(text => text, text => text.Widget.DrawnCenter);
                    return shown >= 12;
                },
                limit: 4
            );
            game.Release(MouseButton.Left);

            // Once the gun falls silent, the texts that have faded are taken again.
            game.Look(new Vector2(900, 0));
            // All texts must be free before the pool is counted and used up below.
            game.Until(() => Texts().All(text => !text.Entity.ActiveSelf), limit: 2);
            var pool = Texts().Count;
            Assert.InRange(pool, 4, 8);
            // As many hits as there are texts take each free one once. The count must stay the
            // same, so none was created.
            for (var hit = 0; hit < pool; hit++)
                Battle.play_ui.SetHitEffect(TextHitMessage.HITTYPE.Hit, 0);
            Assert.Equal(pool, Texts().Count);

            // Faded texts are inactive, and without includeInactive they would be missing from the
            // count.
            static List<TextHitMessage> Texts() =>
                Battle.play_ui.Entity.GetAllInChildren<TextHitMessage>(includeInactive: true);
        });

    /// <summary>
    /// Resizes one running match through five window shapes and compares each pair of the top row's
    /// parts.
    /// </summary>
    [Fact]
    public void The_menu_the_phrases_button_the_score_and_the_kill_feed_stand_apart_at_every_window_shape() =>
        Journey.Alone(game =>
        {
            StartAmongStatues(game);
            // Three lines of the feed, as long as two long names and a weapon make one.
            for (var line = 0; line < 3; line++)
                Battle.message_ui.add_Message("Guest-Wolfgang      Guest-Maximilian");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)
                    [(800, 600), (1024, 768), (1280, 720), (1280, 800), (2560, 1080)]
            )
            {
                game.Resize(width, height);
                // The layout needs frames to take up the new size before the bounds are read.
                game.Frames(2);
                game.Screenshot($"hud-top-row-{width}x{height}");
                string[] top = ["menu", "btn_phrases", "ref_time", "feed"];
                // Pairs each name with those after it, so four names give six pairs and none is
                // tested twice.
                foreach (var (one, other) in top.SelectMany((one, i) => top.Skip(i + 1).Select(other => (one, other))))
                    Assert.False(Meet(one, other), $"At {width}x{height}, {one} meets {other}.");

                // The list of phrases opens below its button, clear of the menu and the score.
                game.Hold(Key.Alt);
                game.Click("btn_phrases");
                var (button, list) = (Bounds("btn_phrases"), Bounds("phrases"));
                // Y grows upwards here, so a list below its button has its top edge under the
                // button's bottom edge.
                Assert.True(list.Max.Y < button.Min.Y, $"At {width}x{height}, the phrases open beside their button.");
                Assert.False(Meet("phrases", "menu") || Meet("phrases", "ref_time"), $"At {width}x{height}.");
                // Closes the list and lets go of Alt so that the next window shape starts from the
                // same state.
                game.Click("phrases/btn_close");
                game.Release(Key.Alt);
            }

            // "feed" is only this test's word for the message list. The other names are looked up
            // as entities, and a missing one throws.
            static (Vector2 Min, Vector2 Max) Bounds(string name) =>
                (name == "feed" ? Battle.message_ui.Entity : Battle.Entity.FindDeep(name)!).Get<Widget>()!.DrawnBounds;

            // Two boxes meet only if they overlap on both axes. Shared edges do not count: 0 to
            // 100 and 100 to 200 stand apart.
            static bool Meet(string one, string other) =>
                (Bounds(one), Bounds(other)) is var ((lowA, highA), (lowB, highB))
                && lowA.X < highB.X
                && highA.X > lowB.X
                && lowA.Y < highB.Y
                && highA.Y > lowB.Y;
        });

    /// <summary>With the emblem's figure, whose heading is the longest of the bottom row in Vietnamese.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void The_own_figures_the_hit_gauge_and_the_announcements_keep_apart_at_every_window_shape(string language) =>
        Journey.Alone(
            game =>
            {
                StartAmongStatues(game);
                // Sets up the figures for the emblem mode although the running match is an AI
                // match.
                Battle.play_ui.init(TYPE_ROOM.MODE_EMBLEM);
                var gauge = Battle.uiHitReward.Entity.Get<Widget>()!;
                var figures = Battle.play_ui.Entity.FindDeep("figures")!.Get<Widget>()!;
                foreach (
                    var (width, height) in (ReadOnlySpan<(int, int)>)
                        [(800, 600), (1024, 768), (1280, 720), (1280, 800), (2560, 1080)]
                )
                {
                    game.Resize(width, height);
                    game.Frames(2);
                    // Rules out that the parts keep apart only because one of them is hidden.
                    Assert.True(gauge.Entity.ActiveInTree && figures.Entity.ActiveInTree);
                    Assert.False(Meet(figures, gauge), $"At {width}x{height}, the own figures meet the hit gauge.");
                    foreach (var effect in new[] { U_Game_Effect.EFFECT.RAGE, U_Game_Effect.EFFECT.ASSIST })
                    {
                        Battle.effect_ui.set_Effect(effect);
                        game.Frames(2);
                        // The banner's entity has the same name as the enum value, so renaming
                        // either one breaks this lookup.
                        var banner = Battle.effect_ui.Entity.FindDeep(effect.ToString())!.Get<Widget>()!;
                        Assert.True(banner.Entity.ActiveInTree);
                        Assert.False(
                            Meet(banner, gauge),
                            $"At {width}x{height}, {effect} is drawn over the hit gauge."
                        );
                    }
                    game.Screenshot($"hud-bottom-row-{language}-{width}x{height}");
                }

                static bool Meet(Widget one, Widget other) =>
                    (one.DrawnBounds, other.DrawnBounds) is var ((low, high), (otherLow, otherHigh))
                    && low.X < otherHigh.X
                    && high.X > otherLow.X
                    && low.Y < otherHigh.Y
                    && high.Y > otherLow.Y;
            },
            language: language
        );

    /// <summary>
    /// The names are set after signing in and before the match starts, and the board is held open
    /// through all window sizes.
    /// </summary>
    [Fact]
    public void A_players_name_and_clan_stand_whole_on_the_scoreboard_in_any_window() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            // Names as long as the seeded players' and their clans'.
            var own = DataManager.instance.player;
            (own.NAME, own.CLAN) = ("Guest-Gamo", new M_CLAN { ID = 7, NAME = "Guest Badgers" });
            game.StartAiMatch();
            game.Hold(Key.Tab);
            // Gathers the cut labels of all sizes first, so one failure lists them together.
            var cut = game.CutInEachWindow(
                "scoreboard",
                () =>
                    U_Game_TeamScore
                        .instance.Entity.GetAllInChildren<Label>()
                        .Where(label => label.Text is "Guest-Gamo" or "Guest Badgers")
            );
            game.Release(Key.Tab);
            Assert.True(cut.Count == 0, string.Join('\n', cut));
        });

    /// <summary>
    /// Pass isSignedIn when the test had to sign in earlier, for example to equip a weapon.
    /// </summary>
    private static void StartAmongStatues(Game game, bool isSignedIn = false)
    {
        if (!isSignedIn)
            game.SignIn();
        game.StartAiMatch();
        // The bots' control goes first, then their movement input. The other way round, a bot
        // could be given new input after it was stopped.
        AIStateManager.instance.ClearList();
        Battle.ListPlayer.ForEach(player => player.SetMoveInput(Vector3.Zero));
        // Gives the bots time to come to rest before a test places or measures anything.
        game.Play(0.6f);
    }

    /// <summary>
    /// Only world obstacles on the line from the own firing position count. Pass more than the
    /// distance the bot will stand at, to leave room behind it.
    /// </summary>
    private static bool IsOpen(float bearing, float distance)
    {
        var eye = Me.GetBulletFirePos();
        // Uses the same turn as PlaceBot, so a bearing means the same in both: facing 90 with a
        // bearing of 30 looks along 60.
        var far = eye + Angles.Euler(0, Me.Yaw - bearing, 0).Rotate(Vector3.UnitZ * distance);
        return !PhysicsScene.Linecast(eye, far, QueryFilter.Obstacles(GameLayers.WorldMask));
    }

    /// <param name="bearing">Degrees to the left of where the own player faces.</param>
    private static void PlaceBot(float bearing, float distance = 2.5f) =>
        Bot.Teleport(Me.Entity.Position + Angles.Euler(0, Me.Yaw - bearing, 0).Rotate(Vector3.UnitZ * distance), 0);
}
