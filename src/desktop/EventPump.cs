using static SDL.SDL_EventType;

namespace Zarn.Desktop;

/// <summary>Passes the window's events to the engine, and the game's wishes about pointer and keyboard back.</summary>
internal sealed unsafe class EventPump(Window window)
{
    private (SDLButton Button, ulong Time, Vector2 Place) lastRelease;
    private readonly Controllers controllers = new();

    public void Poll()
    {
        window.CapturesPointer = Inputs.IsPointerCaptured;
        window.TakesText = Inputs.IsTyping;
        window.KeepsScreenAwake = Application.KeepScreenAwake;

        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Inputs.PostFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_DID_ENTER_BACKGROUND or SDL_EVENT_DID_ENTER_FOREGROUND:
                Application.SetPaused(e.Type == SDL_EVENT_DID_ENTER_BACKGROUND);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Inputs.PostText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                Inputs.PostComposition(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION when window.CapturesPointer:
                Inputs.PostMouseMotion(new Vector2(e.motion.xrel, -e.motion.yrel));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                PostPointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Inputs.PostWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e.tfinger, isDown: e.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION);
                break;
            default:
                controllers.Handle(e);
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent e)
    {
        if (KeyMap.ToKey(e.scancode) is not { } key)
            return;

        if (key == Key.Enter && e.down && (e.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            if (!e.repeat)
                window.IsFullscreen = !window.IsFullscreen;
        }
        else if (e.repeat)
            Inputs.PostKeyRepeat(key);
        else
            Inputs.PostKey(key, e.down);
    }

    private void HandleButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? button = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (!window.CapturesPointer)
            PostPointer(e.x, e.y);
        if (button != null && !IsEcho(e))
            Inputs.PostMouseButton(button.Value, e.down);
    }

    // A window manager that grabs a click to move the focus replays it, so a tap that has already ended comes twice,
    // at the same spot. SDL stamps an event when it reads it, so a person's next click, made while a slow frame
    // kept the events waiting, comes as close after the release: only the place tells the two apart.
    private bool IsEcho(in SDL_MouseButtonEvent e)
    {
        const ulong EchoNanoseconds = 10_000_000;
        if (!e.down)
        {
            lastRelease = (e.Button, e.timestamp, new Vector2(e.x, e.y));
            return false;
        }
        return !window.CapturesPointer
            && e.Button == lastRelease.Button
            && e.timestamp - lastRelease.Time < EchoNanoseconds
            && Vector2.DistanceSquared(new Vector2(e.x, e.y), lastRelease.Place) < 1;
    }

    private void HandleFinger(in SDL_TouchFingerEvent e, bool isDown)
    {
        // A touchpad reports fingers too, but they are not on the picture.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var (width, height) = window.PixelSize;
        Inputs.HasTouchScreen = true;
        Inputs.PostFinger(
            (int)((ulong)e.fingerID % int.MaxValue),
            Display.FromWindow(new Vector2(e.x * width, e.y * height)),
            isDown
        );
    }

    private void PostPointer(float x, float y) =>
        Inputs.PostMouseMove(Display.FromWindow(new Vector2(x, y) * window.PixelDensity));
}
