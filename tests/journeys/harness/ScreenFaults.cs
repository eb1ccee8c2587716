using System.Text.RegularExpressions;

namespace Zarn.Journeys.Harness;

/// <summary>Finds what a player would notice as broken in the interface.</summary>
internal static partial class ScreenFaults
{
    [GeneratedRegex(@"\b(?!WWW_)[A-Z]{2,}(_[A-Z0-9]+)+\b|\{\d\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    public static IEnumerable<string> Visible() =>
        Describe(UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0) ?? [], FaultOf);

    /// <summary>
    /// Texts cut short or made smaller than their size to fit, on the picture or further along a list on it, which a
    /// player reaches by scrolling. A text keeps its size in any window that the game allows.
    /// </summary>
    public static IEnumerable<string> Cramped() => Describe(WithScrolledAway(), CrampOf);

    /// <summary>
    /// What a row or column lays out beyond the frame of the panel that holds it, where nothing clips it, so that it
    /// hangs over the panel's edge or past it. Only the outermost of such parts is told.
    /// </summary>
    public static IEnumerable<string> OutsideFrames()
    {
        var told = new List<Entity>();
        foreach (var widget in UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0) ?? [])
        {
            if (told.Exists(outer => IsWithin(widget.Entity, outer)) || FrameLeft(widget) is not { } fault)
                continue;
            told.Add(widget.Entity);
            yield return $"{widget.Entity.Path} {fault}";
        }
    }

    /// <summary>The keys and sprites that a screen names and the content lacks, also in parts that nothing has shown.</summary>
    public static IEnumerable<string> Dangling(Entity screen) =>
        Describe(
            screen.GetAllInChildren<Component>(includeInactive: true),
            part =>
                part switch
                {
                    Label { Key: { Length: > 0 } key } when !Localization.Exists(key) => $"has no text for {key}",
                    Control { TooltipKey: { } key } when !Localization.Exists(key) => $"has no text for {key}",
                    Sprite { SpriteName: { Length: > 0 } name } when !SpriteCatalog.Contains(name) =>
                        $"has no sprite {name}",
                    _ => null,
                }
        );

    private static string? FaultOf(Widget widget) =>
        widget switch
        {
            Label { Text: "" } => null,
            Label { FontSize: < Label.MinFontSize } => "is too small to read",
            // The plates over other players shrink with their distance, as the world around them does.
            Label label
                when label.FontSize * DrawnScale(label) < Label.MinFontSize - 0.5f
                    && label.Entity.GetInParent<U_Game_FollowTargetInfo>() is null =>
                $"is drawn at {label.FontSize * DrawnScale(label):0.#} units, too small to read",

            // What players write may be anything and of any length.
            Label { AllowsMarkup: false } => null,
            Label { MissesGlyphs: true } label => $"has a letter that no font draws in \"{label.Text}\"",
            Label { Overflows: true } label => NoRoom(label),
            Label { CutsWords: true } label => $"cuts a word of \"{label.Text}\"",
            Label label when KeyOrPlaceholder.IsMatch(label.Text) => $"shows the raw \"{label.Text}\"",
            _ => widget.Entity.Get<Button>() switch
            {
                { Interactable: true, Hittable: true, IsBound: false } => "is a button with no handler",

                // The battle's buttons carry their keys instead.
                { Label: null, Icon: not null, TooltipKey: null } when widget.Entity.GetInParent<U_Game>() is null =>
                    "is an icon with no tooltip",
                _ => null,
            },
        };

    private static string? CrampOf(Widget widget) =>
        widget switch
        {
            Label { Text: "" } => null,
            // A name that a player gave is written as it came, and it too needs the room to be read whole.
            Label { AllowsMarkup: false, Overflows: true } label => NoRoom(label),
            Label { AllowsMarkup: false } => null,
            Label { Overflows: true } label => NoRoom(label),
            Label { Shrinks: true } label =>
                $"is shrunk from {label.FontSize:0.#} to {label.FittedSize:0.#} units to fit \"{label.Text}\"",
            Label label => CutAtAnEnd(label),
            _ => null,
        };

    private static string NoRoom(Label label) => $"has no room for \"{label.Text}\"";

    /// <summary>How far, in units, a part may pass an edge before it counts as past it.</summary>
    private const float Slack = 2;

    /// <summary>
    /// A text whose start or end a clipping parent cuts off. A list that scrolls sideways cuts the tiles at its sides
    /// as they pass, which a player expects.
    /// </summary>
    private static string? CutAtAnEnd(Label label)
    {
        var (min, max) = label.TextBounds;
        if (max.X <= min.X)
            return null;
        for (var at = label.Entity.Parent; at is not null; at = at.Parent)
        {
            if (at.Get<Widget>() is not { Clips: true } clip || at.Get<ScrollView>() is { IsHorizontal: true })
                continue;
            var (left, right) = (clip.DrawnBounds.Min.X, clip.DrawnBounds.Max.X);
            var (isStartCut, isEndCut) = (min.X < left - Slack, max.X > right + Slack);
            if (isStartCut || isEndCut)
                return (isStartCut, isEndCut) switch
                {
                    (true, true) => $"is cut at both ends by {at.Name}: \"{label.Text}\"",
                    (true, false) => $"is cut at its start by {at.Name}: \"{label.Text}\"",
                    _ => $"is cut at its end by {at.Name}: \"{label.Text}\"",
                };
        }
        return null;
    }

    /// <summary>
    /// How a part laid out in a row or column passes the frame of the nearest panel around it: a parent that paints
    /// a surface. A clipping parent on the way shows only what fits, as a list does, and a part that a parent turns
    /// or that floats is placed on purpose.
    /// </summary>
    private static string? FrameLeft(Widget widget)
    {
        if (
            widget.Floats
            || widget.Size.X <= 0
            || widget.Size.Y <= 0
            || widget.Entity.LocalRotation != Quaternion.Identity
        )
            return null;
        // A text's box is as high as its lines; what shows are its letters.
        var (min, max) = widget is Label label ? label.TextBounds : widget.DrawnBounds;
        if (max.X <= min.X)
            return null;
        for (var at = widget.Entity.Parent; at is not null; at = at.Parent)
        {
            if (at.LocalRotation != Quaternion.Identity)
                return null;
            if (at.Get<Widget>() is not { } parent)
                continue;
            if (parent.Clips)
                return null;
            if (parent is Label or Sprite || parent.Color.A * parent.Opacity < 0.5f)
            {
                // What floats is placed by itself, and what it holds goes where it goes.
                if (parent.Floats && parent.Color.A == 0)
                    return null;
                continue;
            }
            var (frameMin, frameMax) = parent.DrawnBounds;
            var sides = new List<string>();
            if (min.X < frameMin.X - Slack)
                sides.Add($"{frameMin.X - min.X:0} to the left");
            if (max.X > frameMax.X + Slack)
                sides.Add($"{max.X - frameMax.X:0} to the right");
            if (min.Y < frameMin.Y - Slack)
                sides.Add($"{frameMin.Y - min.Y:0} below");
            if (max.Y > frameMax.Y + Slack)
                sides.Add($"{max.Y - frameMax.Y:0} above");
            return sides.Count == 0 ? null : $"is drawn outside the frame of {at.Path}, {string.Join(", ", sides)}";
        }
        return null;
    }

    private static bool IsWithin(Entity entity, Entity ancestor)
    {
        for (var at = entity; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    private static IEnumerable<Widget> WithScrolledAway()
    {
        var shown = UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0).ToList() ?? [];
        var scrolled = shown
            .Select(widget => widget.Entity.Get<ScrollView>())
            .OfType<ScrollView>()
            .SelectMany(view => view.Content.Entity.GetAllInChildren<Widget>())
            .Where(widget => widget.Opacity > 0);
        return shown.Union(scrolled);
    }

    /// <summary>How much larger than laid out the widget is drawn, by its height, as scaled by itself and its parents.</summary>
    private static float DrawnScale(Widget widget) =>
        widget.Size.Y > 0 ? (widget.DrawnBounds.Max.Y - widget.DrawnBounds.Min.Y) / widget.Size.Y : 1;

    private static IEnumerable<string> Describe<T>(IEnumerable<T> parts, Func<T, string?> faultOf)
        where T : Component =>
        from part in parts
        let fault = faultOf(part)
        where fault is not null
        select $"{part.Entity.Path} {fault}";
}
