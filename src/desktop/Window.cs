using Silk.NET.OpenGL;

namespace Zarn.Desktop;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private readonly bool isOffscreen;
    private nint lastFrame;

    public Window(DesktopOptions options)
    {
        StartVideo(isOffscreen = options.Offscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(options.Title, options.Width, options.Height, flags);
        context = handle == null ? null : SDL_GL_CreateContext(handle);
        if (context == null)
            throw Fail("OpenGL 3.3 is not available");

        SDL_SetWindowMinimumSize(handle, Display.DefaultLayoutWidth / 2, Display.LayoutHeight / 2);
        IsFullscreen = options.Fullscreen;

        // The loop keeps its own pace; waiting for the display is only to avoid tearing, so a late frame does not wait.
        if (!SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to one unit of the positions in mouse events.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public bool IsFullscreen
    {
        get => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(handle, value);
    }

    public bool IsMinimised => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool CapturesPointer
    {
        get;
        set
        {
            if (field == value)
                return;
            // A pointer that was let go and then left the window while the window kept the keys stays outside, free,
            // and its next click gives the focus away: it comes back to the middle before it is taken.
            var flags = SDL_GetWindowFlags(handle);
            if (
                value
                && (flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0
                && (flags & SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS) == 0
            )
            {
                int width,
                    height;
                SDL_GetWindowSize(handle, &width, &height);
                SDL_WarpMouseInWindow(handle, width / 2f, height / 2f);
            }
            SDL_SetWindowRelativeMouseMode(handle, field = value);
        }
    }

    public bool TakesText
    {
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
        }
    }

    public bool KeepsScreenAwake
    {
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    /// <summary>
    /// Shows the frame. Offscreen there is nothing to show: the frame is only sent off, to be finished while the next
    /// is drawn, and the one before it is awaited, so that frames do not pile up.
    /// </summary>
    public void Swap()
    {
        if (!isOffscreen)
        {
            SDL_GL_SwapWindow(handle);
            return;
        }
        var sent = Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        Gl.Flush();
        AwaitLastFrame();
        lastFrame = sent;
    }

    /// <summary>Waits until the frame sent off last is finished.</summary>
    private void AwaitLastFrame()
    {
        if (lastFrame == 0)
            return;
        Gl.ClientWaitSync(lastFrame, SyncObjectMask.Bit, ulong.MaxValue);
        Gl.DeleteSync(lastFrame);
        lastFrame = 0;
    }

    public void Dispose()
    {
        AwaitLastFrame();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo(bool offscreen)
    {
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        // Left to choose, SDL would fall back on drawing offscreen, and complain of every display server that is absent.
        else if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER,
                Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null ? "x11" : "wayland,x11"
            );

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Fail("There is no display to open a window on");
    }

    private static DesktopException Fail(string problem)
    {
        string? reason = SDL_GetError()?.ReplaceLineEndings(" ");
        SDL_Quit();
        return new DesktopException(string.IsNullOrEmpty(reason) ? $"{problem}." : $"{problem} ({reason}).");
    }
}
