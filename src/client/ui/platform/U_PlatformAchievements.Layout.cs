/*
 * Builds the dialog for the platform's achievements: a head with the count above a plated box. The
 * box holds both the scrolling rows and the empty notice, and View shows the notice only when
 * nothing is unlocked.
 */
namespace Zarn.Client.Ui.Platform;

public sealed partial class U_PlatformAchievements
{
    private PiecePool<U_PlatformAchievements_Item> rows = null!;
    private Entity empty = null!;
    private Label txt_count = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("PLATFORM_ACHIEVE_TITLE", btn_Exit, 640, 560);
        var head = dialog.Row(Space.S).Named("head");
        head.Icon("icon_trophy", 20).Tint(Palette.Action);
        txt_count = head.Value(TextStyle.Heading).Named("txt_count");
        var list = dialog.Group("list").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        rows = new(list.Inside().Pad(Space.S).Scroll("scroll").Content.Inside().Column(Space.S));
        empty = list.Inside().Empty("PLATFORM_ACHIEVE_EMPTY", "icon_trophy").Entity;
    }
}
