/*
 * Builds the mailbox window and keeps the widgets that the rest of U_Letter works on. SetLetter
 * later adds the rows to the three tables, and ShowTab and UpdateButtons switch and refresh what
 * is built here. Toggles and count badges are matched to TAB_LETTER by position.
 */
namespace Zarn.Client.Ui.Social;

public partial class U_Letter
{
    private const float WindowWidth = 900;
    private const float WindowHeight = 640;

    private TabBar tabs = null!;
    private Toggle[] tabToggles = [];
    private Label[] tabCounts = [];
    private Layout table_normal = null!;
    private Layout table_attach = null!;
    private Layout table_attachCharacter = null!;
    private Label txt_btn_all = null!;
    private Entity txt_notice = null!;
    private Button btn_all = null!;
    private Button btn_delete_all = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("LETTER_TITLE", btn_Exit, WindowWidth, WindowHeight);
        tabs = dialog.Tabs();
        // The order must follow TAB_LETTER: OnTabClicked casts the index of the toggle that is on,
        // so the third one, index 2, opens ATTACH_Character.
        tabToggles =
        [
            Tab("toggle_normal", "LETTER_TAB_NORMAL", "icon_mail"),
            Tab("toggle_attach", "LETTER_TAB_ATTACH", "icon_gift"),
            Tab("toggle_attach_character", "LETTER_TAB_CHARACTER", "icon_user"),
        ];
        tabCounts = [.. tabToggles.Select(CountBadge)];

        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        table_normal = Table(lines, "table_normal");
        table_attach = Table(lines, "table_attach");
        table_attachCharacter = Table(lines, "table_attachCharacter");
        txt_notice = lines.Inside().Empty("LETTER_EMPTY", "icon_mail").Named("txt_notice").Entity;

        btn_delete_all = dialog.Footer.Button("btn_delete_all", "LETTER_DELETE_FRIENDS", btnDeleteAll, Tone.Quiet);
        btn_all = dialog.Footer.Button("btn_all", "LETTER_RECEIVE_ALL", btn_All, Tone.Primary, "icon_check");
        txt_btn_all = btn_all.Label;

        Toggle Tab(string name, string key, string icon) => tabs.Tab(name, key, OnTabClicked, icon).Grow();
    }

    /// <summary>
    /// Returns the column inside the scroll, which takes the rows. ShowTab hides a table by going
    /// two parents up from this column, so a change of nesting here must be matched there.
    /// </summary>
    private static Layout Table(Layout lines, string name) =>
        lines.Inside().Pad(Space.S).Scroll(name).Content.Inside().Column(Space.S).Named("table");

    /// <summary>
    /// Returns only the number; UpdateButtons reaches the red box as its parent and hides it at a
    /// count of zero.
    /// </summary>
    private static Label CountBadge(Toggle tab)
    {
        var badge = tab.Inside().Box(Palette.Red, 9).Named("count").Size(22, 18).Dock(Anchor.TopRight, 6, 4);
        return badge.Inside().Value(TextStyle.Caption).Tint(Palette.Text).Centered();
    }
}
