namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>Points at a site with its letter, or with the charge once that is known to be there.</summary>
public sealed class C4Marker : Piece
{
    /// <summary>The marker's centre keeps this far inside the picture, as a part of its width and height.</summary>
    private const float Margin = 0.01f;

    private Widget spot = null!;
    private Label letter = null!;
    private Sprite bomb = null!;
    private Label txtDistance = null!;
    private float shownDistance = -1;

    protected override bool StartsHidden => true;

    /// <summary>
    /// From a viewport point to the marker's place. A site behind the player sticks to the opposite edge, at its height.
    /// </summary>
    public static Vector2 Place(Vector3 viewport)
    {
        var point = Vector2.Clamp(viewport.AsVector2(), new(Margin), new(1 - Margin));
        if (viewport.Z < 0)
            point.X = point.X <= 0.5f ? 1 - Margin : Margin;
        return (point - new Vector2(0.5f)) * Display.LayoutSize;
    }

    public C4Marker Lettered(string text)
    {
        letter.Text = text;
        return this;
    }

    public void Show(Vector3 viewport, float distance, bool hasBomb)
    {
        Entity.LocalPosition = new(Place(viewport), 0);
        letter.Entity.SetActive(!hasBomb);
        bomb.Entity.SetActive(hasBomb);
        spot.Color = hasBomb ? Palette.Red : Palette.Ink.WithAlpha(0.5f);
        spot.EdgeColor = hasBomb ? Palette.Text : Palette.Action;

        distance = MathF.Round(distance, 1);
        if (distance != shownDistance)
            txtDistance.Text = $"{distance:F1} M";
        shownDistance = distance;
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(0).AlignItems(Align.Center).At(0, 0);
        var badge = ui.Box(Palette.Shade, 20).Named("icon").Size(40).Edge(Palette.Action, 2);
        letter = badge.Value(TextStyle.Heading).Centered().FontSize(24).Tint(Palette.Action);
        bomb = badge.Icon("icon_c4", 24);
        spot = badge;
        txtDistance = ui.Value(TextStyle.Small).Named("txt_distance").Outlined();
    }
}
