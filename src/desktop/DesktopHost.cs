using SkiaSharp;
using Zarn.Desktop.Rendering;
using Zarn.Engine.Scene;

namespace Zarn.Desktop;

/// <summary>Runs the game in a native window, or draws it offscreen. Use it from the thread that made it.</summary>
public sealed class DesktopHost : IHost
{
    private readonly Window window;
    private readonly GlRenderer renderer;
    private readonly DrawList frame = new();
    private readonly EventPump? events;
    private readonly AudioDevice? audio;
    private string drawnScene = "";
    private SKBitmap? recorded;

    /// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(DesktopOptions options)
    {
        NativeHeap.KeepLargeBlocksApart();
        window = new Window(options);
        renderer = new GlRenderer(window.Gl, options.SmoothEdges);
        FitPicture();
        Log.Info($"Drawing with {renderer.DeviceName}");
        if (options.Offscreen)
            return;

        events = new EventPump(window);
        audio = AudioDevice.TryOpen();
    }

    /// <summary>Of the last frame drawn.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Switched off, frames are only drawn for screenshots, which lets a scripted run go much faster.</summary>
    public bool DrawsEveryFrame { get; set; } = true;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool IsFullscreen
    {
        get => window.IsFullscreen;
        set => window.IsFullscreen = value;
    }

    public void PollEvents()
    {
        events?.Poll();
        FitPicture();
    }

    public bool DrawsPictures => true;

    public IFrameRecorder? Recorder { get; set; }

    public void Present()
    {
        var recorder = Recorder;
        bool records = recorder is { WantsFrame: true };
        if (!(DrawsEveryFrame || records) || window.IsMinimised)
            return;
        Draw();
        if (records)
            recorder!.Take(recorded = renderer.ReadPicture(recorded));
        window.Swap();
    }

    public void OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Nothing opened {address}: {SDL_GetError()}");
    }

    /// <summary>Draws the scene as it is now and returns the picture.</summary>
    public SKBitmap Capture()
    {
        Draw();
        return renderer.ReadPicture();
    }

    /// <summary>Saves the scene as it is now: as JPEG for a name that ends in .jpg, otherwise as PNG.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var picture = Capture();
        using var file = File.Create(path);
        picture.Encode(
            file,
            Path.GetExtension(path) == ".jpg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png,
            88
        );
    }

    public void Dispose()
    {
        audio?.Dispose();
        recorded?.Dispose();
        window.Dispose();
    }

    private void Draw()
    {
        var (width, height) = window.PixelSize;

        // Menus and matches share few pictures, and a change of scene hides the cost of loading those again.
        if (drawnScene != Scenes.Current)
            renderer.Unload();
        drawnScene = Scenes.Current;

        frame.Collect();
        renderer.Draw(frame, width, height);
    }

    private void FitPicture()
    {
        var (width, height) = window.PixelSize;
        Display.Fit(width, height);
    }
}
