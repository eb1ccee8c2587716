using System.Globalization;

namespace Zarn.Client.Battle.Hud;

// The developer's panel for trying figures out during a match.
public sealed partial class U_Game
{
    /// <summary>While it is not 0, bots' hits do no damage.</summary>
    public int m_AIMatchNoDamage;

    public float HitMessageLifeTime = 2;

    private Entity m_Obj_DevMode = null!;
    private (TextInput Input, Tunable Value)[] tuningRows = [];

    /// <summary>Degrees that one hit-direction icon stands for. Values below 1 are refused.</summary>
    public int HitMessagePostionAngle
    {
        get;
        set => field = value >= 1 ? value : field;
    } = 45;

    public void OnClickBtnDevMode()
    {
        if (!m_Obj_DevMode.ActiveSelf)
        {
            foreach (var (input, value) in tuningRows)
                input.Text = value.Show();
        }
        m_Obj_DevMode.SetActive(!m_Obj_DevMode.ActiveSelf);
    }

    private void BuildTuningPanel(Layout ui)
    {
        ui.IconButton("btn_devMode", "icon_edit", "HUD_TUNING", OnClickBtnDevMode, Tone.Glass)
            .Dock(Anchor.TopLeft, 330, Space.M);
        var card = ui.Card("HUD_TUNING").Named("DevMode").Dock(Anchor.Center).Width(1040).Hidden();
        var grid = card.Grid(3, Space.S, 40);
        m_Obj_DevMode = card;
        tuningRows = [.. Tunables().Select(value => (AddRow(value), value))];

        TextInput AddRow(Tunable value)
        {
            var row = grid.Row().Pad(Space.S, 0);
            row.Value(value.Name, TextStyle.Small).Grow();
            var input = row.Input(value.Name, limit: 8).AtLeast(0).Size(96, 40);
            input.Submitted.Add(() => value.Apply(input.Text));
            return input;
        }
    }

    /// <summary>The movement rows show what the own player really has, which a mode may override.</summary>
    private Tunable[] Tunables()
    {
        static InGameMananger Tuning() => InGameMananger.Inst;
        static JoystickTouch Stick() => JOYSTICK.touch_joystick;

        return
        [
            new("Aim assist delay", () => m_TimeCheckAimTc, value => m_TimeCheckAimTc = value),
            new("Aim assist turn", () => m_VelocityAimTcX, value => m_VelocityAimTcX = value),
            new("Aim assist tilt", () => m_VelocityAimTcY, value => m_VelocityAimTcY = value),
            new("Slide run length", () => Stick().fSlideRunLength, value => Stick().fSlideRunLength = value),
            new("Slide run time", () => Stick().fSlideRunTime, value => Stick().fSlideRunTime = value),
            new("Jump height", () => MainPlayer?.PLAYER_JUMP_HEIGHT, value => Tuning().PlayerJumpHeight = value),
            new("Gravity", () => MainPlayer?.PLAYER_GRAVITY, value => Tuning().PlayerGravity = value),
            new("Walk speed", () => MainPlayer?.WALK_SPEED, value => Tuning().MoveSpeed = value),
            new("Run speed rate", () => MainPlayer?.RUN_SPEED_RATE, value => Tuning().RunSpeedRate = value),
            new("Hand field of view", () => MainPlayer?.p_cam.F_NORMAL_SUB, TestHandCameraFov),
            new("Eye field of view", () => MainPlayer?.p_cam.F_NORMAL, TestEyeCameraFov),
            new("Grenade force", () => Tuning().M67_Force, value => Tuning().M67_Force = value),
            new("Grenade rotation", () => Tuning().M67_Rotate, value => Tuning().M67_Rotate = value),
            new("Grenade torque", () => Tuning().M67_Torque, value => Tuning().M67_Torque = value),
            new("Grenade fuse", () => Tuning().M67_Time, value => Tuning().M67_Time = value),
            new("Grenade range", () => Tuning().M67_Range, value => Tuning().M67_Range = value),
            new("Helmet force", () => m_DropCapForce, value => m_DropCapForce = value),
            new("Helmet torque", () => m_DropCapTorque, value => m_DropCapTorque = value),
            Tunable.Whole("Harmless bots", () => m_AIMatchNoDamage, value => m_AIMatchNoDamage = value),
            new("Attacker stop angle", () => HitMessageStopAngle, value => HitMessageStopAngle = value),
            new("Attacker turn", () => HitMessageAngleSpeed, value => HitMessageAngleSpeed = value),
            new("Attacker icon life", () => HitMessageLifeTime, value => HitMessageLifeTime = value),
            Tunable.Whole(
                "Attacker icon sector",
                () => HitMessagePostionAngle,
                value => HitMessagePostionAngle = value
            ),
            Tunable.Whole("Sniper spread", () => AimControl_AddSniper, value => AimControl_AddSniper = value),
        ];
    }

    private void TestHandCameraFov(float degrees)
    {
        if (MainPlayer?.p_cam is { } view)
            view.sub_cam.FieldOfView = view.F_NORMAL_SUB = degrees;
    }

    private void TestEyeCameraFov(float degrees)
    {
        if (MainPlayer?.p_cam is { } view)
            view.cam.FieldOfView = view.F_NORMAL = degrees;
    }

    private sealed record Tunable(string Name, Func<float?> Get, Action<float> Set, bool IsWhole = false)
    {
        public static Tunable Whole(string name, Func<float?> get, Action<int> set) =>
            new(name, get, value => set((int)value), IsWhole: true);

        public string Show() => Get()?.ToString(IsWhole ? "0" : "f2", CultureInfo.InvariantCulture) ?? "";

        public void Apply(string text)
        {
            var style = IsWhole ? NumberStyles.Integer : NumberStyles.Float;
            if (float.TryParse(text, style, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
                Set(value);
        }
    }
}
