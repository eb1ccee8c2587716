namespace Zarn.Toolkit.Widgets;

/// <summary>A layer of the interface. A higher depth draws later and gets the pointer first.</summary>
public sealed class Panel : Widget
{
    private const int QueueOfDepthZero = 10_000;

    public int Depth { get; set; }

    /// <summary>The panel's place in the drawing order. One more lies between it and the next depth.</summary>
    public int Queue => QueueOfDepthZero + Depth * 2;

    /// <summary>What was visible in this panel at the last refresh, back to front.</summary>
    internal List<Widget> Visible { get; } = [];
}
