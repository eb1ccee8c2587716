/*
 * Plays a match in the Arena and changes its controls through the option screen: fire mode, aim
 * presets, button layout and key bindings. Start has to come first, because the buttons and the
 * weapon belong to the running game. Some tests call the option code directly, the others go
 * through Click, which uses the pointer, or Press, which clicks the control itself. The results
 * are read from Option, from the widgets in play or from the texts on the screen.
 */
using Zarn.Client.Tests.Combat;
using static Zarn.Client.Data.Options.M_OPTION;

namespace Zarn.Client.Tests.Ui;

public class ControlOptionTests : Arena
{
    /// <summary>
    /// Each case asks for SEMI. Where it is refused the mode doesn't simply stay: AUTO moves on to
    /// MANUAL, and SEMI moves on to AUTO.
    /// </summary>
    [Theory]
    [InlineData(Rifle, TYPE_ROOM.TEAM, TYPE_SHOOT.AUTO, TYPE_SHOOT.SEMI)]
    [InlineData(Rifle, TYPE_ROOM.MODE_CHICKEN_PHOBIA, TYPE_SHOOT.AUTO, TYPE_SHOOT.MANUAL)]
    [InlineData(Sniper, TYPE_ROOM.TEAM, TYPE_SHOOT.AUTO, TYPE_SHOOT.MANUAL)]
    [InlineData(Sniper, TYPE_ROOM.TEAM, TYPE_SHOOT.SEMI, TYPE_SHOOT.AUTO)]
    [InlineData(Knife, TYPE_ROOM.TEAM, TYPE_SHOOT.AUTO, TYPE_SHOOT.MANUAL)]
    public void Semi_automatic_fire_is_granted_only_where_it_is_allowed(
        int weapon,
        TYPE_ROOM mode,
        TYPE_SHOOT before,
        TYPE_SHOOT after
    )
    {
        Start(weapon);
        DataManager.instance.room.MODE = mode;
        Option.SetShootMode(before);
        U_Option.instance.UpdateShootingTypeUI(TYPE_SHOOT.SEMI);
        Assert.Equal(after, Option.GetShootMode());
    }

    [Fact]
    public void A_preset_fills_every_aim_slider_and_they_outlast_a_change_of_tab()
    {
        Start();
        U_Option.instance.View(true, U_Option.TapType.Operation);
        Click("preset_DEFAULT4");
        // Leaving the tab and coming back would reveal sliders that write stale values over the
        // preset.
        Click("tab_aim");
        Click("tab_general");

        // The preset's enum value is its index in the table. The acceleration is held in the
        // options at five times the table's figure, so 2 there would be 10 here.
        var row = TableManager.instance.ctrlPresetList[(int)CTRL_PRESET.DEFAULT4];
        Assert.Equal(
            [
                row.AIM_MOVING_LEFT_RGITH_SENSOR,
                row.AIM_MOVING_UP_DOWN_SENSOR,
                row.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR,
                row.ZOOM_AIM_MOVING_UP_DOWN_SENSOR,
                row.AIMACEELERATION_SPEED * 5,
            ],
            [
                Option.AIM_MOVING_LEFT_RGITH_SENSOR,
                Option.AIM_MOVING_UP_DOWN_SENSOR,
                Option.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR,
                Option.ZOOM_AIM_MOVING_UP_DOWN_SENSOR,
                Option.AIMACEELERATION_SPEED,
            ]
        );
    }

    [Fact]
    public void A_layout_sizes_the_buttons_it_names_to_whole_units_and_leaves_the_others()
    {
        Start();
        var buttons = Game.play_ui.ui_button.btns;
        var (shot, jump) = (Named("btn_shot"), Named("jump"));
        var jumpBefore = (jump.Size, jump.Entity.LocalPosition);

        // The size of 90.9 becomes 90 and not 91, so fractions are dropped rather than rounded.
        // The unknown name is passed over without an error.
        U_Option_Button.instance.setData(
            [new("btn_shot", new(400, -100), new(90.9f, 90.9f)), new("no_such_button", new(1, 1), new(10, 10))],
            buttons
        );

        Assert.Equal(new Vector2(90), shot.Size);
        Assert.Equal(jumpBefore, (jump.Size, jump.Entity.LocalPosition));

        Widget Named(string name) => buttons.Single(button => button.Entity.Name == name);
    }

    [Fact]
    public void Reset_in_the_editor_restores_the_base_layout_and_leaves_the_preset_alone()
    {
        Start();
        var shot = Game.play_ui.ui_button.btns.Single(button => button.Entity.Name == "btn_shot");
        U_Option.instance.View(true, U_Option.TapType.Operation);
        Click("preset_DEFAULT2");
        Click("btn_keypad");
        Click("U_Option_Button/btn_reset");
        Click("U_Option_Button/btn_done");
        // The editor's reset goes back to the sizes in ori, not to those of the preset chosen
        // before. Choosing DEFAULT2 again then gives 146, which shows that the reset didn't write
        // into the preset.
        Assert.Equal(U_Option_Button.instance.ori.Find(button => button._name == "btn_shot")!._size, shot.Size);

        Click("preset_DEFAULT2");
        Assert.Equal(new Vector2(146), shot.Size);
    }

    [Fact]
    public void A_taken_key_moves_to_the_action_that_gave_its_own_up_escape_cancels_and_reset_restores_all()
    {
        Start();
        U_Option.instance.View(true, U_Option.TapType.Operation);
        // Crouch has C and jump has Space at the start, so giving Space to crouch hands C to jump
        // and neither is left without a key.
        Press("key_CROUCH");
        Hold(Key.Space);
        Assert.Equal((Key.Space, Key.C), (Option.Bind(PLAY_ACTION.CROUCH).KEY, Option.Bind(PLAY_ACTION.JUMP).KEY));
        Assert.Contains("Space was on Jump, which now takes C", NoteText());
        // The key cap on the play screen is read one frame after the change.
        Frame();
        var jumpCap = Game.play_ui.ui_button.btn_jump.Entity.GetAllInChildren<BoundKeyCap>().Single();
        Assert.Equal("C", jumpCap.Entity.Get<Label>()!.Text);

        Press("mouse_JUMP");
        Assert.Equal("Click…", CellText("mouse_JUMP"));
        // A mouse cell takes no keys. G is refused but the wait goes on, so the click below still
        // lands in the same cell.
        Hold(Key.G);
        Assert.Equal(Localization.Get("OPTION_KEYS_MOUSE_ONLY"), NoteText());
        // The refusal is told on the waiting button too, which is in sight wherever the list is scrolled.
        Assert.Equal("Use mouse", CellText("mouse_JUMP"));
        Assert.Equal(Key.C, Option.Bind(PLAY_ACTION.JUMP).KEY);
        // Press and release are posted in separate frames, so that each is seen by a frame of its
        // own.
        Inputs.PostMouseButton(MouseButton.Left, true);
        Frame();
        Inputs.PostMouseButton(MouseButton.Left, false);
        Frame();
        Assert.Equal((MouseButton?)MouseButton.Left, Option.Bind(PLAY_ACTION.JUMP).MOUSE);
        // Jump had no mouse button to give in return, so fire ends with none, unlike the exchange
        // of keys above.
        Assert.Null(Option.Bind(PLAY_ACTION.FIRE).MOUSE);
        Assert.Contains("Left click was on Fire, which now has none", NoteText());

        Press("key_RELOAD");
        // While a cell waits, Escape ends the wait: it is neither bound to reload nor passed on to
        // close the screen.
        Hold(Key.Escape);
        Assert.True(U_Option.isActive(), "Escape closed the screen instead of only ending the wait.");
        Assert.Equal(Key.R, Option.Bind(PLAY_ACTION.RELOAD).KEY);

        Press("btn_keys_reset");
        Assert.Equal(KeyBindings.Defaults(), Option.KEYS);
    }

    private static string CellText(string cell) => U_Option.instance.Entity.FindDeep(cell)!.Get<Button>()!.Label.Text;

    private static string NoteText() => U_Option.instance.Entity.FindDeep("txt_keys_note")!.Get<Label>()!.Text;

    /// <summary>Clicks a button that may lie outside the scrolled part of its page.</summary>
    private void Press(string path)
    {
        Play(0.1f);
        ((Button)ControlProbe.Find(path).Control!).Click();
        Frame();
    }

    /// <summary>
    /// Goes through the real pointer, so the control must be in sight and uncovered. The 0.3
    /// seconds beforehand let the screen settle, since the position is read only once.
    /// </summary>
    private void Click(string path)
    {
        Play(0.3f);
        var point = ControlProbe.Find(path).Position;
        Inputs.PostMouseMove(point);
        Trigger(true);
        Trigger(false);
    }
}
