/*
 * Changes options through the screen as a player would, then checks both the stored values and
 * what they do in play. The first test uses two launches of one journey, so that the second reads
 * what the first saved. The others cover the coupon, the language and the gyroscope.
 * AssertSettings and AssertMovedJump hold the expected values for both launches, so they must
 * change together with the slides and drags of the first.
 */
namespace Zarn.Journeys.Screens;

public class OptionTests
{
    private static M_OPTION Option => DataManager.instance.option;

    /// <summary>
    /// Single makes a missing or doubled jump button fail here instead of giving a wrong one.
    /// </summary>
    private static Widget JumpButton =>
        U_Game.instance.play_ui.ui_button.btns.Single(button => button.Entity.Name == "jump");

    [Fact]
    public void Volume_sensitivity_quality_and_a_saved_layout_take_effect_and_survive_a_relaunch()
    {
        using var journey = new Journey();
        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                game.OpenOptions();
                game.Slide("slider_bgm", 0.2f);
                AssertMusicLevel(playing: true);
                game.Click("tab_aim");
                game.Slide("slider_touch", 0.9f);
                game.Slide("slider_aim_x", 0.7f);
                game.Click("tab_display");
                game.Click("quality_low");

                game.Click("tab_operation");
                game.Click("btn_keypad");
                game.Drag(game.Reach("U_Option_Button/jump"), new Vector2(-300, 200));
                var grip = game.Reach("jump_grip");
                game.Drag(grip, grip + new Vector2(-40.5f, 40.5f));
                game.Click("btn_done");
                game.Click("btn_save_preset");
                // The moved jump button is saved to this preset, which the second launch loads
                // again.
                game.Click("btn_CUSTOM2");
                Assert.True(game.Shows("Saved as Custom 2"));
                game.Click("U_Option/btn_close");
                AssertSettings(game);
            })
            .Close();

        journey
            .Launch()
            .Do(game =>
            {
                game.SignIn();
                AssertMusicLevel(playing: false);
                game.StartAiMatch();
                // Checked before the second launch changes an option, so the values can come from
                // nothing but the first.
                AssertSettings(game);
                // Measured while the touch slider still stands at 0.9, to be compared with the
                // same swipe at 0.1.
                var fastTurn = TurnOfASwipe(game);

                game.Press(Key.O);
                game.Click("btn_language");
                Assert.True(game.Shows(Localization.Get("Notify_Lang_Exception_001")));
                game.Click("tab_operation");
                game.Click("shoot_tab");
                // Another preset is loaded first and seen to move the button, so that its return
                // with CUSTOM2 proves that the preset was loaded.
                game.Click("preset_DEFAULT2");
                Assert.Equal(new Vector3(394, -290, 0), JumpButton.Entity.LocalPosition);
                game.Click("preset_CUSTOM2");
                AssertMovedJump();
                Assert.Equal(0.7f, Option.AIM_MOVING_LEFT_RGITH_SENSOR, 0.01f);
                game.Click("tab_aim");
                game.Slide("slider_touch", 0.1f);
                // The options must be closed before the next swipe, which waits for the pointer to
                // be captured by play.
                game.Press(Key.Escape);
                Assert.Equal(
                    (M_OPTION.TYPE_SHOOT.TAB, M_OPTION.TYPE_SHOOT.TAB),
                    (Option.SHOOT_MODE_PRIMARY, Option.GetShootMode())
                );
                Assert.NotEqual(M_OPTION.TYPE_SHOOT.TAB, Option.SHOOT_MODE_KNIFE);
                // The slower turn must be at most half the fast one, yet still a turn: if the fast
                // one were 20, anything from 0.01 to 10 would pass.
                Assert.InRange(TurnOfASwipe(game), 0.01f, fastTurn / 2);
            });
    }

    [Fact]
    public void A_refused_coupon_comes_back_a_chosen_language_shows_and_a_missing_gyroscope_says_so() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            game.OpenOptions();
            game.Click("btn_coupon");
            Assert.Equal(Localization.Get("GIFT_INPUT_LABEL_01"), TextInput.Focused?.Text);
            // The prompt stands in the field as real text, so it is deleted first, or the code
            // would not stand there alone.
            game.Hold(Key.Control);
            game.Press(Key.Backspace);
            game.Release(Key.Control);
            game.Type("NOSUCHCODE");
            game.Press(Key.Enter);
            game.Click("U_Popup/btn_confirm");
            // After the refusal the field must have both the focus and the typed code, so that the
            // player can correct it.
            Assert.Equal("NOSUCHCODE", TextInput.Focused?.Text);
            game.Click("U_Popup/btn_cancel");
            Assert.False(U_Popup.isActive());

            game.Click("btn_language");
            game.Click("btn_Language4");
            game.Click("U_Option_Language/btn_Exit");
            Assert.Equal(GameLanguage.Thai, LocalizeMgr.instance.LocalizeLanguage);
            // Get looks the title up in the language just chosen, so this also shows that the
            // screen was written anew.
            Assert.True(game.Shows("ไทย") && game.Shows(Localization.Get("GIFT_TITLE")));

            game.Click("tab_aim");
            game.Click("gyro_on");
            // Both must be off: the stored option and the button's selected look.
            Assert.False(Option.GYRO || ControlProbe.Find("gyro_on").Control!.Selected);
            Assert.True(game.Shows(Localization.Get("OPTION_GYRO_CONFIG_4")));
        });

    [Fact]
    public void Calibration_stores_the_drift_of_a_gyroscope_at_rest() =>
        Journey.Alone(game =>
        {
            game.SignIn();
            (Inputs.HasGyroscope, Inputs.RotationRate) = (true, new Vector3(0.25f, -0.5f, 1));
            game.OpenOptions();
            game.Click("tab_aim");
            game.Click("btn_gyro_balance");
            game.Click("U_Popup/btn_ok");
            // Agreeing to calibrate starts from a correction of zero, before any sample has
            // counted.
            Assert.Equal(Vector3.Zero, U_Option_Gyro.instance.get_Gyro());

            // While the device lies still, the sampling shows how far it has come, above the busy overlay.
            var progress = U_Option_Gyro.instance.Entity.GetInChildren<ProgressBar>()!;
            game.Until(() => progress.Value > 0.25f && !U_Popup.isActive());
            Assert.True(game.Shows(Localization.Get("OPTION_GYRO_CONFIG_1")));
            game.Until(() => !U_Option_Gyro.isActive());
            // The device turns at a steady (0.25, -0.5, 1), and the stored drift is its first two
            // parts; the third is not kept.
            Assert.Equal(new Vector2(0.25f, -0.5f), Option.ADD_GYRO);
        });

    /// <summary>
    /// Swipes by the same 100 across and returns the change in yaw, so two results differ by the
    /// sensitivity. The wait and the few frames let play take the pointer before the yaw is first
    /// read.
    /// </summary>
    private static float TurnOfASwipe(Game game)
    {
        game.Until(() => Inputs.IsPointerCaptured);
        game.Frames(3);
        var yaw = U_Game.instance.MainPlayer!.Yaw;
        game.Look(new Vector2(100, 0));
        return Angles.Delta(yaw, U_Game.instance.MainPlayer.Yaw);
    }

    /// <summary>
    /// A slider moved while the music plays sets it to the slider's level as it stands; music that starts afterwards
    /// plays at that level times its row's factor.
    /// </summary>
    private static void AssertMusicLevel(bool playing)
    {
        var music = TableHelper.GetSoundData(SoundDefine.LobbyMusic)!;
        // Expects exactly one looping speaker, which is the music.
        var speaker = SoundMgr.Inst.Entity.GetAllInChildren<Speaker>().Single(sound => sound.Loop);
        // With a factor of 0.5 in the sound's row, the level is 0.2 after the slide and 0.1 after
        // the relaunch.
        Assert.Equal(playing ? 0.2f : 0.2f * music.VOLUME, speaker.Volume, 0.01f);
    }

    private static void AssertSettings(Game game)
    {
        // The quality is given a moment to take effect, while the stored numbers are read at once.
        game.Until(() => Display.Quality == Quality.Low, limit: 2);
        Assert.Equal(0.2f, Option.BGM_SOUND, 0.01f);
        Assert.Equal(0.9f, Option.TOUCH_SENSOR, 0.01f);
        Assert.Equal(0.7f, Option.AIM_MOVING_LEFT_RGITH_SENSOR, 0.01f);
        AssertMovedJump();
    }

    /// <summary>
    /// The size must match exactly, but the position may be up to 1 away, as it comes from
    /// dragging.
    /// </summary>
    private static void AssertMovedJump()
    {
        Assert.Equal(new Vector2(96), JumpButton.Size);
        Assert.InRange(Vector2.Distance(JumpButton.Entity.LocalPosition.AsVector2(), new Vector2(-320, 220)), 0, 1);
    }
}
