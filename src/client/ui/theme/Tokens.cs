namespace Zarn.Client.Ui.Theme;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x0E1420);
    public static readonly Color Panel = Color.Rgb(0x1A2435);
    public static readonly Color Raised = Color.Rgb(0x26344B);
    public static readonly Color Line = Color.Rgb(0x3A4C6B);
    public static readonly Color Text = Color.Rgb(0xF3F6FB);
    public static readonly Color Muted = Color.Rgb(0x9AABC4);

    /// <summary>The one main button of a screen, selection, and gold.</summary>
    public static readonly Color Action = Color.Rgb(0xFFC531);
    public static readonly Color Red = Color.Rgb(0xFF5A4F);
    public static readonly Color Blue = Color.Rgb(0x3FA7FF);
    public static readonly Color Good = Color.Rgb(0x4BD98A);
    public static readonly Color Cash = Color.Rgb(0xC58BFF);

    /// <summary>Behind dialogs, and behind anything that is drawn over the 3D world.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.7f);

    public static Color Lighter(this Color color, float amount) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), amount);

    public static Color Darker(this Color color, float amount) => Color.Lerp(color, Ink.WithAlpha(color.A), amount);
}

/// <summary>Gaps and paddings.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;
}

public static class Metrics
{
    public const float ScreenMargin = 24;
    public const float TopBar = 64;
    public const float Radius = 6;
    public const float Control = 44;
    public const float EnterSeconds = 0.15f;
}

public sealed record TextStyle(Font Font, float Size, Color Color, bool Capitals = false, float Tracking = 0)
{
    public static readonly TextStyle Display = new(Font.Heading, 44, Palette.Text, Capitals: true, 0.01f);
    public static readonly TextStyle Title = Display with { Size = 28, Tracking = 0.02f };
    public static readonly TextStyle Heading = Display with { Size = 20, Tracking = 0.03f };
    public static readonly TextStyle Body = new(Font.Body, 18, Palette.Text);
    public static readonly TextStyle Small = Body with { Size = 15 };
    public static readonly TextStyle Hint = Small with { Color = Palette.Muted };

    /// <summary>Column heads and the names of figures.</summary>
    public static readonly TextStyle Caption = new(Font.Body, 13, Palette.Muted, Capitals: true, 0.06f);
}

/// <summary>How loudly a button speaks.</summary>
public enum Tone
{
    Normal,

    /// <summary>The one main action of a screen.</summary>
    Primary,

    /// <summary>No plate until the pointer is over it.</summary>
    Quiet,

    /// <summary>Translucent, for buttons over the 3D world.</summary>
    Glass,
    Danger,
    Good,
    Blue,
}

/// <summary>The depths of the layers that no screen passes, however often it is reopened.</summary>
public static class Depths
{
    public const int Backdrop = -100;
    public const int AboveHud = 400_000;
    public const int Popup = 500_000;
    public const int Busy = 600_000;
    public const int Fade = 700_000;
    public const int Toast = 800_000;
    public const int Tooltip = 1_100_000;
}
