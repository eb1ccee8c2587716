namespace Zarn.Client.Ui.Lobby;

/// <summary>A bonus event in force, such as more gold per match. A click tells what it gives and how long it lasts.</summary>
public sealed class U_Lobby_Time_Item : Piece
{
    private Label txtEvent = null!;

    public M_TIME_EVENT? m_event { get; private set; }

    public void set(M_TIME_EVENT? timeEvent)
    {
        m_event = timeEvent;
        Entity.SetActive(timeEvent is not null);
        if (timeEvent is not null)
            txtEvent.Text = timeEvent.ToString();
    }

    /// <summary>The event's text and the time left until it ends.</summary>
    public string Description() =>
        m_event is not { } timeEvent
            ? ""
            : $"{timeEvent}\n\n{Localization.Get("TIME_REMAIN")}{TimeManager.instance.getRemainString(long.TryParse(timeEvent.TIME, out var end) ? end : 0)}";

    public void btn() => ToolTip.Show(Description());

    protected override void Build(Layout ui)
    {
        var button = ui.Tile("btn_time_event", btn)
            .AsRow(Space.S)
            .Plated(Palette.Panel)
            .Pad(Space.S, Space.XS)
            .Height(48);
        button.Inside().Icon("icon_clock", 24).Tint(Palette.Action);
        txtEvent = button.Inside().Heading();
    }
}
