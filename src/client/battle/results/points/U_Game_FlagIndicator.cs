namespace Zarn.Client.Battle.Results.Points;

/// <summary>Marks a place in the world with its distance. Out of view it slides to the border and points the way.</summary>
public class U_Game_FlagIndicator : Piece
{
    private const float Lift = 3;

    /// <summary>A tenth of the picture's width, kept clear along every edge.</summary>
    private static float realBorder => Display.LayoutWidth / 10;

    private static Vector2 Inner => Display.LayoutSize / 2 - new Vector2(realBorder);

    private Entity? target;
    private Entity img_arrow = null!;
    private Label txt_range = null!;
    private float shownRange = -1;

    protected Layout Badge { get; private set; } = null!;

    /// <param name="point">On the picture, with its depth: behind the camera the picture is mirrored.</param>
    /// <returns>Whether the place had to be moved to the border.</returns>
    public static bool Place(Vector3 point, out Vector2 place)
    {
        place = point.AsVector2() * MathF.Sign(point.Z);
        var excess = MathF.Max(MathF.Abs(place.X) / Inner.X, MathF.Abs(place.Y) / Inner.Y);
        if (excess <= 1 && point.Z > 0)
            return false;
        place = excess > 0 ? place / excess : new(0, -Inner.Y);
        return true;
    }

    public virtual void set(Entity? t)
    {
        target = t;
        Entity.SetActive(t != null);
    }

    protected override void Build(Layout ui)
    {
        ui.At(0, 0).Size(96).Hidden();
        var pointer = ui.Group("arrow");
        pointer.Icon("marker_arrow", 20).Dock(Anchor.Top).Tint(Palette.Action);
        img_arrow = pointer;
        Badge = ui.Box(Palette.Shade, 22).Size(44).Edge(Palette.Action, 2);
        Badge.Icon("icon_flag", 24).Tint(Palette.Action);
        txt_range = ui.Value(TextStyle.Small).Centered().Outlined().Dock(Anchor.Center, 0, -58);
    }

    protected override void OnLateUpdate()
    {
        if (target == null || U_Game.instance.UIPlayer.OrNull()?.p_cam.cam is not { } camera)
            return;

        var toTarget = target.Position - camera.Entity.Position;
        var ahead = Vector3.Dot(camera.Entity.Forward, toTarget);

        // Something behind us is lowered, which sends its marker along the bottom edge.
        var isOutside = Place(
            camera.WorldToScreen(target.Position + Vector3.UnitY * (ahead < 0 ? ahead : Lift)),
            out var place
        );
        Entity.LocalPosition = new(place, 0);
        img_arrow.SetActive(isOutside);
        img_arrow.LocalEuler = new(0, 0, float.RadiansToDegrees(MathF.Atan2(place.Y, place.X)) - 90);
        txt_range.Shift = new(0, isOutside && place.Y < 0 ? 94 : 22);
        ShowRange(toTarget.Length());
    }

    private void ShowRange(float distance)
    {
        var isWhole = DataManager.instance.room.MODE == TYPE_ROOM.MODE_HARDPOINT;
        var range = isWhole ? MathF.Truncate(distance) : MathF.Round(distance, 1);
        if (range != shownRange)
            txt_range.Text = isWhole ? $"{range}m" : $"{range:F1}M";
        shownRange = range;
    }
}
