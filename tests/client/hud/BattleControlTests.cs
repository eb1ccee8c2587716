using Zarn.Client.Tests.Combat;
using Zarn.Client.Tests.Foundation;

namespace Zarn.Client.Tests.Hud;

/// <summary>The buttons of the play HUD and the automatic fire behind them.</summary>
public sealed class BattleControlTests : Arena
{
    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 0.7f);

    private static U_Game_Button Buttons => Game.play_ui.ui_button;

    /// <summary>In an automatic mode the trigger is automatic fire's: a held mouse does not fire at a team-mate.</summary>
    [Fact]
    public void Automatic_fire_lets_go_of_a_held_trigger_once_no_enemy_is_under_the_aim()
    {
        Start();
        Option.SetShootMode(M_OPTION.TYPE_SHOOT.AUTO);
        Own.LookAt(Mate.ChestPosition);

        Trigger(true);
        Play(1);

        Assert.False(Own.IsShot);
        Trigger(false);
    }

    /// <summary>The weapon in hand shows in white, the other two in (0.5, 0.5, 0.5, 0.7), and hovering changes neither.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_selected_weapon_button_is_white_and_the_others_greyed_under_the_pointer_too(int sel)
    {
        Start();

        Game.set_WeaponImage(sel);
        Button[] buttons = [Buttons.btn_w1, Buttons.btn_w2, Buttons.btn_w3];
        foreach (var button in buttons)
            button.Skin!(ControlState.Hovered);

        Assert.Equal(
            [.. buttons.Index().Select(pair => pair.Index == sel ? Color.White : Greyed)],
            buttons.Select(button => button.Icon.Color)
        );
    }

    /// <summary>A refill blends the primary button between white and (0, 1, 0.298); after 1 s it shows the selection again.</summary>
    [Fact]
    public void A_refill_flashes_the_primary_button_green_for_a_second()
    {
        Start();
        Game.btn_Weapon2();

        Buttons.AddPrimaryBullet();
        Play(0.15f);
        var flashing = Buttons.btn_w1.Icon.Color;
        Play(1);

        Assert.True(flashing is { R: > 0 and < 1, G: 1, A: 1 } && flashing.B < 1, $"{flashing}");
        Assert.Equal(Greyed, Buttons.btn_w1.Icon.Color);
    }

    /// <summary>The counts are the figures alone; a nearly empty magazine is not coloured.</summary>
    [Fact]
    public void The_magazine_count_keeps_its_colour_when_it_runs_low()
    {
        Start();
        var color = Buttons.txt_primary_1.Color;

        Weapon.BULLET_CNT = 1;
        Buttons.set_CountBullet();

        Assert.Equal(("1", color), (Buttons.txt_primary_1.Text, Buttons.txt_primary_1.Color));
    }

    /// <summary>The scoreboard button shows and hides the board in every phase, the end of the match included.</summary>
    [Fact]
    public void Letting_go_of_the_score_button_after_the_end_hides_the_final_board()
    {
        Start();
        Game.BattleEnd();
        Assert.True(U_Game_TeamScore.instance.Entity.ActiveSelf);

        Game.btn_Score_On();
        Game.btn_Score_Off();

        Assert.False(U_Game_TeamScore.instance.Entity.ActiveSelf);
    }

    /// <summary>Showing the weapon buttons sets which show; the throw button's picture and count are the chicken swap's.</summary>
    [Fact]
    public void Showing_the_weapon_buttons_leaves_the_throw_buttons_picture_and_count_alone()
    {
        Start();
        Buttons.btn_throw.Icon.SpriteName = "skill_dash";
        Buttons.txt_grenade.SetActive(false);

        Buttons.ShowWaeponButton(true);

        Assert.Equal(
            ("skill_dash", false, true),
            (
                Buttons.btn_throw.Icon.SpriteName,
                Buttons.txt_grenade.Entity.ActiveSelf,
                Buttons.btn_throw.Entity.ActiveSelf
            )
        );
    }

    /// <summary>A minute without input leaves the match with the "LOCALIZE_26" toast, and that is all it reports.</summary>
    [Fact]
    public void The_idle_kick_leaves_the_match_and_writes_no_log_line()
    {
        Start();
        var (before, log) = (Log.Sink, new KeptLog());
        Log.Sink = log;
        try
        {
            U_Game.JOYSTICK.last_time = Clock.Time - 60;
            Frame();
        }
        finally
        {
            Log.Sink = before;
        }

        Assert.False(U_Game.isActive());
        Assert.Empty(log.Lines);
    }

    /// <summary>Laying out the controls hides the hit image, which then turns towards the last attacker while it shows.</summary>
    [Fact]
    public void Laying_out_the_controls_hides_the_hit_image_and_a_shown_one_points_at_the_attacker()
    {
        Start();
        var image = Game.play_ui.TweenHit;
        image.SetActive(true);

        Assert.True(Game.InitPlayUI());
        Assert.False(image.Entity.ActiveSelf);

        image.SetActive(true);
        Game.hit_position = Own.Entity.ToWorld(new Vector3(0, 0, -5));
        Game.Update_HitImage();
        Assert.Equal(1, MathF.Abs(image.Entity.LocalRotation.Z), 3);
    }
}
