/*
 * Checks the developer's tuning panel through real input: keys, mouse moves and typed text go in,
 * and the player's, cameras' and match's values are read back.
 */
using Zarn.Client.Tests.Combat;

namespace Zarn.Client.Tests.Hud;

public sealed class TuningTests : Arena
{
    [Fact]
    public void Only_a_developer_has_the_panel()
    {
        Start();
        Assert.Null(ControlProbe.Find("btn_devMode").Control);
    }

    [Fact]
    public void The_panel_frees_the_pointer_and_applies_what_it_can_read()
    {
        Application.IsDeveloper = true;
        try
        {
            Start();
        }
        finally
        {
            // The flag is static and would carry over to later tests, so it is reset even when
            // Start throws. The panel stays usable afterwards.
            Application.IsDeveloper = false;
        }
        // Alt is held during the click so that the pointer is free to reach the button.
        Inputs.PostKey(Key.Alt, true);
        Click("btn_devMode");
        Inputs.PostKey(Key.Alt, false);
        Frame();
        Assert.False(Inputs.IsPointerCaptured);

        (string Input, string Typed, Func<float> Value, float Expected)[] cases =
        [
            ("m_Jump", "9.5", () => Own.PLAYER_JUMP_HEIGHT, 9.5f),
            ("m_Jump", "high", () => Own.PLAYER_JUMP_HEIGHT, 9.5f),
            ("m_JumpGravity", "NaN", () => Own.PLAYER_GRAVITY, 27.5f),
            ("m_EyeCamera", "0", () => Own.p_cam.cam.FieldOfView, 1),
            ("m_HandCamera", "70", () => Own.p_cam.sub_cam.FieldOfView, 70),
            ("m_ip_AimControl_AddSniper", "2.5", () => Game.AimControl_AddSniper, 2),
            ("m_ip_AimControl_AddSniper", "3", () => Game.AimControl_AddSniper, 3),
            ("m_ip_HitMessagePositionAngle", "0", () => Game.HitMessagePostionAngle, 45),
        ];
        // The order matters: "high" cannot be read and must leave the 9.5 of the case before it.
        // Readable input may also be adjusted, as 0 becomes 1 for the eye camera.
        foreach (var (name, typed, value, expected) in cases)
        {
            var input = (TextInput)Click(name);
            input.Text = "";
            Inputs.PostText(typed);
            Hold(Key.Enter);
            // The box must show the value in force, not what was typed.
            Assert.Equal((name, expected, expected), (name, value(), float.Parse(input.Text)));
        }

        Click("btn_devMode");
        Until(() => Inputs.IsPointerCaptured);
    }

    /// <summary>
    /// Waits until the pointer is free and the control can be reached, then clicks at its position
    /// with the trigger.
    /// </summary>
    private Control Click(string name)
    {
        Until(() => !Inputs.IsPointerCaptured && ControlProbe.Find(name).IsReachable);
        var probe = ControlProbe.Find(name);
        Inputs.PostMouseMove(probe.Position);
        Trigger(true);
        Trigger(false);
        return probe.Control!;
    }
}
