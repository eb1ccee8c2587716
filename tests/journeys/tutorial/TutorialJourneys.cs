/*
 * Plays the tutorial as a new player meets it: the movement course, the bot match, the team match
 * with guests and the closing words, each offered in the lobby once the one before is done or
 * left. Tests sign in with the tutorial taken, confirm the offer, and then follow ShownStep,
 * waiting for a step before acting on it. Course goes through the first part by way of
 * WalkToTheMarkers and WalkTo, while TutorialSteps holds the shortcuts for leaving parts and
 * closing popups. The player's record is expected to read 1, 3, 7 and 15 after the four parts,
 * each adding the next power of two.
 */
using Zarn.Journeys.Combat;
using Zarn.Journeys.Matches;

namespace Zarn.Journeys.Tutorial;

public class TutorialJourneys
{
    private static TutorialManager Tutorial => TutorialManager.instance;
    private static M_PLAYER Me => DataManager.instance.player;
    private static PlayerMain Own => U_Game.instance.MainPlayer!;

    /// <summary>
    /// Gives -1 unless a step has started, so that a number left in curProgressStep is not taken
    /// for a step on screen. Step 0 is a real step, which the team match waits for.
    /// </summary>
    private static int ShownStep => Tutorial.IsStartState ? Tutorial.curProgressStep : -1;

    [Fact]
    public void A_new_player_walks_the_course_downs_the_dummies_and_plays_the_bot_match_to_its_end() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage1_1")));
            game.Screenshot("tutorial-offer");
            game.Click("U_Popup/btn_confirm");
            game.Until(() => ShownStep == 1);
            game.Screenshot("tutorial-step-1");
            game.AwaitPlay();
            // Course walks with W held, and a failed assertion in WalkTo skips the release there.
            // The finally block lets go of the key and the mouse button either way, before the
            // lobby is awaited.
            try
            {
                Course(game);
            }
            finally
            {
                game.Release(Key.W);
                game.Release(MouseButton.Left);
            }

            game.Until(U_Lobby.isActive, limit: 20);
            // The first part alone counts as done: 1. After the bot match the same field must read
            // 3.
            Assert.Equal(1, Me.RECORD.TUTORIAL);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")));
            game.Screenshot("tutorial-offer-2");

            // The bot match runs to its clock, and its end leads to the lobby and the offer of the team match.
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            // These steps come while the match runs, without input from the test. Each has 12 s to
            // appear, and half a second more passes before its picture is taken.
            foreach (var step in (int[])[4, 5, 6])
            {
                game.Until(() => ShownStep == step, limit: 12);
                game.Play(0.5f);
                game.Screenshot($"tutorial-bot-match-{step}");
            }
            // The match is not cut short here, so the limit has to outlast its whole clock.
            game.Until(U_Lobby.isActive, limit: 240);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage3_1")));
            Assert.Equal(3, Me.RECORD.TUTORIAL);
            // The tutorial's match must end in the lobby without the result screen of an ordinary
            // match.
            Assert.False(U_Game_Result.isActive());
        });

    [Fact]
    public void Escape_asks_first_and_leaving_returns_to_a_clean_lobby() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            // Set to manual first, so that finding AUTO at the end proves that the lesson changed
            // it.
            DataManager.instance.option.SHOOT_MODE_PRIMARY = M_OPTION.TYPE_SHOOT.MANUAL;
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            game.Until(() => ShownStep == 4);

            game.Press(Key.Escape);
            game.Until(() => game.Shows(Localization.Get("Tuto_Text_Stage1_Quit")));
            game.Screenshot("tutorial-quit");
            // The second Escape answers the question with no and the match goes on; the third,
            // below, asks again, and that time the leaving is confirmed.
            game.Press(Key.Escape);
            game.Until(() => !U_Popup.isActive());
            // A lower bound, because the course may have moved on a step while the question was
            // open.
            Assert.True(ShownStep >= 4 && U_Game.isActive());

            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(U_Lobby.isActive, limit: 20);
            // The part left counts as done, and the next part is offered.
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")));
            Assert.False(Tutorial.IsStartState || U_Tutorial.isActive() || U_Game.isActive());
            Assert.Equal(1, Me.RECORD.TUTORIAL);
            // The lesson's automatic fire stays the primary's mode; the loadout is the inventory's again.
            Assert.Equal(M_OPTION.TYPE_SHOOT.AUTO, DataManager.instance.option.SHOOT_MODE_PRIMARY);
            // Weapons are compared slot by slot through their IDs, an empty slot giving null on
            // both sides.
            Assert.Equal(
                Array.ConvertAll(Me.INVEN.ListEquipWeapon, weapon => weapon?.ID),
                Array.ConvertAll(Me.CurBattleEquipWeapons, weapon => weapon?.ID)
            );
        });

    [Fact]
    public void The_distance_beacon_stands_clear_of_the_buttons_and_the_own_figures_at_every_window_shape_and_heading() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            // Step 6 is the first of the three marker steps, so the beacon has a point to show the
            // distance to.
            game.Until(() => ShownStep == 6, limit: 30);
            var beacon = U_Tutorial.instance.Entity.FindDeep("waypoint")!;
            var hud = U_Game.instance;
            var buttons = hud.play_ui.ui_button;
            // The widgets the beacon has to keep clear of: the action and weapon buttons, the
            // health bar's shadow, the player's figures, the shooting mode and the hit reward. A
            // new HUD element near the beacon's range has to be added here to be checked.
            Widget[] covered =
            [
                .. new[]
                {
                    buttons.btn_run,
                    buttons.btn_reload,
                    buttons.btn_jump,
                    buttons.btn_updown,
                    buttons.btn_w1,
                    buttons.btn_w2,
                    buttons.btn_w3,
                    buttons.btn_throw,
                }.Select(button => button.Widget),
                hud.top_ui.m_HpBarShadow.Entity.Get<Widget>()!,
                hud.play_ui.Entity.FindDeep("figures")!.Get<Widget>()!,
                buttons.btn_shootMode.Widget,
                hud.uiHitReward.Entity.Get<Widget>()!,
            ];
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)
                    [(800, 600), (1024, 768), (1280, 720), (1280, 800), (2560, 1080)]
            )
            {
                game.Resize(width, height);
                // Twelve turns of 30° make a full circle at each window size. The turn comes
                // before the measurement, so the pass with heading 0 is measured at 30° and the
                // last, with 330, at 360°; hence the + 30 in the messages and file names.
                for (var heading = 0; heading < 360; heading += 30)
                {
                    // Look takes mouse counts, so the angle is converted; the short play
                    // afterwards lets the beacon move to its new place before its bounds are read.
                    game.Look(new Vector2(30, 0) * MatchSteps.CountsPerDegree);
                    game.Play(0.1f);
                    Assert.True(beacon.ActiveInTree);
                    var (min, max) = beacon.Get<Widget>()!.DrawnBounds;
                    foreach (var widget in covered)
                    {
                        var (low, high) = widget.DrawnBounds;
                        // Two rectangles overlap when each begins before the other ends, on both
                        // axes. The comparisons are strict, so touching edges pass: a beacon from
                        // 100 to 140 and a button from 140 to 200 fail low.X < max.X, as 140 < 140
                        // is false. A hidden widget cannot be covered.
                        Assert.False(
                            widget.Entity.ActiveInTree
                                && low.X < max.X
                                && high.X > min.X
                                && low.Y < max.Y
                                && high.Y > min.Y,
                            $"At {width}x{height}, turned {heading + 30}°, the beacon covers {widget.Entity.Name}."
                        );
                    }
                    // True for the headings 60, 150, 240 and 330, which are the turns to 90°,
                    // 180°, 270° and 360°: four pictures for each window size.
                    if (heading % 90 == 60)
                        game.Screenshot($"tutorial-beacon-{width}x{height}-{heading + 30}");
                }
            }
        });

    [Fact]
    public void The_options_opened_in_the_bot_match_stand_above_the_tutorials_prompts_and_buttons_at_every_window_size() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage1_1")));
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            // The course is left straight away, as leaving counts as finishing it and brings the
            // offer of the bot match.
            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")), limit: 20);
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            game.Until(() => ShownStep == 4, limit: 12);
            var overlay = U_Tutorial.instance.Panel;
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(800, 600), (1280, 720), (2560, 1080)])
            {
                game.Resize(width, height);
                foreach (var (key, name, shown) in ScreensOverTheTutorial)
                {
                    game.Press(key);
                    game.Until(() => shown().Entity.ActiveInTree);
                    // Read once the screen is open, so that the change awaited below happens
                    // underneath it.
                    var step = ShownStep;
                    // The next step comes while the screen is open, and leaves it above all the same.
                    if (key == Key.O)
                        game.Until(() => ShownStep != step, limit: 12);
                    game.Frames(2);
                    game.Screenshot($"tutorial-under-{key}-{width}x{height}");
                    // The greater depth is drawn on top. The tutorial must lie below the opened
                    // screen and also below the popup backdrop, whichever of the two is lower.
                    Assert.True(
                        overlay.Depth < shown().Depth && overlay.Depth < U_PopupBack.instance.Panel.Depth,
                        $"At {width}x{height}, the tutorial ({overlay.Depth}) draws over what {key} opened ({shown().Depth})."
                    );
                    // Its own close button, which Escape is not: that asks whether to leave the tutorial.
                    game.Click($"{name}/btn_close");
                    game.Until(() => !shown().Entity.ActiveInTree);
                    game.Frames(2);
                    // With the screen closed the tutorial must rise above the HUD again, or its
                    // prompts would stay hidden for the rest of the match.
                    Assert.True(overlay.Depth > Depths.AboveHud);
                }
            }
        });

    /// <summary>What the player opens over the bot match's tutorial with a key, with its panel; its steps lock the help.</summary>
    private static readonly (Key Key, string Name, Func<Panel> Shown)[] ScreensOverTheTutorial =
    [
        (Key.O, nameof(U_Option), () => U_Option.instance.Panel),
    ];

    [Fact]
    public void A_downed_dummy_is_drawn_no_nearer_than_a_living_body_could_stand() =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            game.Until(() => ShownStep == 4);
            game.Until(() => ShownStep == 5);
            // Starts from step 5 and returns when the third marker's step has passed, which brings
            // the dummies of step 9.
            WalkToTheMarkers(game);
            game.Until(() => ShownStep == 9, limit: 12);
            var dummy = BotManager.instance.ListPlayerCommonBot[0];
            game.Kill(dummy);
            // The button is let go so that no more shots are fired while the body falls during the
            // next 1.5 s.
            game.Release(MouseButton.Left);
            game.Play(1.5f);
            var body = dummy.Body;
            // Read once, after the fall, and used as the origin for both distances.
            var hips = body.Rig[Joint.Hips].Position;
            // Beside it, where a living dummy's capsule would have kept the player away, and then a step off.
            foreach (var (away, drawn) in (ReadOnlySpan<(float, bool)>)[(0.5f, false), (1.2f, true)])
            {
                // Moves the player along X only, keeping height and heading, so the horizontal
                // distance to the hips is exactly the one under test.
                Own.Teleport(new Vector3(hips.X + away, Own.Entity.Position.Y, hips.Z), Own.Yaw);
                game.Play(0.2f);
                game.Screenshot($"tutorial-downed-dummy-{away}");
                // The renderers must all agree: at 0.5 m every one is off, at 1.2 m every one is
                // on. A body drawn in part fails both ways.
                Assert.True(
                    body.Renderers.All(renderer => renderer.Enabled == drawn),
                    $"A body {away} m away is {(drawn ? "not " : "")}drawn."
                );
            }
        });

    /// <param name="onLoadingScreen">Whether the player waits past the fade, until the match's loading screen.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_while_the_course_loads_returns_to_a_clean_lobby(bool onLoadingScreen) =>
        Journey.Alone(game =>
        {
            game.SignIn(takesTutorial: true);
            // Noted before the course begins, since its lesson switches the primary to automatic
            // fire. Leaving during the load must not let that switch stick.
            var ownMode = DataManager.instance.option.SHOOT_MODE_PRIMARY;
            game.Click("U_Popup/btn_confirm");
            // Picks the moment of leaving: during the fade that follows the click, or later, when
            // the loading screen has come up.
            game.Until(() => onLoadingScreen ? U_Game_Loading.isActive() : U_Fade.instance.IsPlaying());
            game.Press(Key.Escape);
            // The back key asks at once, also while the screen fades into the match.
            Assert.True(U_Popup.isActive());
            game.Until(() => game.Shows(Localization.Get("Tuto_Text_Stage1_Quit")));
            game.Play(0.5f);
            game.Screenshot($"tutorial-quit-loading-{onLoadingScreen}");
            game.Click("U_Popup/btn_ok");

            game.Until(() => U_Lobby.isActive() && game.Shows(Localization.Get("Tuto_Name_Stage2_1")), limit: 20);
            // Gives a load that was still under way three seconds to bring up its match or
            // tutorial, which the assertions below would then find.
            game.Play(3);
            game.Screenshot($"tutorial-quit-loading-lobby-{onLoadingScreen}");
            Assert.False(
                Tutorial.IsStartState || U_Tutorial.isActive() || U_Game.isActive() || U_Game_Loading.isActive()
            );
            Assert.Equal(1, Me.RECORD.TUTORIAL);
            // A status left at PLAY would mean that the player still counts as being in the match
            // that was abandoned.
            Assert.NotEqual(STATE_PLAYER.PLAY, Me.STATUS);
            Assert.Equal(ownMode, DataManager.instance.option.SHOOT_MODE_PRIMARY);

            // The lobby works as it did: the offer waved away, a bot match starts and plays.
            game.Press(Key.Escape);
            game.StartAiMatch();
            Assert.Equal(TYPE_ROOM.MODE_AI, DataManager.instance.room.MODE);
            Assert.False(Tutorial.IsProgress() || U_Tutorial.isActive());
        });

    [Fact]
    public void After_the_course_a_newcomer_is_led_into_a_team_match_and_paid_once_for_each_part() => TeamMatch();

    [Fact]
    public void Leaving_the_team_match_from_its_room_frees_its_guest_for_the_next_room_on_the_tutorial_map()
    {
        using var journey = new Journey(matchSeconds: 40);
        var newcomer = journey.Launch("newcomer");
        // The guest is launched before the newcomer gets as far as a room, so it is there to fill
        // the tutorial's team room.
        var guest = journey.LaunchGuests(1)[0];
        var left = newcomer.Ask(game =>
        {
            game.SignIn(takesTutorial: true);
            // The object is kept and its fields are read afresh at each poll, so the wait below
            // sees the guest become ready.
            var room = DataManager.instance.room;
            game.LeaveTheCourseAndTheBotMatch();

            // The team match: its room fills with the guest, and the tutorial is left from the room.
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage3_1")), limit: 30);
            game.Click("U_Popup/btn_confirm");
            game.Click("U_RoomMake_Quick/TEAM");
            // This depends on what another client does, not just on the newcomer's own game, hence
            // UntilOthers.
            game.UntilOthers(() => U_Room.isActive() && room.GetReadyPlayers() > 0);
            // Noted before leaving, so that the guest's departure can be told from its joining a
            // room with another number.
            var number = room.NO;
            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(() => U_Lobby.isActive() && !U_Room.isActive(), limit: 20);
            // The part left counts as done once the server has it; the lobby then offers the last, waved away here.
            game.Until(() => Me.RECORD.TUTORIAL == 7);
            game.WaveAwayWhatTheLobbyAsks();
            return number;
        });
        // The guest, freed, leaves the room too, so that the next one is made afresh rather than joined.
        guest.Do(game => game.Until(() => !U_Room.isActive() || DataManager.instance.room.NO != left));
        newcomer.Do(game =>
        {
            var room = DataManager.instance.room;
            // The next team room is on the tutorial's map, and the guest comes and readies there.
            game.EnterRoom(TYPE_ROOM.TEAM);
            // The guest has to come by itself: nothing in the test sends it to the new room.
            game.UntilOthers(() => room.GetReadyPlayers() > 0);
            game.Play(0.5f);
            game.Screenshot("tutorial-left-room-next");
            // Being master shows that the newcomer made this room rather than joined one.
            Assert.True(room.IsMaster());
            Assert.Equal(TutorialManager.FirstTeamMap, room.MAP);
            game.StartMatch();
        });
    }

    [Fact]
    public void A_life_that_rage_raises_in_the_tutorials_team_match_starts_with_the_rage_announcement()
    {
        using var journey = new Journey(matchSeconds: 180);
        var newcomer = journey.Launch("newcomer");
        newcomer.Do(game =>
        {
            game.SignIn(takesTutorial: true);
            game.LeaveTheCourseAndTheBotMatch();
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage3_1")), limit: 30);
            game.Click("U_Popup/btn_confirm");
            game.Click("U_RoomMake_Quick/TEAM");
            game.Until(() => U_Room.isActive() && ShownStep == 2, limit: 20);
        });
        // The guests start once the newcomer's room stands and step 2 shows, so there is a room
        // for them to come to.
        journey.LaunchGuests(2);
        newcomer.Do(game =>
        {
            var room = DataManager.instance.room;
            // Three players are the newcomer and two guests, but just two are ready: the newcomer,
            // who starts the match, is not counted among them.
            game.UntilOthers(() => room.GetGamePlayers().Count == 3 && room.GetReadyPlayers() == 2, limit: 90);
            game.StartMatch();
            game.Until(() => ShownStep == 3);
            // Looked up before the death, so that the check after it needs no search while the
            // announcement is running.
            var banner = U_Game.instance.effect_ui.Entity.Find(nameof(U_Game_Effect.EFFECT.RAGE))!;
            // Rage from the first death short of the kills, at 5%, so that two guests need kill only once.
            DataManager.instance.configData.BATTLE_BALANCE = [1, 5, 5, 20];
            game.Die(byPlayers: true);
            // Waits for the next life to be in play, as its health and the announcement are what
            // is tested.
            game.Until(() => U_Game.instance.CurBattleProcess == BattleProcess.Play, limit: 30);
            game.Frames(2);
            game.Screenshot("tutorial-team-rage");
            Assert.True(Tutorial.IsTutorialTeamDeathMatch());
            // 105 is a full health of 100 raised by the 5% set above. Comparing a pair reports
            // both values when either is wrong.
            Assert.Equal((105, true), (Own.HP_MAX, banner.ActiveInTree));
        });
    }

    /// <summary>
    /// Goes through all four parts with one account: the course in full, the bot match left
    /// part-way, and the team match played to its end with two guests. Then it makes an ordinary
    /// team room, and launches once more to see that nothing is offered again and what has been
    /// paid.
    /// </summary>
    private static void TeamMatch()
    {
        using var journey = new Journey(matchSeconds: 40);
        var newcomer = journey.Launch("newcomer");
        newcomer.Do(game =>
        {
            game.SignIn(takesTutorial: true);
            game.Click("U_Popup/btn_confirm", limit: 10);
            game.AwaitPlay();
            try
            {
                Course(game);
            }
            finally
            {
                game.Release(Key.W);
                game.Release(MouseButton.Left);
            }

            // The bot match, left part-way: it counts as done, and the team match is offered next.
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage2_1")), limit: 20);
            game.Click("U_Popup/btn_confirm");
            game.AwaitPlay();
            game.Until(() => ShownStep == 4);
            game.Screenshot("tutorial-bot-match");
            game.Press(Key.Escape);
            game.Click("U_Popup/btn_ok");
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage3_1")), limit: 20);
            Assert.Equal(3, Me.RECORD.TUTORIAL);

            game.Click("U_Popup/btn_confirm");
            // Step 0 points at the team tile while the choice of rooms is open; the step jumps to
            // 2 once the room has been entered.
            game.Until(() => U_RoomMake_Quick.isActive() && ShownStep == 0);
            game.Play(0.5f);
            game.Screenshot("tutorial-team-tile");
            game.Click("U_RoomMake_Quick/TEAM");
            game.Until(() => U_Room.isActive() && ShownStep == 2, limit: 20);
            game.Screenshot("tutorial-team-room");
        });

        // Launched outside the newcomer's block and after its room exists, so that the guests find
        // that room to join.
        journey.LaunchGuests(2);
        newcomer.Do(game =>
        {
            var room = DataManager.instance.room;
            game.UntilOthers(() => room.GetGamePlayers().Count == 3 && room.GetReadyPlayers() == 2, limit: 90);
            game.StartMatch();
            game.Until(() => ShownStep == 3);
            // The closing words appear after the match of 40 s has run out; the limit of 90 s also
            // covers its start and end.
            game.Until(() => game.Shows(Localization.Get("Tuto_Name_Stage4_1")), limit: 90);
            game.Screenshot("tutorial-closing");
            game.CloseTheTutorial();
            Assert.False(U_Game_Result.isActive());
            // The lobby holds no seat in the match's room, which would go on telling this client of its next match.
            game.Until(() => !VoskNetworkManager.Inst.BattleReady);

            // The first team room after the tutorial is made on its map, whichever map was picked.
            game.Click("U_Lobby/btn_start");
            game.Click("U_RoomMake_Quick/btn_room_make");
            game.Click("U_RoomMake/TEAM");
            game.Click("U_RoomMake/ContainerPort");
            game.Click("U_RoomMake/btn_create");
            game.Until(() => U_Room.isActive() && room.MODE == TYPE_ROOM.TEAM && room.IsMaster(), limit: 20);
            game.Until(() => room.MAP == TutorialManager.FirstTeamMap);
            game.Play(0.5f);
            game.Screenshot("tutorial-first-team-room");
            Assert.True(
                game.Shows(Localization.Get(TableManager.instance.GetMap(TutorialManager.FirstTeamMap)!.NAME_TITLE))
            );
            Assert.Equal(0, Tutorial.teamDeathMatch);
        });
        newcomer.Close();

        // Launching under the same name brings back the same player, as the record of 15 checked
        // below requires.
        newcomer = journey.Launch("newcomer");
        newcomer.Do(game =>
        {
            // Only the days in a row, which wait for a finished tutorial, greet the player now.
            game.Click("btnTouchToStart", limit: 60);
            game.Until(() => U_Lobby.isActive() && !U_Title.isActive(), limit: 60);
            Assert.Equal(15, Me.RECORD.TUTORIAL);
            // The absence of a popup proves something only after the lobby has settled that no
            // offer is due; checked sooner, a late offer would be missed.
            game.Until(() => !U_Lobby.instance.IsTutorialOfferDue);
            Assert.False(U_Popup.isActive());
            game.Press(Key.Escape);
            // The top bar's mail button is not open yet, so the mailbox is opened as it would open it.
            U_Letter.instance.View(true);
            game.Until(() => game.Shows(Localization.Format("LETTER_TUTORIAL", "4")));
            game.Screenshot("tutorial-rewards");
            // Exactly four, one letter for each part: a part paid twice would give five, an unpaid
            // one three.
            Assert.Equal(4, game.Texts.Count(text => text.Contains("of the tutorial")));
        });
    }

    /// <summary>
    /// Plays the first part from step 4 to 14: steps 4 and 5 pass by themselves, 6 to 8 are the
    /// markers, 9, 11 and 13 want the dummies downed, and 14 is the end, confirmed with Space.
    /// Steps 10 and 12 are passed without a wait. The caller has to release W and the left mouse
    /// button afterwards, also on failure.
    /// </summary>
    private static void Course(Game game)
    {
        game.Until(() => ShownStep == 4);
        game.Screenshot("tutorial-move");
        game.Until(() => ShownStep == 5);
        game.Screenshot("tutorial-aim");
        WalkToTheMarkers(game, screenshots: true);

        foreach (var (step, name) in new[] { (9, "dummies"), (11, "again"), (13, "grenade") })
        {
            game.Until(() => ShownStep == step, limit: 12);
            game.Play(0.5f);
            game.Screenshot($"tutorial-{name}");
            // Walks over a copy, because the game's list may change while the kills play out,
            // which would break the enumeration. Bots that are dead already are skipped.
            foreach (var bot in BotManager.instance.ListPlayerCommonBot.ToArray())
                if (!bot.info.Dead)
                    game.Kill(bot);
        }
        game.Until(() => ShownStep == 14, limit: 12);
        game.Screenshot("tutorial-done");
        game.Press(Key.Space);
    }

    /// <summary>
    /// Markers 0, 1 and 2 belong to steps 6, 7 and 8, so the index gives both the step to wait for
    /// and the point to walk to. Reaching a marker moves the step on, which ends that walk.
    /// </summary>
    private static void WalkToTheMarkers(Game game, bool screenshots = false)
    {
        for (var marker = 0; marker < 3; marker++)
        {
            var step = 6 + marker;
            game.Until(() => ShownStep == step, limit: 12);
            var target = U_Tutorial.instance.m_CheckDistance[marker]!;
            game.Play(0.3f);
            if (screenshots)
                game.Screenshot($"tutorial-marker-{marker + 1}");
            // The target is passed as a function and so read again on each pass. Any other step
            // ends the walk, also the -1 of a tutorial that has stopped.
            WalkTo(game, () => target.Position, () => ShownStep != step);
        }
    }

    /// <summary>Turns towards a point and walks there until the step moves on.</summary>
    private static void WalkTo(Game game, Func<Vector3> point, Func<bool> isDone)
    {
        // The deadline, 25 s ahead on the game's clock, turns a player stuck on an obstacle into a
        // failure that names both positions instead of an endless loop.
        var end = Clock.Time + 25;
        game.Hold(Key.W);
        while (!isDone())
        {
            Assert.True(Clock.Time < end, $"Still at {Own.Entity.Position}, walking to {point()}.");
            // Worked out anew on each pass, since the player moves all the time and a small error
            // in heading grows as the point comes nearer.
            var offset = point() - Own.Entity.Position;
            // Turns by the difference between the two headings: at 10° with the point at 40°, that
            // is 30°, converted to mouse counts. The second component stays 0, so the view is not
            // tilted.
            game.Look(new Vector2(Angles.Delta(Own.Yaw, Angles.Yaw(offset)), 0) * MatchSteps.CountsPerDegree);
        }
        game.Release(Key.W);
    }
}

/// <summary>
/// Steps that tests share, written as an extension of Game so that they read like its own methods.
/// </summary>
internal static class TutorialSteps
{
    extension(Game game)
    {
        /// <summary>The first two parts of the tutorial, each left as soon as it starts: both count as done.</summary>
        public void LeaveTheCourseAndTheBotMatch()
        {
            // The stage number picks the offer's text, Tuto_Name_Stage1_1 and then
            // Tuto_Name_Stage2_1. The second appears only after the first has been left, hence the
            // wait at the top of each round.
            foreach (var stage in (int[])[1, 2])
            {
                game.Until(() => game.Shows(Localization.Get($"Tuto_Name_Stage{stage}_1")), limit: 30);
                game.Click("U_Popup/btn_confirm");
                game.AwaitPlay();
                // Escape opens the question whether to leave, and the button confirms it.
                game.Press(Key.Escape);
                game.Click("U_Popup/btn_ok");
            }
        }

        /// <summary>Presses Escape on each question the lobby asks, until none shows and no reply or offer is due.</summary>
        public void WaveAwayWhatTheLobbyAsks()
        {
            // True when a popup shows, or when nothing can bring one any more: no request under
            // way and no offer due. As && binds tighter than ||, a popup is enough by itself, and
            // a pending reply keeps the wait going.
            bool Asks() => U_Popup.isActive() || !HttpManager.instance.IsBusy && !U_Lobby.instance.IsTutorialOfferDue;
            // Waits before each look at the popup, so a question that arrives late is still
            // answered. With two questions there are two presses, and the third wait ends the loop
            // because the lobby has fallen quiet.
            for (game.Until(Asks); U_Popup.isActive(); game.Until(Asks))
                game.Press(Key.Escape);
        }

        /// <summary>
        /// Confirms the last part's closing words and, once the server holds the tutorial as finished, reads through
        /// the days in a row, which wait for that.
        /// </summary>
        public void CloseTheTutorial()
        {
            game.Click("U_Popup/btn_confirm");
            // The record alone is not enough: a request still under way could open the days in a
            // row after the loop below had already found them closed.
            game.Until(() => DataManager.instance.player.RECORD.TUTORIAL == 15 && !HttpManager.instance.IsBusy);
            // Clicks until the screen has closed, however many pages it has, and does nothing if
            // it never opened.
            while (U_ContinueAttend.isActive())
                game.Click("U_ContinueAttend/btn_ok");
        }
    }
}
