namespace Zarn.Desktop;

/// <summary>How the window is opened.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Zarn";
    public int Width { get; init; } = Display.DefaultLayoutWidth;
    public int Height { get; init; } = Display.LayoutHeight;
    public bool Fullscreen { get; init; }

    /// <summary>Draws without a display, and takes no input and plays no sound.</summary>
    public bool Offscreen { get; init; }

    /// <summary>Multisampling and sharper textures at high quality; by default on unless the renderer is software.</summary>
    public bool? SmoothEdges { get; init; }
}

/// <summary>The machine cannot show the game. The message is one line, for the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
