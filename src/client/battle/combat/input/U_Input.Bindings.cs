namespace Zarn.Client.Battle.Combat.Input;

public sealed partial class U_Input
{
    private readonly Binding[] bindings =
    [
        new(Key.Space, PadButton.South, () => Buttons.btn_jump),
        new(Key.C, PadButton.East, () => Buttons.btn_updown),
        new(Key.Shift, PadButton.LeftStick, () => Buttons.btn_run),
        new(Key.R, PadButton.West, () => Buttons.btn_reload),
        new(Key.Digit1, PadButton.Up, () => Buttons.btn_w1),
        new(Key.Digit2, PadButton.Right, () => Buttons.btn_w2),
        new(Key.Digit3, PadButton.Down, () => Buttons.btn_w3),
        new(Key.G, PadButton.LeftShoulder, () => Buttons.btn_throw),
        new(Key.V, PadButton.Left, () => Game.m_Btn_ShotType),
        new(Key.Tab, PadButton.Back, () => Game.btn_score) { IsForPlay = false },
        new(Key.O, PadButton.Start, () => Game.m_Btn_Option) { IsForPlay = false },
        // While a respawn is offered, Enter takes it instead.
        new(Key.Enter, null, () => U_Game_Respawn.isActive() ? null : Game.m_Btn_Chat) { IsForPlay = false },
        new(Key.F1, null, () => Game.m_Btn_Help) { IsForPlay = false },
    ];

    /// <summary>A key and a pad button that stand in for a finger on a HUD button.</summary>
    private sealed class Binding(Key key, PadButton? pad, Func<Button?> find)
    {
        private Button? held;

        /// <summary>False for the buttons that also serve the dead and observers.</summary>
        public bool IsForPlay { get; init; } = true;

        public static bool IsUsable(Button button) =>
            button.Entity.ActiveInTree && button.Interactable && button.Hittable;

        /// <summary>A key acts as it goes down, where a finger's click waits for it to lift.</summary>
        public static void Press(Button button)
        {
            button.Hold(true);
            button.Clicked.Invoke();
        }

        public void Update(bool listens)
        {
            if (held is { } button)
            {
                if (listens && (Inputs.Held(key) || (pad is { } heldPad && Inputs.Held(heldPad))))
                    return;
                held = null;
                button.Hold(false);
            }
            else if (listens && IsAsked() && find() is { } found && IsUsable(found))
            {
                Inputs.Consume(key);
                held = found;
                Press(found);
            }
        }

        // The run key counts even if it went down before play began.
        private bool IsAsked() =>
            Inputs.Pressed(key)
            || (key == Key.Shift && Inputs.Held(key))
            || (pad is { } button && Inputs.Pressed(button));
    }
}
