namespace Zarn.Toolkit.Controls;

/// <summary>Where a control is drawn, and what would keep a click there from reaching it.</summary>
/// <param name="Position">In layout units from the middle of the picture, as the pointer is.</param>
/// <param name="Obstacle">Null when the click would arrive.</param>
public readonly record struct ControlProbe(Control? Control, Vector2 Position, string? Obstacle)
{
    public bool IsReachable => Obstacle is null;

    /// <summary>
    /// Finds a control by the name of its entity, which those of any ancestors may precede, as in
    /// "U_Popup/btn_ok". Of several that match, one that can be reached is preferred.
    /// </summary>
    public static ControlProbe Find(string path)
    {
        var names = path.Split('/');
        var controls = UiRoot.Current?.Entity.GetAllInChildren<Control>(includeInactive: true) ?? [];
        return controls
            .Where(control =>
                control.Entity.Name == names[^1] && HasAncestors(control.Entity.Parent, names.AsSpan(..^1))
            )
            .Select(Of)
            .OrderBy(probe => (!probe.IsReachable, !probe.Control!.Entity.ActiveInTree))
            .FirstOrDefault(new ControlProbe(null, default, $"there is no control named {path}"));
    }

    public static ControlProbe Of(Control control)
    {
        var root = UiRoot.Current!;
        var shown = control
            .Widget.Clip.Intersect(ClipArea.Around(control.Widget))
            .Intersect(ClipArea.Around(root.Widget));
        var position = (shown.Min + shown.Max) / 2;
        var foremost = root.WidgetAt(position);
        var obstacle =
            !control.Entity.ActiveInTree || control.Widget.Opacity <= 0 ? "is hidden"
            : shown.IsEmpty ? "is out of view"
            : !control.Interactable || UiRoot.ControlOf(control.Widget) is null ? "is disabled"
            : root.IsInputBlocked ? "is blocked, like all input"
            : foremost != control.Widget ? $"is covered by {foremost?.Entity.Path}"
            : null;
        return new ControlProbe(control, position, obstacle is null ? null : $"{control.Entity.Path} {obstacle}");
    }

    private static bool HasAncestors(Entity? entity, ReadOnlySpan<string> names) =>
        names.IsEmpty
        || entity is not null && HasAncestors(entity.Parent, entity.Name == names[^1] ? names[..^1] : names);
}
