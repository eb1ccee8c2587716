namespace Zarn.Engine.Graphics;

public enum Quality
{
    /// <summary>Drops surface textures, clouds, half of the particles and edge smoothing.</summary>
    Low,
    High,
}

/// <summary>
/// The picture in the window. The game measures it in picture units, from the centre with y up: 720 high
/// at any size, and as wide as the window's shape makes that. Windows narrower than 4:3 or wider than
/// 21:9 screens get a picture of the nearest allowed shape, with bars around it.
/// </summary>
public static class Display
{
    public const int LayoutHeight = 720;

    /// <summary>The width of a 16:9 picture, which the game has until a window gives it another shape.</summary>
    public const int DefaultLayoutWidth = 1280;

    public const float NarrowestAspect = 4f / 3;

    /// <summary>A little over 21:9, since the screens sold as that are up to 2.39:1 (3440 × 1440).</summary>
    public const float WidestAspect = 2.4f;

    /// <summary>In picture units; it follows the window's shape.</summary>
    public static float LayoutWidth { get; private set; } = DefaultLayoutWidth;

    public static Vector2 LayoutSize => new(LayoutWidth, LayoutHeight);

    /// <summary>In real pixels.</summary>
    public static int Width { get; private set; } = DefaultLayoutWidth;
    public static int Height { get; private set; } = LayoutHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels to one picture unit.</summary>
    public static float Scale => (float)Height / LayoutHeight;

    /// <summary>The width of the left bar and the height of the bottom bar, in pixels.</summary>
    public static (int X, int Y) Margin { get; private set; }

    public static Quality Quality { get; set; } = Quality.High;

    /// <summary>Fills a window of this many pixels, or centres the largest picture of an allowed shape in it.</summary>
    public static void Fit(int windowWidth, int windowHeight)
    {
        (windowWidth, windowHeight) = (Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        float aspect = Math.Clamp((float)windowWidth / windowHeight, NarrowestAspect, WidestAspect);
        Width = Math.Min(windowWidth, Math.Max(1, (int)MathF.Round(windowHeight * aspect)));
        Height = Math.Min(windowHeight, Math.Max(1, (int)MathF.Round(windowWidth / aspect)));
        LayoutWidth = LayoutHeight * (float)Width / Height;
        Margin = ((windowWidth - Width) / 2, (windowHeight - Height) / 2);
    }

    /// <summary>Converts a pixel of the window, counted from its top left corner, to picture units.</summary>
    public static Vector2 FromWindow(Vector2 pixel) =>
        (pixel - new Vector2(Margin.X, Margin.Y) - Size / 2) * new Vector2(1, -1) / Scale;
}
