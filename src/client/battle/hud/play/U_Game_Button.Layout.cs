namespace Zarn.Client.Battle.Hud.Play;

public sealed partial class U_Game_Button
{
    private const float QuietScale = 0.72f;

    private static readonly Color RefillColor = new(0, 1, 0.29803923f, 1);

    public Joystick joystick = null!;

    /// <summary>The buttons that the player's layout places and sizes, by name.</summary>
    public Widget[] btns = [];

    public Button btn_w1 = null!;
    public Button btn_w2 = null!;
    public Button btn_w3 = null!;
    public Button btn_throw = null!;
    public Button btn_shot_button = null!;
    public Button btn_jump = null!;
    public Button btn_run = null!;
    public Button btn_updown = null!;
    public Button btn_reload = null!;
    public Button btn_shootMode = null!;

    public Label txt_primary_1 = null!;
    public Label txt_primary_2 = null!;
    public Label txt_secondary_1 = null!;
    public Label txt_secondary_2 = null!;
    public Label txt_grenade = null!;

    private Entity btn_w1_aObj = null!;
    private ColorTween btn_w1_Tween = null!;

    public Sprite spr_sitdown => btn_updown.Icon;
    public Sprite spr_run => btn_run.Icon;
    public Label lblShootMode => btn_shootMode.Label;

    protected override void Build(Layout ui)
    {
        ui.Fill();
        joystick = Joystick.Create(ui);

        btn_w1 = Weapon(ui, "w1", PLAY_ACTION.WEAPON1, () => Game.btn_Weapon1());
        (txt_primary_1, txt_primary_2) = Rounds(btn_w1, 32);
        btn_w2 = Weapon(ui, "w2", PLAY_ACTION.WEAPON2, () => Game.btn_Weapon2());
        (txt_secondary_1, txt_secondary_2) = Rounds(btn_w2, 28);
        btn_w3 = Weapon(ui, "w3", PLAY_ACTION.WEAPON3, () => Game.btn_Weapon3());
        btn_throw = Weapon(ui, "throw", PLAY_ACTION.GRENADE, () => Game.btn_Throw_Ready());
        btn_throw.Released.Add(() => Game.btn_Throw());
        txt_grenade = btn_throw.Inside().Value(TextStyle.Heading).Outlined().Dock(Anchor.BottomRight, 6, 2);
        BuildRefillFlash(btn_w1.Inside());

        btn_shot_button = Round(ui, "btn_shot", "hud_fire", null, () => Game.btn_ShotStart());
        btn_shot_button.Released.Add(() => Game.btn_ShotEnd());
        btn_jump = Round(ui, "jump", "hud_jump", PLAY_ACTION.JUMP, () => Game.btn_Jump());
        btn_updown = Round(ui, "updown", "btn_gameup_no", PLAY_ACTION.CROUCH, () => Game.btn_UpDown());
        btn_reload = Round(ui, "reload", "icon_refresh", PLAY_ACTION.RELOAD, () => Game.btn_Reload());
        btn_run = Round(ui, "run", "btn_gamewalk_no", PLAY_ACTION.RUN, () => Game.btn_RunStart());
        btn_run.Clicked.Add(() => Game.OnRunClick());
        btn_run.Released.Add(() => Game.btn_RunEnd());

        AddChickenSwaps();

        Button[] movable =
        [
            btn_shot_button,
            btn_w1,
            btn_w2,
            btn_w3,
            btn_throw,
            btn_updown,
            btn_jump,
            btn_run,
            btn_reload,
        ];
        btns = [.. movable.Select(button => button.Widget)];

        btn_shootMode = ui.Button("btn_shootMode", "MANUAL", btn_ShootMode, Tone.Glass).Tooltip("HUD_SHOOT_MODE");
        btn_shootMode.Height(40).AtLeast(0).Pad(12, 0).Dock(Anchor.BottomRight, 88, 100).Label.FontSize(16);
        btn_shootMode.Inside().KeyHint(PLAY_ACTION.FIRE_MODE);
    }

    private void AddChickenSwaps()
    {
        var coolDown = btn_throw.Inside().Value(TextStyle.Heading).Outlined().Dock(Anchor.BottomRight, 6, 2).Hidden();
        btn_throw.Entity.Add(
            new U_Game_SwapSkillButton_Component(btn_throw.Icon, "hud_grenade", coolDown, txt_grenade.Entity)
        );
        btn_shot_button.Entity.Add(new U_Game_SwapButton_Component(btn_shot_button.Icon, "icon_chicken"));
        btn_shot_button.Icon.Entity.Add(new U_Game_SwapColor_Component(Color.White, Palette.Action));
    }

    /// <summary>These act on the press, since a click would come too late in a fight.</summary>
    private static Button Control(Layout ui, string name, Action onPress)
    {
        var button = ui.HitArea(name, null).At(0, 0);
        button.IsSilent = true;
        button.Pressed.Add(onPress);
        return button;
    }

    private static Button Weapon(Layout ui, string name, PLAY_ACTION key, Action onPress)
    {
        var button = Control(ui, name, onPress).Round(Metrics.Radius).AsRow(Space.XS).Pad(Space.S);
        var picture = button.Inside().Group("picture").Grow().AlignSelf(Align.Stretch);
        button.Icon = picture.WeaponPicture();
        button.Inside().KeyHint(key).Dock(Anchor.TopLeft, 4, -8);
        // The weapon in hand is told by the picture's tint, which the pointer resting on a button leaves alone.
        button.Skin = state =>
        {
            button.Tint(Skins.React(HudPieces.Plate, state & ~ControlState.Hovered));
            Skins.Dim(button.Widget, state);
        };
        return button;
    }

    private static (Label Magazine, Label Reserve) Rounds(Button weapon, float size)
    {
        var counts = weapon.Inside().Column(-4).Width(44);
        return (
            counts.Value(TextStyle.Title).FontSize(size).RightAligned(),
            counts.Value(TextStyle.Hint).RightAligned()
        );
    }

    /// <summary>A touch button. With a keyboard it shrinks to a reminder of its key, if it has one.</summary>
    private static Button Round(Layout ui, string name, string icon, PLAY_ACTION? key, Action onPress)
    {
        bool isQuiet = !Inputs.HasTouchScreen;
        var button = Control(ui, name, onPress);
        var face = button.Inside().Group("face").Fill();
        var disc = face.Sprite("disc").Fill();
        button.Icon = face.Sprite(icon).Dock(Anchor.Center);
        button.Icon.WidthShare = button.Icon.HeightShare = 0.58f;
        face.Entity.LocalScale = new Vector3(isQuiet ? QuietScale : 1);
        face.Entity.SetActive(!isQuiet || key is not null);
        if (key is not null)
            button.Inside().KeyHint(key.Value).Dock(Anchor.Bottom, 0, -4);
        button.Skin = state =>
        {
            disc.Color = button.IsPressed ? Palette.Action.WithAlpha(0.7f) : Skins.React(Palette.Shade, state);
            button.Widget.Alpha =
                !button.Interactable ? 0.3f
                : isQuiet ? 0.75f
                : 1;
        };
        return button;
    }

    private void BuildRefillFlash(Layout weapon)
    {
        btn_w1_Tween = btn_w1.Icon.Blend(Color.White, RefillColor, 0.3f).PingPong();
        btn_w1_Tween.Enabled = false;
        var flash = weapon.Group("refill").Fill().Hidden();
        flash.Box(Palette.Good, Metrics.Radius).Fade(0, 0.6f, 0.3f).PingPong();
        var words = flash.Heading("HUD_REFILLED").Tint(Palette.Good).Outlined().Dock(Anchor.Top);
        words.Move(Vector2.Zero, new Vector2(0, 48), 1);
        words.Fade(1, 0, 0.4f).After(0.6f);
        btn_w1_aObj = flash;
    }
}
