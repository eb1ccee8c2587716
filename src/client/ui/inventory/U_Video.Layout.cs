/*
 * Lays an input-blocking backdrop over the screen with a close button in the corner and a card in
 * the middle, and keeps the card's label and bar in fields because ShowLeft rewrites both as the
 * seconds run down.
 */
namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_Video
{
    private Label countdown = null!;
    private ProgressBar bar = null!;

    protected override void Build(Layout ui)
    {
        var screen = ui.Group("video").Fill().Gradient(Color.Rgb(0x2A1E4F), Palette.Ink).Blocking();
        screen.IconButton("btn_close_video", "icon_close", "SHOP_VIDEO_CLOSE", btn_Exit).Dock(Anchor.TopRight, 24, 24);
        var card = screen.Column(Space.M).AlignItems(Align.Center).Dock(Anchor.Center).Entering();
        card.Icon("icon_play", 96).Tint(Palette.Action);
        card.Text("SHOP_VIDEO_TITLE", TextStyle.Display);
        countdown = card.Value(TextStyle.Heading).Muted();
        bar = card.Bar(Palette.Action).Width(420);
    }
}
