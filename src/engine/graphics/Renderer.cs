namespace Zarn.Engine.Graphics;

/// <summary>The well-known places in a camera's drawing order.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int Sky = 2500;
    public const int Shadows = 2900;
    public const int Blended = 3000;
}

/// <summary>A component that is drawn by every camera whose culling mask holds its entity's layer.</summary>
public abstract class Renderer(int queue = RenderQueue.Blended) : Component
{
    internal static readonly List<Renderer> Showing = [];

    /// <summary>Lower queues are drawn first; this is also how effects get between interface panels.</summary>
    public int Queue { get; set; } = queue;

    /// <summary>Adds this frame's geometry. Never called in a headless run, so it must change no game state.</summary>
    public abstract void Draw(DrawPass pass);

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);
}
