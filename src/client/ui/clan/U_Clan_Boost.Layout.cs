/*
 * Builds the booster dialog with its hint, an empty notice and a scrolling list, whose content
 * layout is kept so that OnOpen can add rows to it.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_Boost
{
    private Layout list = null!;
    private Entity empty = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_BOOST_1", btn_Exit, 560, 520);
        dialog.Paragraph("CLAN_BOOST_HINT").Muted();
        empty = dialog.Empty("CLAN_BOOST_NONE", "icon_bolt").Entity;
        list = dialog.Scroll("uiScroll", gap: Space.XS).Content.Inside();
        dialog.Footer.Button("btn_Close", "OK", btn_Exit, Tone.Primary);
    }
}
