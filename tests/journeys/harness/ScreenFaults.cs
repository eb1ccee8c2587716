using System.Text.RegularExpressions;

namespace Zarn.Journeys.Harness;

/// <summary>Finds what a player would notice as broken in the interface.</summary>
internal static partial class ScreenFaults
{
    [GeneratedRegex(@"\b(?!WWW_)[A-Z]{2,}(_[A-Z0-9]+)+\b|\{\d\}")]
    private static partial Regex KeyOrPlaceholder { get; }

    public static IEnumerable<string> Visible() =>
        Describe(UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0) ?? [], FaultOf);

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
