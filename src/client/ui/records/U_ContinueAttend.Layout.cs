/*
 * Builds the dialog of the seven-day attendance: title and period, a row of day cards, and an OK
 * button. Card makes one day's card and returns the parts that change, which Build spreads over
 * parallel arrays. Index day - 1 means the same day in each array, and DrawDay relies on that when
 * it fills them. The dialog's own exit and the OK button share btn_Exit, which moves to the next
 * event while one is left.
 */
namespace Zarn.Client.Ui.Records;

public sealed partial class U_ContinueAttend
{
    private const float CardWidth = 116;

    private Label txt_title = null!;
    private Label txt_time = null!;
    /// <summary>
    /// Holds the whole cards, not their icons: DrawDay dims everything below a card through it.
    /// </summary>
    private Entity[] dayIcon = [];
    private Entity[] img_on_taken = [];
    private Entity[] img_highlight = [];
    private Sprite[] icon_item = [];
    private Label[] txt_name = [];
    private Label[] txt_num = [];

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("7DAY_DAILY_ATTEND_TEXT_0001", btn_Exit, 960);
        var head = dialog.Column(Space.XS).AlignItems(Align.Center);
        txt_title = head.Value(TextStyle.Title).Named("txt_title").Centered();
        txt_time = head.Value(TextStyle.Small).Named("txt_time").Centered().Muted();
        head.Hint("ATTEND_SERIAL_HINT").Centered();

        var days = dialog.Row(Space.S).Named("days").AlignSelf(Align.Center);
        // ToArray is needed because Select is lazy: without it, each of the six lists below would
        // run Card again and add another seven cards to the row.
        var cards = Enumerable.Range(1, DAYCOUNT).Select(day => Card(days, day)).ToArray();
        dayIcon = [.. cards.Select(card => card.Card)];
        img_on_taken = [.. cards.Select(card => card.Taken)];
        img_highlight = [.. cards.Select(card => card.Highlight)];
        icon_item = [.. cards.Select(card => card.Icon)];
        txt_name = [.. cards.Select(card => card.Name)];
        txt_num = [.. cards.Select(card => card.Num)];

        dialog.Footer.Button("btn_ok", "OK", btn_Exit, Tone.Primary);
    }

    private static (Entity Card, Entity Taken, Entity Highlight, Sprite Icon, Label Name, Label Num) Card(
        Layout days,
        int day
    )
    {
        var card = days.Group($"day_{day}").Size(CardWidth, 168);
        // The plate of the last day is lighter, which sets it apart from the other six.
        card.Inside()
            .Box(day == DAYCOUNT ? Palette.Raised.Lighter(0.08f) : Palette.Raised, Metrics.Radius)
            .Edge(Palette.Line);
        var highlight = card.Inside()
            .Box(Palette.Action.WithAlpha(0.14f), Metrics.Radius)
            .Named("img_highlight")
            .Edge(Palette.Action, 2)
            .Hidden();
        var column = card.Inside().Column(Space.XS).AlignItems(Align.Center).Pad(Space.S);
        column.Value(Localization.Format("ATTEND_SERIAL_DAY", day), TextStyle.Heading).Named("txt_day").Centered();
        var art = column.Group("art").Size(64, 56);
        // The sprite is a placeholder until DrawDay sets the day's own. DrawDay also scales this
        // size of 48: 1.4 for gold gives about 67, 0.68 for a box gives about 33.
        var icon = art.Inside().Sprite("icon_common_gold_01").Named("icon_item").Size(48);
        var name = column.Value(TextStyle.Small).Named("txt_name").Centered().Verbatim();
        name.Fit = TextFit.Shrink;
        var num = column.Value(TextStyle.Heading).Named("txt_num").Centered().Tint(Palette.Action).Verbatim();
        var taken = card.Inside().Group("img_on_taken").Dock(Anchor.BottomRight, 6, 6).Size(24).Hidden();
        taken.Inside().Box(Palette.Good, 12).Size(24);
        taken.Inside().Icon("icon_check", 16).Tint(Palette.Ink);
        return (card.Entity, taken.Entity, highlight.Entity, icon, name, num);
    }
}
