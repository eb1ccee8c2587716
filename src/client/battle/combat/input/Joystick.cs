namespace Zarn.Client.Battle.Combat.Input;

/// <summary>Merges touch, keys, mouse, gamepad and gyroscope into the own player's movement and aim.</summary>
public sealed class Joystick(JoystickTouch touch) : Component
{
    private const float DegreesPerCount = 0.1f;
    private const float DegreesPerTouchUnit = 0.16f;
    private const float PadDegreesPerSecond = 190;
    private const float GyroFactor = 7;
    private const float GyroDegreesPerSecond = 16;

    /// <summary>The speed of aiming, in degrees a second, at which acceleration is fully applied.</summary>
    private const float FlickSpeed = 300;

    /// <summary>When the player last did anything, in game time.</summary>
    public float last_time;

    /// <summary>When a key, button, mouse or touch was last used, in game time; a new life does not move it.</summary>
    public float last_input_time = float.NegativeInfinity;

    /// <summary>Set by a quick slide of the moving finger, until that finger lifts.</summary>
    public bool sliderRun;

    public JoystickTouch touch_joystick => touch;

    // After the keys have been read, and before the player moves.
    public override int UpdateOrder => -10;

    /// <summary>Adds the touch areas, which belong behind the HUD's buttons.</summary>
    public static Joystick Create(Layout ui)
    {
        var area = ui.Group("joystick").Fill();
        return area.Entity.Add(new Joystick(area.Entity.Add(new JoystickTouch(area))));
    }

    public void init()
    {
        Reset();
        touch.touch_rotate.tab_count = 0;
    }

    public void Reset()
    {
        (sliderRun, last_time) = (false, Clock.Time);
        touch.MoveRelease();
    }

    /// <summary>A desktop never turns over, so the reading is taken as that of a device held with its top to the left.</summary>
    public Vector2 getGyro()
    {
        var option = DataManager.instance.option;
        return (option.ADD_GYRO - BattleServices.Options.Gyro.AsVector2()) * (option.GYRO_SENSOR * GyroFactor);
    }

    protected override void OnDisable() => U_Game.instance.MainPlayer.OrNull()?.SetMoveInput(Vector3.Zero);

    protected override void OnUpdate()
    {
        if (U_Game.instance.MainPlayer.OrNull() is not { info.Dead: false } player)
            return;
        bool isLive = touch.Enabled && U_Game.instance.CurBattleProcess == BattleProcess.Play;
        var (move, look) = isLive ? (touch.Move + U_Input.Move, Look(player)) : default;
        sliderRun = touch.touch_move.IsDown && (sliderRun || touch.IsSliding);
        if (move != default || look != default)
            last_time = Clock.Time;
        if (look != default)
            player.Turn(look.X, look.Y);
        player.SetMoveInput(player.Entity.Right * move.X + player.Entity.Forward * move.Y);
    }

    /// <summary>Degrees to the right and up for this frame.</summary>
    private Vector2 Look(PlayerMain player)
    {
        var option = DataManager.instance.option;
        var assisted =
            touch.touch_rotate.TakeMotion() * DegreesPerTouchUnit
            + U_Input.PadLook * (PadDegreesPerSecond * Clock.Delta);
        if (assisted != default)
            assisted *= Acceleration(option, assisted) * SlowDown(option, player);
        var look = (assisted + U_Input.MouseLook * DegreesPerCount) * Sensitivity(option, player.p_cam);
        if (!option.GYRO)
            return look;
        BattleServices.Options.GyroOn();
        var gyro = getGyro();
        return look + new Vector2(gyro.Y, -gyro.X) * (GyroDegreesPerSecond * Clock.Delta);
    }

    /// <summary>1 at the default settings, less in proportion as the scope narrows the view.</summary>
    private static Vector2 Sensitivity(M_OPTION option, PlayerCamera camera)
    {
        var scale = camera.is_zoom
            ? new Vector2(option.ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR, option.ZOOM_AIM_MOVING_UP_DOWN_SENSOR)
                * (option.ZOOM_SENSOR * 8)
            : new Vector2(option.AIM_MOVING_LEFT_RGITH_SENSOR, option.AIM_MOVING_UP_DOWN_SENSOR)
                * (option.TOUCH_SENSOR * 4);
        return Vector2.Max(scale, new(0.05f)) * (camera.is_zoom ? camera.cam.FieldOfView / camera.F_NORMAL : 1);
    }

    private static float Acceleration(M_OPTION option, Vector2 degrees) =>
        option.AIMACEELERATION
            ? 1 + 0.4f * option.AIMACEELERATION_SPEED * MathX.Clamp01(degrees.Length() / (FlickSpeed * Clock.Delta))
            : 1;

    /// <summary>The aim sticks to an enemy that it passes over.</summary>
    private static float SlowDown(M_OPTION option, PlayerMain player) =>
        option.SMART_AIM && InGameMananger.Inst.CurAimPlayerHit?.IsEnemyOf(player) == true
            ? MathX.Lerp(0.6f, 0.2f, option.SMART_AIM_SENSOR)
            : 1;
}
