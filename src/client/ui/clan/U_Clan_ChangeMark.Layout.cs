/*
 * Builds the dialog for changing the clan's mark: the current and the new mark on the left, and on
 * the right one horizontal strip of choices for each layer. The strips start empty, and their
 * scroll views and content layouts are kept for filling and scrolling. The cost and the buttons
 * sit in the footer.
 */
namespace Zarn.Client.Ui.Clan;

public partial class U_Clan_ChangeMark
{
    /// <summary>
    /// One cell plus the gap after it. The gap has to stay equal to the one given to Scroll in
    /// Build, or positions reckoned from this width drift further with each cell.
    /// </summary>
    private const float CellWidth = U_Clan_ChangeMark_Item.CellSize + Space.S;

    private static readonly string[] LayerKeys =
    [
        "CLAN_UI_LAYER_BACK",
        "CLAN_UI_LAYER_BORDER",
        "CLAN_UI_LAYER_SIDE",
        "CLAN_UI_LAYER_TOP",
    ];

    private MarkClan mark_now = null!;
    private MarkClan mark_change = null!;
    private ScrollView[] scrollViews = [];
    private Layout[] markGrids = [];
    private Button btn_change = null!;
    private Label txt_Cost = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("CLAN_MARK_CHANGE_1", btn_Exit, 900);
        var body = dialog.Row(Space.L).AlignItems(Align.Stretch);
        var previews = body.Column(Space.M).Width(200).AlignItems(Align.Center);
        previews.Caption("CLAN_UI_CURRENT").Muted();
        mark_now = previews.Piece<MarkClan>().Size(96);
        previews.Icon("icon_down", 24).Tint(Palette.Muted);
        previews.Caption("CLAN_UI_NEW").Muted();
        mark_change = previews.Piece<MarkClan>().Size(120);

        var layers = body.Column(Space.S).Grow();
        var views = new List<ScrollView>();
        var grids = new List<Layout>();
        // LayerKeys, scrollViews and markGrids share one index, so the order of the keys fixes
        // which strip belongs to which layer: index 0 is the back, index 3 the top.
        foreach (var key in LayerKeys)
        {
            layers.Caption(key).Muted();
            var view = layers
                .Scroll($"scroll_{key}", gap: Space.S, horizontal: true)
                .Height(U_Clan_ChangeMark_Item.CellSize + Space.M);
            views.Add(view);
            grids.Add(view.Content.Inside());
        }
        (scrollViews, markGrids) = ([.. views], [.. grids]);

        txt_Cost = dialog.Footer.Caption().Named("txt_Cost").Muted();
        dialog.Footer.Spacer();
        dialog.Footer.Button("btn_cancel", "CANCEL", btn_Exit, Tone.Quiet);
        btn_change = dialog.Footer.Button("btn_change", "CLAN_MARK_CHANGE_1", btn_Change, Tone.Primary, "icon_check");
    }
}
