namespace Zarn.Client.Ui.Options;

// The desktop form of the controls: every action's key and mouse button, each rebound by pressing the new one.
public sealed partial class U_Option
{
    /// <summary>An action's name beside its two buttons; narrower than this, the bindings take one column.</summary>
    private const float KeyRowLeastWidth = 410;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly MouseButton[] AllButtons = Enum.GetValues<MouseButton>();

    private readonly List<(PLAY_ACTION Action, Button Key, Button Mouse)> keyRows = [];
    private Label txtKeysNote = null!;

    /// <summary>The heading over the grid's second column, which stands only while the grid has two.</summary>
    private Entity secondKeysHeading = null!;

    /// <summary>A key pressed while a mouse binding waits, which its button answers until a button is clicked.</summary>
    private bool keyRefused;

    /// <summary>The action waiting for its new key or mouse button, if any.</summary>
    private (PLAY_ACTION Action, bool IsMouse)? awaited;

    private static KEY_BIND[] Binds => Option.KEYS;

    private void BuildKeys(Layout page)
    {
        var heading = page.Section("OPTION_SECTION_KEYS").Pad(0, Space.S, 0, 0);
        heading.Button("btn_keys_reset", "OPTION_KEYS_RESET", btn_KeysReset, icon: "icon_refresh");
        txtKeysNote = page.Hint("OPTION_KEYS_HINT").Named("txt_keys_note");
        // The same columns as the grid below, so that each heading stands over the buttons it names.
        var headings = page.Grid(columns: 2, gap: Space.S, leastColumnWidth: KeyRowLeastWidth).Named("keys_headings");
        for (var column = 0; column < 2; column++)
        {
            var titles = headings.Row(Space.S).Named($"keys_heading_{column + 1}");
            titles.Group("action").Grow();
            titles.Caption("OPTION_KEYS_COLUMN_KEY").Centered().Width(136);
            titles.Caption("OPTION_KEYS_COLUMN_MOUSE").Centered().Width(136);
            secondKeysHeading = titles.Entity;
        }
        var grid = page.Grid(columns: 2, gap: Space.S, leastColumnWidth: KeyRowLeastWidth);
        foreach (var action in Enum.GetValues<PLAY_ACTION>())
        {
            var row = grid.Row(Space.S).Named($"keys_{action}").AtLeast(height: 40);
            row.Text(KeyBindings.NameKey(action)).Wrapped().Grow();
            var key = row.Button($"key_{action}", null, () => AwaitBind(action, isMouse: false)).Width(136);
            var mouse = row.Button($"mouse_{action}", null, () => AwaitBind(action, isMouse: true)).Width(136);
            keyRows.Add((action, key, mouse));
        }
    }

    private void AwaitBind(PLAY_ACTION action, bool isMouse)
    {
        awaited = (action, isMouse);
        keyRefused = false;
        txtKeysNote.Text = Localization.Get(isMouse ? "OPTION_KEYS_CLICK" : "OPTION_KEYS_PRESS");
        // The next press belongs to the binding, not to whatever lies under the pointer.
        GameUIManager.instance.UIRoot.IsInputBlocked = true;
        ShowKeys();
    }

    private void btn_KeysReset()
    {
        EndAwaiting();
        Option.KEYS = KeyBindings.Defaults();
        KeyBindings.Touch();
        txtKeysNote.Text = Localization.Get("OPTION_KEYS_RESET_DONE");
        ShowKeys();
    }

    private bool shownFullscreen;

    /// <summary>Like Alt+Enter and the command line's choice.</summary>
    private void SetFullscreen(bool on)
    {
        Application.Host.IsFullscreen = on;
        ShowWindowMode();
    }

    private void ShowWindowMode() => windowMode.Show(shownFullscreen = Application.Host.IsFullscreen);

    protected override void OnUpdate()
    {
        // Alt+Enter may switch while the screen is open.
        if (shownFullscreen != Application.Host.IsFullscreen)
            ShowWindowMode();
        ShowSecondKeysHeading();
        if (awaited is not var (action, isMouse))
            return;
        if (Inputs.Pressed(Key.Escape))
        {
            // Taken here, so that the back key cancels the wait and does not also close the screen.
            Inputs.Consume(Key.Escape);
            EndAwaiting();
            txtKeysNote.Text = Localization.Get("OPTION_KEYS_HINT");
            ShowKeys();
            return;
        }
        if (isMouse)
        {
            if (PressedButton() is { } button)
                Bound(action, KeyBindings.BindMouse(Binds, action, button), button);
            else if (PressedKey() is { } key)
            {
                // A key pressed for a mouse binding is not lost in silence: the note says what the column takes.
                Inputs.Consume(key);
                txtKeysNote.Text = Localization.Get("OPTION_KEYS_MOUSE_ONLY");
                keyRefused = true;
                ShowKeys();
            }
        }
        else if (PressedKey() is { } key)
        {
            Inputs.Consume(key);
            Bound(action, KeyBindings.BindKey(Binds, action, key), key);
        }
    }

    private void Bound(PLAY_ACTION action, PLAY_ACTION? clash, object? given)
    {
        EndAwaiting();
        txtKeysNote.Text = clash is not { } other
            ? Localization.Get("OPTION_KEYS_HINT")
            : Localization.Format(
                ClashCaption(other) == "" ? "OPTION_KEYS_CLASH_FREE" : "OPTION_KEYS_CLASH",
                Caption(given),
                Localization.Get(KeyBindings.NameKey(other)),
                ClashCaption(other)
            );
        ShowKeys();

        string ClashCaption(PLAY_ACTION loser) =>
            given is MouseButton ? Caption(Binds[(int)loser].MOUSE) : Caption(Binds[(int)loser].KEY);
    }

    private void EndAwaiting()
    {
        if (awaited is null)
            return;
        awaited = null;
        GameUIManager.instance.UIRoot.IsInputBlocked = false;
    }

    private static Key? PressedKey()
    {
        foreach (var key in AllKeys)
            if (Inputs.Pressed(key) && !KeyBindings.IsReserved(key))
                return key;
        return null;
    }

    private static MouseButton? PressedButton()
    {
        foreach (var button in AllButtons)
            if (Inputs.Pressed(button))
                return button;
        return null;
    }

    /// <summary>Writes each action's key and mouse button, and marks the one that waits.</summary>
    private void ShowKeys()
    {
        foreach (var (action, key, mouse) in keyRows)
        {
            var bind = Binds[(int)action];
            var waitsKey = awaited == (action, false);
            var waitsMouse = awaited == (action, true);
            key.Label.Text =
                waitsKey ? Localization.Get("OPTION_KEYS_WAIT_KEY")
                : Caption(bind.KEY) is { Length: > 0 } name ? name
                : None;
            mouse.Label.Text =
                waitsMouse ? Localization.Get(keyRefused ? "OPTION_KEYS_WAIT_MOUSE_ONLY" : "OPTION_KEYS_WAIT_MOUSE")
                : Caption(bind.MOUSE) is { Length: > 0 } click ? click
                : None;
            key.Selected = waitsKey;
            mouse.Selected = waitsMouse;
        }
    }

    /// <summary>The rows of the grid fill its second column only when the first two sit side by side.</summary>
    private void ShowSecondKeysHeading()
    {
        if (keyRows is not [var (_, first, _), var (_, second, _), ..])
            return;
        var sideBySide = Math.Abs(first.Widget.DrawnCenter.Y - second.Widget.DrawnCenter.Y) < 1;
        if (secondKeysHeading.ActiveSelf != sideBySide)
            secondKeysHeading.SetActive(sideBySide);
    }

    private static string None => Localization.Get("OPTION_KEYS_NONE");

    private static string Caption(object? bound) =>
        bound switch
        {
            Key key => KeyBindings.Caption(key),
            MouseButton button => Localization.Get(KeyBindings.CaptionKey(button)),
            _ => "",
        };
}
