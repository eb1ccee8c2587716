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
            Label { Text: "" } or Label { AllowsMarkup: false } => null,
            Label { Overflows: true } label => NoRoom(label),
            Label { Shrinks: true } label =>
                $"is shrunk from {label.FontSize:0.#} to {label.FittedSize:0.#} units to fit \"{label.Text}\"",
            _ => null,
        };

    private static string NoRoom(Label label) => $"has no room for \"{label.Text}\"";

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
