namespace Zarn.Client.Battle.Combat.Input;

/// <summary>Plays the battle with keyboard, mouse and gamepad, by pressing the HUD's own buttons.</summary>
public sealed partial class U_Input : Component
{
    public const Key RangeKey = Key.T;
    private const string FirstRunKey = "DesktopControlsChosen";
    private const float DeadZone = 0.18f;

    /// <summary>The left button went down while the pointer was captured, and is still held.</summary>
    private bool isMouseFire;

    /// <summary>Whether the mouse or the pad holds the trigger, so that automatic fire must leave it alone.</summary>
    public static bool IsFireHeld { get; private set; }

    /// <summary>Whether the key or pad button for reviving is held.</summary>
    public static bool IsUseHeld { get; private set; }

    /// <summary>Whether the key or pad button that starts and ends a time attack went down in this frame.</summary>
    public static bool IsRangeKeyPressed =>
        !IsCovered && (Inputs.Pressed(RangeKey) || Inputs.Pressed(PadButton.RightStick));

    internal static Vector2 Move { get; private set; }
    internal static Vector2 MouseLook { get; private set; }
    internal static Vector2 PadLook { get; private set; }

    public override int UpdateOrder => -20;

    private static U_Game Game => U_Game.instance;
    private static U_Game_Button Buttons => Game.play_ui.ui_button;

    /// <summary>Whether something other than the battle wants the keys.</summary>
    public static bool IsCovered =>
        Inputs.IsTyping
        || !Inputs.HasFocus
        || GameUIManager.instance.GetStackUICount() > 0
        || U_Popup.isActive()
        || BattleServices.Tutorial.HoldsPointer
        || Game.IsTuning
        || U_Game_Drill_Field.IsShowingResult;

    /// <summary>On a first run without a touch screen, picks manual fire and running in any direction, as a player would.</summary>
    public static void ChooseFirstRunControls()
    {
        if (Prefs.Has(FirstRunKey))
            return;
        Prefs.SetInt(FirstRunKey, 1);
        if (Inputs.HasTouchScreen)
            return;
        var option = DataManager.instance.option;
        option.SHOOT_MODE_PRIMARY = option.SHOOT_MODE_SECOND = option.SHOOT_MODE_KNIFE = M_OPTION.TYPE_SHOOT.MANUAL;
        option.RUN = option.tRUN = M_OPTION.TYPE_RUN.Directions4;
        option.Save();
    }

    protected override void OnUpdate()
    {
        bool listens = !IsCovered;
        bool plays =
            listens
            && Game.CurBattleProcess == BattleProcess.Play
            && Game.MainPlayer
            && Buttons.Entity.ActiveInTree
            && !Inputs.Held(Key.Alt);
        // The joystick cannot tell: it rests while the player is dead, and comes after the keys have been consumed.
        if (Inputs.AnyPressed || IsFireHeld || Inputs.MouseMotion != default || Inputs.Touches.Count > 0)
            U_Game.JOYSTICK.last_time = U_Game.JOYSTICK.last_input_time = Clock.Time;
        Read(listens, plays);
    }

    protected override void OnDisable() => Read(listens: false, plays: false);

    private void Read(bool listens, bool plays)
    {
        // The click that gave the window its pointer back is not a shot, and neither is its travel a turn.
        bool hadPointer = Inputs.IsPointerCaptured && plays;
        Inputs.IsPointerCaptured = plays;
        MouseLook = hadPointer ? Inputs.MouseMotion : default;
        Move = plays
            ? new Vector2(
                Axis(PLAY_ACTION.LEFT, PLAY_ACTION.RIGHT, hadPointer),
                Axis(PLAY_ACTION.BACK, PLAY_ACTION.FORWARD, hadPointer)
            )
            : default;
        PadLook = default;
        if (plays)
            setGamePadPlay();
        if (MouseLook != default)
            Game.m_RotateTarget = null;
        IsUseHeld = plays && (IsHeld(Bound(PLAY_ACTION.USE), hadPointer) || Inputs.Held(PadButton.RightShoulder));

        // Fire from the mouse or a key; like the mouse, a key lets the camera leave any aim assist.
        isMouseFire = plays && IsFiring(Bound(PLAY_ACTION.FIRE), hadPointer);
        Trigger(
            plays && Buttons.btn_shot_button.Interactable && (isMouseFire || Inputs.Axis(PadAxis.RightTrigger) > 0.3f)
        );
        foreach (var binding in bindings)
            binding.Update(binding.IsForPlay ? plays : listens, hadPointer);
        if (plays && (Inputs.Wheel != 0 || Inputs.Pressed(PadButton.North)))
            CycleWeapon(Inputs.Wheel > 0 ? -1 : 1);
    }

    private bool IsFiring(KEY_BIND fire, bool hasPointer) =>
        IsHeld(fire, hasPointer) && (isMouseFire || IsPressed(fire, hasPointer));

    private static void setGamePadPlay()
    {
        Move += Stick(PadAxis.LeftX, PadAxis.LeftY);
        var look = Stick(PadAxis.RightX, PadAxis.RightY);
        // Squared, for fine aim near the centre.
        PadLook = look * look.Length();
    }

    private void Trigger(bool isHeld)
    {
        if (IsFireHeld && !isHeld)
            Game.btn_ShotEnd();
        IsFireHeld = isHeld;
        // Asking again on every frame makes a trigger that is held through a reload or a swap fire when that ends.
        if (isHeld && !Game.MainPlayer!.IsShot)
            Game.btn_ShotStart();
        if (isMouseFire)
            Game.EndAimTc();
    }

    private static void CycleWeapon(int step)
    {
        ReadOnlySpan<Button> slots = [Buttons.btn_w1, Buttons.btn_w2, Buttons.btn_w3];
        for (int i = 1; i < slots.Length; i++)
        {
            var button = slots[(Game.MainPlayer!.info.select_weapon + step * i + slots.Length) % slots.Length];
            if (!Binding.IsUsable(button))
                continue;
            Binding.Press(button);
            button.Hold(false);
            return;
        }
    }

    private static float Axis(PLAY_ACTION less, PLAY_ACTION more, bool hasPointer) =>
        (IsHeld(Bound(more), hasPointer) ? 1 : 0) - (IsHeld(Bound(less), hasPointer) ? 1 : 0);

    private static Vector2 Stick(PadAxis x, PadAxis y)
    {
        var stick = new Vector2(Inputs.Axis(x), Inputs.Axis(y));
        return stick.Normalized() * MathX.InverseLerp(DeadZone, 1, stick.Length());
    }
}
