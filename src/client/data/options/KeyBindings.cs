namespace Zarn.Client.Data.Options;

/// <summary>What a key or a mouse button does in a match.</summary>
public enum PLAY_ACTION
{
    FORWARD,
    BACK,
    LEFT,
    RIGHT,
    FIRE,
    JUMP,
    CROUCH,
    RUN,
    RELOAD,
    WEAPON1,
    WEAPON2,
    WEAPON3,
    GRENADE,
    FIRE_MODE,
    USE,
    SCORES,
    OPTIONS,
    HELP,
}

/// <summary>The key and the mouse button of one action; either may be unset.</summary>
public struct KEY_BIND
{
    public Key? KEY;
    public MouseButton? MOUSE;

    public readonly bool Uses(Key key) => KEY == key;

    public readonly bool Uses(MouseButton button) => MOUSE == button;
}

/// <summary>The desktop player's keys, kept with the options. Index the array by <see cref="PLAY_ACTION"/>.</summary>
public static class KeyBindings
{
    public static readonly int Count = Enum.GetValues<PLAY_ACTION>().Length;

    /// <summary>Rises at every change of any binding, so that captions know when to read them again.</summary>
    public static int Version { get; private set; }

    public static void Touch() => Version++;

    /// <summary>Keys that stay with the menus and the window, and so cannot be taken by an action.</summary>
    public static bool IsReserved(Key key) => key is Key.Escape or Key.Alt or Key.Enter;

    public static KEY_BIND[] Defaults() =>
        [
            new() { KEY = Key.W },
            new() { KEY = Key.S },
            new() { KEY = Key.A },
            new() { KEY = Key.D },
            new() { MOUSE = MouseButton.Left },
            new() { KEY = Key.Space },
            new() { KEY = Key.C },
            new() { KEY = Key.Shift },
            new() { KEY = Key.R },
            new() { KEY = Key.Digit1 },
            new() { KEY = Key.Digit2 },
            new() { KEY = Key.Digit3 },
            new() { KEY = Key.G },
            new() { KEY = Key.V },
            new() { KEY = Key.E },
            new() { KEY = Key.Tab },
            new() { KEY = Key.O },
            new() { KEY = Key.F1 },
        ];

    /// <summary>
    /// A record from an older or damaged file gets the defaults for the actions it lacks, and for the keys and buttons
    /// that it names wrongly where no other action has taken them.
    /// </summary>
    public static KEY_BIND[] Repaired(KEY_BIND[]? stored)
    {
        Touch();
        var binds = Defaults();
        if (stored is null)
            return binds;
        var count = Math.Min(stored.Length, binds.Length);
        for (var i = 0; i < count; i++)
            binds[i] = stored[i] with { KEY = stored[i].KEY is { } key && IsReserved(key) ? null : stored[i].KEY };
        // A number that names no key or button can only come from a damaged file.
        var defaults = Defaults();
        for (var i = 0; i < count; i++)
        {
            if (binds[i].KEY is { } key && !Enum.IsDefined(key))
                binds[i].KEY = binds.Any(bind => bind.KEY == defaults[i].KEY) ? null : defaults[i].KEY;
            if (binds[i].MOUSE is { } button && !Enum.IsDefined(button))
                binds[i].MOUSE = binds.Any(bind => bind.MOUSE == defaults[i].MOUSE) ? null : defaults[i].MOUSE;
        }
        return binds;
    }

    /// <summary>
    /// Gives an action a key. An action that had that key takes the one given up, so nothing is left without
    /// its key by surprise.
    /// </summary>
    /// <returns>The action that had the key, if any.</returns>
    public static PLAY_ACTION? BindKey(KEY_BIND[] binds, PLAY_ACTION action, Key key)
    {
        Touch();
        var old = binds[(int)action].KEY;
        binds[(int)action].KEY = key;
        for (var i = 0; i < binds.Length; i++)
            if (i != (int)action && binds[i].KEY == key)
            {
                binds[i].KEY = old;
                return (PLAY_ACTION)i;
            }
        return null;
    }

    /// <inheritdoc cref="BindKey"/>
    public static PLAY_ACTION? BindMouse(KEY_BIND[] binds, PLAY_ACTION action, MouseButton button)
    {
        Touch();
        var old = binds[(int)action].MOUSE;
        binds[(int)action].MOUSE = button;
        for (var i = 0; i < binds.Length; i++)
            if (i != (int)action && binds[i].MOUSE == button)
            {
                binds[i].MOUSE = old;
                return (PLAY_ACTION)i;
            }
        return null;
    }

    /// <summary>The text key of an action's name.</summary>
    public static string NameKey(PLAY_ACTION action) => $"KEYS_{action}";

    /// <summary>How a key is written on a key cap.</summary>
    public static string Caption(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
            Key.Control => "Ctrl",
            Key.Backspace => "Back",
            Key.Delete => "Del",
            _ => key.ToString(),
        };

    /// <summary>The text key of a mouse button's name.</summary>
    public static string CaptionKey(MouseButton button) => $"KEYS_MOUSE_{button.ToString().ToUpperInvariant()}";
}
