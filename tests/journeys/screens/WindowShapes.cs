namespace Zarn.Journeys.Screens;

/// <summary>
/// Holds a screen laid out for a wider or narrower window against the same screen at 16:9: nothing that was on the
/// picture leaves it, what reached its sides still does, what was placed in the middle stays there, and what kept near one
/// side keeps the same distance from it.
/// </summary>
internal static class WindowShapes
{
    /// <summary>
    /// 4:3, 16:10 and 21:9, as the desktop players' windows come, and last the smallest window, which is 4:3 at a
    /// lower density of pixels.
    /// </summary>
    public static readonly (int Width, int Height)[] Others = [(1280, 960), (1920, 1200), (2560, 1080), (800, 600)];

    /// <summary>How near a side something must be, in picture units, to count as kept to it.</summary>
    private const float Band = 48;

    private const float Slack = 4;

    /// <summary>Where each thing on the picture is, as distances in from the picture's left and right sides.</summary>
    public static List<(string Path, float Left, float Right, bool Floats)> Measure()
    {
        var half = UiRoot.Width / 2;
        var seen = new Dictionary<string, int>();
        var placements = new List<(string, float, float, bool)>();
        foreach (var widget in UiRoot.Current!.VisibleWidgets)
        {
            if (widget.Opacity <= 0 || widget.Size.X <= 0)
                continue;
            var path = widget.Entity.Path;
            seen[path] = seen.GetValueOrDefault(path) + 1;
            var (min, max) = IsTurned(widget.Entity) ? Upright(widget) : widget.DrawnBounds;
            // One that fills its parent's width follows the parent, as a tile of a grid that reflows does.
            var isPlacedByItself = widget is { Floats: true, WidthShare: null };
            placements.Add(($"{path}#{seen[path]}", min.X + half, half - max.X, isPlacedByItself));
        }
        return placements;
    }

    /// <summary>A turning widget's upright bounds change with its angle, which moves on from one shape to the next.</summary>
    private static bool IsTurned(Entity? entity)
    {
        for (; entity is not null; entity = entity.Parent)
            if (entity.LocalRotation != Quaternion.Identity)
                return true;
        return false;
    }

    /// <summary>The rectangle of a widget as if it were not turned, around its centre.</summary>
    private static (Vector2 Min, Vector2 Max) Upright(Widget widget) =>
        (widget.DrawnCenter - widget.Size / 2, widget.DrawnCenter + widget.Size / 2);

    public static IEnumerable<string> Faults(
        List<(string Path, float Left, float Right, bool Floats)> wide,
        List<(string Path, float Left, float Right, bool Floats)> now
    )
    {
        var before = wide.ToDictionary(placement => placement.Path);
        var faulty = new List<string>();
        foreach (var (path, left, right, _) in now)
        {
            // What is inside a faulty widget follows it, and is not told again.
            if (!before.TryGetValue(path, out var was) || faulty.Exists(above => path.StartsWith(above)))
                continue;
            var fault = FaultOf(was, left, right);
            if (fault is null)
                continue;
            faulty.Add(path[..path.LastIndexOf('#')] + "/");
            yield return $"{path} {fault}";
        }
    }

    private static string? FaultOf((string Path, float Left, float Right, bool Floats) was, float left, float right)
    {
        if ((was.Left >= -Slack && left < -Slack) || (was.Right >= -Slack && right < -Slack))
            return $"leaves the picture ({left:0} in from the left, {right:0} from the right)";
        if ((was.Left <= Slack && left > Slack) || (was.Right <= Slack && right > Slack))
            return $"no longer reaches the sides ({left:0} in from the left, {right:0} from the right)";
        // Only what is placed by itself was put in the middle or beside a side; what a row or column lays out follows
        // its container.
        if (!was.Floats)
            return null;
        if (Math.Abs(was.Left - was.Right) <= Slack)
            return Math.Abs(left - right) <= Slack ? null : $"is no longer in the middle ({left:0} against {right:0})";
        if (was.Left < Band && Math.Abs(left - was.Left) > Slack)
            return $"is {left:0} in from the left side instead of {was.Left:0}";
        if (was.Right < Band && Math.Abs(right - was.Right) > Slack)
            return $"is {right:0} in from the right side instead of {was.Right:0}";
        return null;
    }
}
