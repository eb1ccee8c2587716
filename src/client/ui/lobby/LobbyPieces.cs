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

    /// <summary>
    /// Adds a slot's two empty faces: open, which the room's master clicks to close it, and closed, which the master
    /// clicks to open it. Each face's hint, for the master alone, goes in <paramref name="masterHints"/>.
    /// </summary>
    public static (Entity Open, Entity Closed) Vacancies(
        this Layout ui,
        List<Entity> masterHints,
        Action onOpen,
        Action onClosed
    ) =>
        (
            ui.Vacancy("open", "icon_plus", "ROOM_SLOT_OPEN", "ROOM_SLOT_CLOSE_HINT", onOpen, masterHints),
            ui.Vacancy("close", "icon_lock", "ROOM_SLOT_CLOSED", "ROOM_SLOT_OPEN_HINT", onClosed, masterHints)
        );

    private static Entity Vacancy(
        this Layout ui,
        string name,
        string icon,
        string key,
        string hintKey,
        Action onClick,
        List<Entity> masterHints
    )
    {
        var button = ui.HitArea(name, onClick).Fill().AsRow(Space.M).Round(Metrics.Radius).Pad(14, 0);
        var row = button.Inside();
        row.Icon(icon, 20).Tint(Palette.Line);
        row.Text(key, TextStyle.Hint).Grow();
        var hint = row.Caption(hintKey);
        masterHints.Add(hint.Entity);
        button.Skin = state =>
        {
            var isLit = hint.Entity.ActiveSelf && state != ControlState.Normal;
            button.Tint(Palette.Ink.WithAlpha(0.55f)).Edge(isLit ? Palette.Muted : Color.Clear);
            hint.Alpha = isLit ? 1 : 0;
        };
        return button.Entity;
    }
}
