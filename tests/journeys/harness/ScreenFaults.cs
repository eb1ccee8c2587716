using System.Text.RegularExpressions;

namespace Zarn.Journeys.Harness;

/// <summary>Finds what a player would notice as broken in the interface.</summary>
internal static partial class ScreenFaults
{
    [GeneratedRegex(@"\b(?!WWW_)[A-Z]{2,}(_[A-Z0-9]+)+\b|\{\d\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    /// <summary>Two texts may touch; past this much, in units both ways, one covers the other.</summary>
    private const float Overlap = 2;

    public static IEnumerable<string> Visible()
    {
        var widgets = UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0).ToList() ?? [];
        return Describe(widgets, FaultOf).Concat(Overlaps(widgets.OfType<Label>()));
    }

    /// <summary>Texts that are drawn over one another, when neither holds the other.</summary>
    private static IEnumerable<string> Overlaps(IEnumerable<Label> labels)
    {
        var placed = labels
            .Where(label => label is { AllowsMarkup: true, Text.Length: > 0 })
            .Select(label => (Label: label, Bounds: label.TextBounds))
            .Where(entry => entry.Bounds.Max.X > entry.Bounds.Min.X)
            .ToList();
        for (var i = 0; i < placed.Count; i++)
        for (var j = i + 1; j < placed.Count; j++)
        {
            var (a, b) = (placed[i], placed[j]);
            var shared = Vector2.Min(a.Bounds.Max, b.Bounds.Max) - Vector2.Max(a.Bounds.Min, b.Bounds.Min);
            if (shared.X > Overlap && shared.Y > Overlap && !Holds(a.Label, b.Label) && !Holds(b.Label, a.Label))
                yield return $"{a.Label.Entity.Path} \"{a.Label.Text}\" overlaps {b.Label.Entity.Path} \"{b.Label.Text}\"";
        }
    }

    private static bool Holds(Widget outer, Widget inner)
    {
        for (var entity = inner.Entity.Parent; entity is not null; entity = entity.Parent)
            if (entity == outer.Entity)
                return true;
        return false;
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
            Label label when label.FontSize * DrawnScale(label) < Label.MinFontSize - 0.5f =>
                $"is drawn at {label.FontSize * DrawnScale(label):0.#} units, too small to read",

            // What players write may be anything and of any length.
            Label { AllowsMarkup: false } => null,
            Label { MissesGlyphs: true } label => $"has a letter that no font draws in \"{label.Text}\"",
            Label { Overflows: true } label => $"has no room for \"{label.Text}\"",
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
