namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// The three looks of a player's slot, in a waiting room and in a clan party alike: the player who sits in it (rank,
/// name, crown and ready tag, with a border for the own slot), an open seat and a closed one. Only the master sees
/// the seats' hints, since only the master can open or close them.
/// </summary>
public sealed class SlotFaces
{
    private readonly List<Entity> masterHints = [];

    /// <param name="endPad">The room left at the end of the player's row.</param>
    /// <param name="nameWidth">The widest the name may be.</param>
    /// <param name="beforeName">Adds what stands between the rank and the name.</param>
    public SlotFaces(
        Layout ui,
        float endPad,
        float nameWidth,
        Action onOpen,
        Action onClosed,
        Action<Layout>? beforeName = null
    )
    {
        Row = ui.Row().Named("user").Fill().Tint(Palette.Raised).Round(Metrics.Radius).Pad(Space.S, 0, endPad, 0);
        User = Row;
        Own = Row.Group("my").Fill().Round(Metrics.Radius).Edge(Palette.Action, 2);
        Mark = Row.Piece<Mark>();
        beforeName?.Invoke(Row);
        Name = Row.Value().Named("txt_name").Verbatim().AtMost(width: nameWidth);
        Master = Row.Icon("icon_crown", 20).Tint(Palette.Action).Entity;
        Row.Spacer();
        Ready = Row.Tag(null, Palette.Good).Named("txt_ready");
        (Open, Closed) = ui.Vacancies(masterHints, onOpen, onClosed);
    }

    /// <summary>The player's row, for what follows the ready tag.</summary>
    public Layout Row { get; }

    public Entity User { get; }
    public Entity Open { get; }
    public Entity Closed { get; }

    /// <summary>The border of the player's own slot.</summary>
    public Entity Own { get; }

    /// <summary>The crown of the room's or the party's master.</summary>
    public Entity Master { get; }

    public Mark Mark { get; }
    public Label Name { get; }
    public Label Ready { get; }

    /// <summary>Shows the given one of the three looks and hides the other two.</summary>
    public void Show(Entity look)
    {
        foreach (var other in (ReadOnlySpan<Entity>)[User, Open, Closed])
            other.SetActive(other == look);
    }

    public void ShowMasterHints(bool isMaster)
    {
        foreach (var hint in masterHints)
            hint.SetActive(isMaster);
    }
}
