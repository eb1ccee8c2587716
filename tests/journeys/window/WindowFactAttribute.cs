namespace Zarn.Journeys.Window;

/// <summary>A test that opens a window and takes over the pointer, and so runs only when ZARN_WINDOW is set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The collection that makes such tests take turns.</summary>
    public const string Collection = "Window";

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZARN_WINDOW") is null)
            Skip = "Needs an X display of its own and xdotool: see .ci/run";
    }
}
