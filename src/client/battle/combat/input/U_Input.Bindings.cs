namespace Zarn.Client.Battle.Combat.Input;

public sealed partial class U_Input
{
    private readonly Binding[] bindings =
    [
        new(PLAY_ACTION.JUMP, PadButton.South, () => Buttons.btn_jump),
        new(PLAY_ACTION.CROUCH, PadButton.East, () => Buttons.btn_updown),
        new(PLAY_ACTION.RUN, PadButton.LeftStick, () => Buttons.btn_run),
        new(PLAY_ACTION.RELOAD, PadButton.West, () => Buttons.btn_reload),
        new(PLAY_ACTION.WEAPON1, PadButton.Up, () => Buttons.btn_w1),
        new(PLAY_ACTION.WEAPON2, PadButton.Right, () => Buttons.btn_w2),
        new(PLAY_ACTION.WEAPON3, PadButton.Down, () => Buttons.btn_w3),
        new(PLAY_ACTION.GRENADE, PadButton.LeftShoulder, () => Buttons.btn_throw),
        new(PLAY_ACTION.FIRE_MODE, PadButton.Left, () => Game.m_Btn_ShotType),
        new(PLAY_ACTION.SCORES, PadButton.Back, () => Game.btn_score) { IsForPlay = false },
        new(PLAY_ACTION.OPTIONS, PadButton.Start, () => Game.m_Btn_Option) { IsForPlay = false },
        // While a respawn is offered, Enter takes it instead.
        new(Key.Enter, () => U_Game_Respawn.isActive() ? null : Game.m_Btn_Chat),
        new(PLAY_ACTION.HELP, null, () => Game.m_Btn_Help) { IsForPlay = false },
    ];

    private static KEY_BIND Bound(PLAY_ACTION action) => DataManager.instance.option.Bind(action);

    /// <summary>Whether the player's key for an action is down, or its mouse button while the pointer is captured.</summary>
    private static bool IsHeld(KEY_BIND bind, bool hasPointer) =>
        bind.KEY is { } key && Inputs.Held(key) || hasPointer && bind.MOUSE is { } button && Inputs.Held(button);

    private static bool IsPressed(KEY_BIND bind, bool hasPointer) =>
        bind.KEY is { } key && Inputs.Pressed(key) || hasPointer && bind.MOUSE is { } button && Inputs.Pressed(button);

    /// <summary>A key, a mouse button and a pad button that stand in for a finger on a HUD button.</summary>
    private sealed class Binding
    {
        private readonly PLAY_ACTION? action;
        private readonly Key fixedKey;
        private readonly PadButton? pad;
        private readonly Func<Button?> find;
        private Button? held;

        public Binding(PLAY_ACTION action, PadButton? pad, Func<Button?> find) =>
            (this.action, this.pad, this.find) = (action, pad, find);

        /// <summary>For a key that the player cannot change, and that serves the dead and observers too.</summary>
        public Binding(Key key, Func<Button?> find) => (fixedKey, this.find, IsForPlay) = (key, find, false);

        /// <summary>False for the buttons that also serve the dead and observers.</summary>
        public bool IsForPlay { get; init; } = true;

        private KEY_BIND Bind => action is { } bound ? Bound(bound) : new KEY_BIND { KEY = fixedKey };

        public static bool IsUsable(Button button) =>
            button.Entity.ActiveInTree && button.Interactable && button.Hittable;

        /// <summary>A key acts as it goes down, where a finger's click waits for it to lift.</summary>
        public static void Press(Button button)
        {
            button.Hold(true);
            button.Clicked.Invoke();
        }

        public void Update(bool listens, bool hasPointer)
        {
            // Not listening, the bindings are not read: the options may be gone when the battle closes.
            var bind = listens ? Bind : default;
            if (held is { } button)
            {
                if (listens && (IsHeld(bind, hasPointer) || (pad is { } heldPad && Inputs.Held(heldPad))))
                    return;
                held = null;
                button.Hold(false);
            }
            else if (listens && IsAsked(bind, hasPointer) && find() is { } found && IsUsable(found))
            {
                if (bind.KEY is { } key)
                    Inputs.Consume(key);
                held = found;
                Press(found);
            }
        }

        // The run key counts even if it went down before play began.
        private bool IsAsked(KEY_BIND bind, bool hasPointer) =>
            IsPressed(bind, hasPointer)
            || (action == PLAY_ACTION.RUN && IsHeld(bind, hasPointer))
            || (pad is { } button && Inputs.Pressed(button));
    }
}
