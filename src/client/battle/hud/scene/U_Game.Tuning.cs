/*
 * Builds a panel of number fields that read and change figures of the running match. Tunables()
 * pairs a getter and a setter for each figure, and BuildTuningPanel turns each pair into a row and
 * keeps it in tuningRows. Opening the panel fills the fields from the getters; submitting a field
 * parses its text, calls the setter and then shows what the getter returns. Until BuildTuningPanel
 * has run there is no panel, and the toggle does nothing.
 */
using System.Globalization;

namespace Zarn.Client.Battle.Hud.Scene;

// The developer's panel for trying figures out during a match.
public sealed partial class U_Game
{
    /// <summary>While it is not 0, bots' hits do no damage.</summary>
    public int m_AIMatchNoDamage;
    public float HitMessageLifeTime = 2;

    /// <summary>Only a developer's client has it.</summary>
    private Entity? m_Obj_DevMode;
    /// <summary>
    /// Keeps each field with its figure, so that OnClickBtnDevMode can fill it again. Empty until
    /// the panel is built.
    /// </summary>
    private (TextInput Input, Tunable Value)[] tuningRows = [];

    /// <summary>Degrees that one hit-direction icon stands for. Values below 1 are refused.</summary>
    public int HitMessagePostionAngle
    {
        get;
        // A refused value keeps the one before: 0 typed at the start leaves 45, and the row shows
        // 45 again.
        set => field = value >= 1 ? value : field;
    } = 45;

    public bool IsTuning => m_Obj_DevMode?.ActiveSelf == true;

    /// <summary>
    /// Looked up at each use, so a row reaches the present instance and not one caught when the
    /// panel was built.
    /// </summary>
    private static InGameMananger Tuning => InGameMananger.Inst;
    private static JoystickTouch Stick => JOYSTICK.touch_joystick;

    public void OnClickBtnDevMode()
    {
        // Fills the fields only on the way to opening, because the figures may have changed while
        // the panel was hidden. While it stays open, a field is refreshed only by its own submit.
        if (!IsTuning)
        {
            foreach (var (input, value) in tuningRows)
                input.Text = value.Show();
        }
        m_Obj_DevMode?.SetActive(!IsTuning);
    }

    private void BuildTuningPanel(Layout ui)
    {
        ui.IconButton("btn_devMode", "icon_edit", "HUD_TUNING", OnClickBtnDevMode, Tone.Glass)
            .Dock(Anchor.TopLeft, 330, Space.M);
        // Starts hidden, so the first click on the button opens it.
        var card = ui.Card("HUD_TUNING").Named("DevMode").Dock(Anchor.Center).Width(1040).Hidden();
        var grid = card.Grid(3, Space.S, 40);
        m_Obj_DevMode = card;
        // AddRow runs while the array is being filled, so the rows stand in the grid in the order
        // of Tunables().
        tuningRows = [.. Tunables().Select(value => (AddRow(value), value))];

        TextInput AddRow(Tunable value)
        {
            var row = grid.Row().Pad(Space.S, 0);
            row.Value(value.Caption, TextStyle.Small).Grow();
            var input = row.Input(value.Name, limit: 8).AtLeast(0).Size(96, 40);
            // The text is written again even when Apply refused it, so the field falls back to the
            // figure in force. With the usual two decimals, 1.239 is set in full but shows as
            // 1.24.
            input.Submitted.Add(() =>
            {
                value.Apply(input.Text);
                input.Text = value.Show();
            });
            return input;
        }
    }

    /// <summary>The movement rows show what the own player really has, which a mode may override.</summary>
    private Tunable[] Tunables() =>
        [
            new("m_test", "Aim assist delay", () => m_TimeCheckAimTc, TestCheck),
            new("m_testX", "Aim assist turn", () => m_VelocityAimTcX, TestCheckX),
            new("m_testY", "Aim assist tilt", () => m_VelocityAimTcY, TestCheckY),
            new("m_AutoMove", "Slide run length", () => Stick.fSlideRunLength, TestAutoMove),
            new("m_AutoMoveTime", "Slide run time", () => Stick.fSlideRunTime, TestAutoMoveTime),
            new("m_Jump", "Jump height", () => MainPlayer?.PLAYER_JUMP_HEIGHT, TestJump),
            new("m_JumpGravity", "Gravity", () => MainPlayer?.PLAYER_GRAVITY, TestJumpGravity),
            new("m_MoveSpeed", "Walk speed (next life)", () => MainPlayer?.WALK_SPEED, TestMoveSpeed),
            new("m_RunSpeedRate", "Run speed rate", () => MainPlayer?.RUN_SPEED_RATE, TestRunSpeedRate),
            new("m_HandCamera", "Hand field of view", () => MainPlayer?.p_cam.F_NORMAL_SUB, TestHandCameraFov),
            new("m_EyeCamera", "Eye field of view", () => MainPlayer?.p_cam.F_NORMAL, TestEyeCameraFov),
            new("m_M67_Force", "Grenade force", () => Tuning.M67_Force, TestM67_Force),
            new("m_M67_Rotate", "Grenade rotation", () => Tuning.M67_Rotate, TestM67_Rotate),
            new("m_M67_Torque", "Grenade torque", () => Tuning.M67_Torque, TestM67_Torque),
            new("m_M67_Timer", "Grenade fuse", () => Tuning.M67_Time, TestM67_Timer),
            new("m_M67_Range", "Grenade range", () => Tuning.M67_Range, TestM67_Range),
            new("m_Cap_Force", "Helmet force", () => m_DropCapForce, TestCap_Force, Format: "g"),
            new("m_Cap_Torque", "Helmet torque", () => m_DropCapTorque, TestCap_Torque),
            Whole("m_ip_AIMatchNoDamage", "Harmless bots", () => m_AIMatchNoDamage, TestAIMatchNoDamage),
            new("m_ip_HitMessageStopAngle", "Attacker stop angle", () => HitMessageStopAngle, TestHitMessageStopAngle),
            new("m_ip_HitMessageAngleSpeed", "Attacker turn", () => HitMessageAngleSpeed, TestHitMessageAngleSpeed),
            new("m_ip_HitMessageLifeTime", "Attacker icon life", () => HitMessageLifeTime, TestHitMessageLifeTime),
            Whole(
                "m_ip_HitMessagePositionAngle",
                "Attacker icon sector",
                () => HitMessagePostionAngle,
                TestHitMessagePositionAngle
            ),
            Whole("m_ip_AimControl_AddSniper", "Sniper spread", () => AimControl_AddSniper, TestAimControl_AddSniper),
        ];

    private void TestCheck(float seconds) => m_TimeCheckAimTc = seconds;

    private void TestCheckX(float blend) => m_VelocityAimTcX = blend;

    private void TestCheckY(float factor) => m_VelocityAimTcY = factor;

    private static void TestAutoMove(float length) => Stick.fSlideRunLength = length;

    private static void TestAutoMoveTime(float seconds) => Stick.fSlideRunTime = seconds;

    /// <summary>
    /// Changes the shared figure, whereas the row reads the own player's. After a submit the field
    /// therefore shows what the player has, which need not be what was typed. Gravity, walk speed
    /// and run speed rate work the same way.
    /// </summary>
    private static void TestJump(float speed) => Tuning.PlayerJumpHeight = speed;

    private static void TestJumpGravity(float gravity) => Tuning.PlayerGravity = gravity;

    private static void TestMoveSpeed(float speed) => Tuning.MoveSpeed = speed;

    private static void TestRunSpeedRate(float factor) => Tuning.RunSpeedRate = factor;

    /// <summary>
    /// Does nothing without an own player. Otherwise the angle is clamped first, so 200 is stored
    /// as 179.
    /// </summary>
    private void TestHandCameraFov(float degrees) => MainPlayer?.p_cam.F_NORMAL_SUB = Drawable(degrees);

    private void TestEyeCameraFov(float degrees) => MainPlayer?.p_cam.F_NORMAL = Drawable(degrees);

    private static void TestM67_Force(float force) => Tuning.M67_Force = force;

    private static void TestM67_Rotate(float factor) => Tuning.M67_Rotate = factor;

    private static void TestM67_Torque(float torque) => Tuning.M67_Torque = torque;

    private static void TestM67_Timer(float seconds) => Tuning.M67_Time = seconds;

    private static void TestM67_Range(float range) => Tuning.M67_Range = range;

    private void TestCap_Force(float force) => m_DropCapForce = force;

    private void TestCap_Torque(float torque) => m_DropCapTorque = torque;

    /// <summary>
    /// Any whole number but 0 switches it on, not just 1.
    /// </summary>
    private void TestAIMatchNoDamage(int isOn) => m_AIMatchNoDamage = isOn;

    private void TestHitMessageStopAngle(float degrees) => HitMessageStopAngle = degrees;

    private void TestHitMessageAngleSpeed(float blend) => HitMessageAngleSpeed = blend;

    private void TestHitMessageLifeTime(float seconds) => HitMessageLifeTime = seconds;

    /// <summary>
    /// Goes through the property, so an angle below 1 changes nothing.
    /// </summary>
    private void TestHitMessagePositionAngle(int degrees) => HitMessagePostionAngle = degrees;

    private void TestAimControl_AddSniper(int factor) => AimControl_AddSniper = factor;

    /// <summary>No picture can be drawn with a field of view outside these bounds.</summary>
    private static float Drawable(float degrees) => Math.Clamp(degrees, 1, 179);

    /// <summary>
    /// Fits a whole-number setting to the float based Tunable. NumberStyles.Integer refuses a
    /// decimal point, so "2.5" leaves the setting alone and the cast has no fraction to cut off;
    /// "2" arrives as 2.
    /// </summary>
    private static Tunable Whole(string name, string caption, Func<float?> get, Action<int> set) =>
        new(name, caption, get, value => set((int)value), "0", NumberStyles.Integer);

    /// <summary>
    /// One figure of the panel. Get may return null, as the rows of the own player do while there
    /// is none; Set is called only with a finite number. Style must accept what Format writes, or
    /// submitting an untouched field would be refused.
    /// </summary>
    private sealed record Tunable(
        string Name,
        string Caption,
        Func<float?> Get,
        Action<float> Set,
        string Format = "f2",
        NumberStyles Style = NumberStyles.Float
    )
    {
        /// <summary>
        /// A null figure shows as an empty field. The invariant culture writes a decimal point on
        /// each system, which Apply reads back with the same culture.
        /// </summary>
        public string Show() => Get()?.ToString(Format, CultureInfo.InvariantCulture) ?? "";

        public void Apply(string text)
        {
            // Empty or unreadable text changes nothing. The finite check is needed because
            // TryParse also accepts "NaN" and turns a number too large for a float, such as
            // "1e99", into infinity.
            if (float.TryParse(text, Style, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
                Set(value);
        }
    }
}
