/*
 * Fills one bonus entry and opens its info panel while the icon is held. Build lays out the row
 * and wires press and release, and InitHotTimeEvent then copies one event into it, so Build has to
 * come first: the widget fields are null until then. The panel's active state is the only record
 * of open or closed, which is why IsInfoOpen reads it back.
 */
namespace Zarn.Client.Ui.Records;

/// <summary>
/// One period of raised gold or experience: its icon, rate and period. Holding the icon opens a line that says what
/// the bonus is and how long it has left; letting go closes it.
/// </summary>
public sealed class U_Slot_HotTimeEvent : Piece
{
    private Sprite sprEventType = null!;
    private Label txtEventPercent = null!;
    private Label txtEventInfo = null!;
    private Label txtEventInfoTime = null!;
    private Entity animEventInfo = null!;

    public HOT_TIME_EVENT? Event { get; private set; }

    public bool IsInfoOpen => animEventInfo.ActiveSelf;

    public void InitHotTimeEvent(HOT_TIME_EVENT hotTime)
    {
        Event = hotTime;
        // A type other than gold or experience gets an empty icon name and type word, and the slot
        // still shows its rate and period.
        var (icon, type) = hotTime.TYPE switch
        {
            TYPE_HOTTIME_EVENT.GOLD => ("icon_common_gold_00", Localization.Get("GOLD")),
            TYPE_HOTTIME_EVENT.EXP => ("icon_common_exp", Localization.Get("EXP")),
            _ => ("", ""),
        };
        sprEventType.SpriteName = icon;
        txtEventPercent.Text = $"{hotTime.RATE}%";
        txtEventInfo.Text = Localization.Format("HOTTIME_EVENT_TEXT_001", type, hotTime.RATE);
        var times = TimeManager.instance;
        var (start, end) = (times.GetLocalShotTime(hotTime.START_TIME), times.GetLocalShotTime(hotTime.END_TIME));
        // With either end unknown the period stays blank, so half a range is not shown.
        txtEventInfoTime.Text = start is null || end is null ? "" : $"{start} ~ {end}";
        // A slot that is filled again starts closed, even if its panel was open for the event
        // before.
        animEventInfo.SetActive(false);
    }

    public void OnPress_Icon() => animEventInfo.SetActive(true);

    public void OnRelease_Icon() => animEventInfo.SetActive(false);

    protected override void Build(Layout ui)
    {
        ui.AsRow(Space.S).Plated(Palette.Panel).Pad(Space.S, Space.XS).Height(48);
        // The panel follows the hold through this pair of handlers; without the release one it
        // would stay open.
        var press = ui.HitArea("btn_icon", null).Size(32).Tooltip("HOTTIME_HOLD");
        press.Pressed.Add(OnPress_Icon);
        press.Released.Add(OnRelease_Icon);
        sprEventType = press.Inside().Icon("", 28);
        var text = ui.Column(0);
        txtEventPercent = text.Value(TextStyle.Heading).Tint(Palette.Action);
        txtEventInfoTime = text.Value(TextStyle.Hint);
        animEventInfo = ui.Group("info")
            .Plated(Palette.Raised)
            .Pad(Space.S, Space.XS)
            .Dock(Anchor.Top, 0, -56)
            .With(info => txtEventInfo = info.Value(TextStyle.Small))
            .Hidden();
    }
}
