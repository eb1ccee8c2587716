/*
 * Builds the achievement dialog: a count and hint above the scrolling lines, and a footer button
 * for the platform's own view. set_ItemAdd adds its rows to the table, sets their order there and
 * updates the count.
 */
namespace Zarn.Client.Ui.Records;

public sealed partial class U_Achieve
{
    private Layout table = null!;
    private Label txt_count = null!;
    private Entity txt_empty = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("ACHIEVE_TITLE", btn_Exit, 900, 640);
        var head = dialog.Row(Space.S);
        head.Icon("icon_trophy", 24).Tint(Palette.Action);
        txt_count = head.Value(TextStyle.Heading).Named("txt_count").AtLeast(width: 200);
        head.Hint("ACHIEVE_HINT").Grow().RightAligned();
        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        table = lines.Inside().Pad(Space.S).Scroll("uiScrollView").Content.Inside().Column(Space.S).Named("table");
        // Starts hidden, so the list is not called empty before set_ItemAdd has first looked at
        // the data.
        txt_empty = lines.Inside().Empty("ACHIEVE_HINT", "icon_trophy").Hidden().Entity;
        dialog
            .Footer.Button("btn_google", "ACHIEVE_PLATFORM", btn_Google, Tone.Quiet, "icon_globe")
            .Tooltip("ACHIEVE_PLATFORM_HINT");
    }
}
