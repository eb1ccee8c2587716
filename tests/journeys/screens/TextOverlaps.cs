namespace Zarn.Journeys.Screens;

/// <summary>
/// Finds texts drawn over one another. A text counts only where it can be seen: inside whatever clips it, and not
/// under an opaque surface or a layer that shuts off what lies behind it, as a popup's backdrop does. So a popup's
/// texts never overlap the screen under it, and a screen's texts are compared only with those beside them.
/// </summary>
internal static class TextOverlaps
{
    /// <summary>Two texts may touch; past this much, in units both ways, one covers the other.</summary>
    private const float Touch = 2;

    /// <summary>The overlaps on the picture, or only those among the texts of one screen when it is named.</summary>
    public static IEnumerable<string> Visible(Entity? within = null) =>
        Find(UiRoot.Current?.VisibleWidgets.Where(widget => widget.Opacity > 0).ToList() ?? [], within);

    /// <summary>Each pair of texts, in the order drawn, whose shared part nothing drawn after the lower one hides.</summary>
    public static IEnumerable<string> Find(List<Widget> drawn, Entity? within = null)
    {
        var texts = new List<(int Order, Label Label, Box Bounds)>();
        for (var order = 0; order < drawn.Count; order++)
            if (
                drawn[order] is Label { AllowsMarkup: true, Text.Length: > 0 } label
                && (within is null || IsIn(label.Entity, within))
                && Shown(label, label.TextBounds) is { IsEmpty: false } bounds
            )
                texts.Add((order, label, bounds));
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (below, above) = (texts[i], texts[j]);
            var shared = below.Bounds.Intersect(above.Bounds);
            if (shared.Max.X - shared.Min.X <= Touch || shared.Max.Y - shared.Min.Y <= Touch)
                continue;
            if (Holds(below.Label, above.Label) || Holds(above.Label, below.Label))
                continue;
            // A toast passes over whatever lies beneath it for its moment; it keeps off the buttons, not the texts.
            if (IsToast(below.Label) != IsToast(above.Label))
                continue;
            // Something drawn after the lower text hides it there: between the two, or over both, as a popup does.
            // The upper text's own background does not count: within a screen it would only cut off the lower text
            // instead. A panel of another screen laid over the whole of the lower text does hide it, as a menu
            // opened over the lobby hides what it covers.
            var after = drawn.Skip(below.Order + 1).ToList();
            if (
                after.Where(widget => !IsIn(above.Label.Entity, widget.Entity)).Any(widget => Hides(widget, shared))
                || after.Any(widget => PanelOf(widget) != PanelOf(below.Label) && Hides(widget, below.Bounds))
            )
                continue;
            yield return $"{below.Label.Entity.Path} \"{below.Label.Text}\" and {above.Label.Entity.Path} "
                + $"\"{above.Label.Text}\" are drawn over one another";
        }
    }

    /// <summary>An opaque box, or a layer that keeps the pointer from what is behind, over the whole of an area.</summary>
    private static bool Hides(Widget widget, Box area)
    {
        var covers =
            widget.BlocksInput
            || widget is not (Label or Sprite) && widget.Color.A * widget.Opacity >= 0.9f
            || widget is Label { Background.A: >= 0.9f };
        if (!covers)
            return false;
        var box = Shown(widget, widget.DrawnBounds);
        return box.Min.X <= area.Min.X && box.Min.Y <= area.Min.Y && box.Max.X >= area.Max.X && box.Max.Y >= area.Max.Y;
    }

    /// <summary>The part of a rectangle that the clipping parents of a widget let through.</summary>
    private static Box Shown(Widget widget, (Vector2 Min, Vector2 Max) bounds)
    {
        var box = new Box(bounds.Min, bounds.Max);
        for (var entity = widget.Entity.Parent; entity is not null; entity = entity.Parent)
            if (entity.Get<Widget>() is { Clips: true } clipping)
                box = box.Intersect(new Box(clipping.DrawnBounds.Min, clipping.DrawnBounds.Max));
        return box;
    }

    /// <summary>The panel that a widget is drawn with, which is its screen's own or a part of it.</summary>
    private static Entity? PanelOf(Widget widget)
    {
        for (var at = widget.Entity; at is not null; at = at.Parent)
            if (at.Get<Panel>() is not null)
                return at;
        return null;
    }

    private static bool Holds(Widget outer, Widget inner) =>
        inner.Entity.Parent is { } parent && IsIn(parent, outer.Entity);

    private static bool IsToast(Widget widget) => IsIn(widget.Entity, U_Message.instance.Entity);

    private static bool IsIn(Entity entity, Entity ancestor)
    {
        for (var at = entity; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    internal readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

        public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    }
}
