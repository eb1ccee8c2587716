/*
 * Displays a gained score as an icon and a "+" figure that scale in, fade out and then deactivate
 * the entity. Build sets up both tweens once, Styled fixes the usual icon and colour, and each
 * Show replays them with new content.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>A score that pops up beside the crosshair and fades away.</summary>
public sealed class ImagePoint : Piece
{
    private Sprite picture = null!;
    private Label figure = null!;
    private string usualIcon = "";

    protected override bool StartsHidden => true;

    public ImagePoint Styled(string icon, Color color)
    {
        usualIcon = icon;
        picture.Tint(color);
        return this;
    }

    public void Show(int points, string? icon = null)
    {
        picture.SpriteName = icon ?? usualIcon;
        figure.Text = $"+{points}";
        Entity.SetActive(true);
        // Restarting replays scale and fade from their beginnings, so a score arriving during the
        // fade gets its full time on screen.
        Tween.RestartAll(Entity);
    }

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.XS).Dock(Anchor.Center, 116, 64).Pad(Space.S, 0).Plated(Palette.Shade);
        picture = ui.Icon("icon_star", 28);
        figure = ui.Value(TextStyle.Title);
        ui.Scale(1.6f, 1, Metrics.EnterSeconds);
        ui.Fade(1, 0, 0.3f).After(0.6f).Then(() => Entity.SetActive(false));
    }
}
