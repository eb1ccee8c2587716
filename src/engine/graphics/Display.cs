namespace Zarn.Engine.Graphics;

public enum Quality
{
    /// <summary>Drops surface textures, clouds, half of the particles and edge smoothing.</summary>
    Low,
    High,
}

/// <summary>
/// The 16:9 picture, letterboxed in the window. The game measures it in picture units: 1280 by 720 at
/// any size, from the centre, with y up.
/// </summary>
public static class Display
{
    public const int LayoutWidth = 1280;
    public const int LayoutHeight = 720;
    public static readonly Vector2 LayoutSize = new(LayoutWidth, LayoutHeight);

    /// <summary>In real pixels.</summary>
    public static int Width { get; private set; } = LayoutWidth;
    public static int Height { get; private set; } = LayoutHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to one picture unit.</summary>
    public static float Scale => (float)Height / LayoutHeight;

    /// <summary>The width of the left bar and the height of the bottom bar, in pixels.</summary>
    public static (int X, int Y) Margin { get; private set; }

    public static Quality Quality { get; set; } = Quality.High;

    /// <summary>Centres the largest picture that fits into a window of this many pixels.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        float scale = Math.Min((float)windowWidth / LayoutWidth, (float)windowHeight / LayoutHeight);
        Width = Math.Max(1, (int)MathF.Round(LayoutWidth * scale));
        Height = Math.Max(1, (int)MathF.Round(LayoutHeight * scale));
        Margin = ((windowWidth - Width) / 2, (windowHeight - Height) / 2);
    }

    /// <summary>Converts a pixel of the window, counted from its top left corner, to picture units.</summary>
    public static Vector2 FromWindow(Vector2 pixel) =>
        (pixel - new Vector2(Margin.X, Margin.Y) - Size / 2) * new Vector2(1, -1) / Scale;
}
