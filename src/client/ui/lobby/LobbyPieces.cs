namespace Zarn.Client.Ui.Lobby;

internal static class LobbyPieces
{
    /// <summary>Adds the hidden dot that marks something new behind a button.</summary>
    public static Entity NewsDot(this Button button) =>
        button.Inside().Box(Palette.Red, 5).Named("new").Size(10).Dock(Anchor.TopRight, 5, 5).Hidden();

    /// <summary>A card under a heading that carries a team's colour and an icon. Returns the card, and the heading's row.</summary>
    public static (Layout Card, Layout Header) Section(
        this Layout ui,
        string name,
        string key,
        string icon,
        Color color
    )
    {
        var card = ui.Column(Space.XS).Named(name).Plated(Palette.Panel).Pad(Space.S).Blocking();
        var header = card.Row().Named("header").AtLeast(height: 28).Pad(Space.XS, 0, 0, 0);
        header.Icon(icon, 20).Tint(color);
        header.Heading(key).Tint(color).Grow();
        return (card, header);
    }
}
