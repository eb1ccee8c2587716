/*
 * Lays out the loading screen and fills it for one map. Build creates the picture, labels and bar
 * that ShowMap writes to, so ShowMap can only be called after it.
 */
namespace Zarn.Client.Battle.Hud.Screens;

public sealed partial class U_Game_Loading
{
    private const int TipCount = 6;

    private Sprite imgMap = null!;
    private Label txtMode = null!;
    private Label txtMap = null!;
    private Label txtTip = null!;
    private Label txtStatus = null!;
    private ProgressBar progress = null!;

    /// <summary>Above the fade that the waiting room leaves behind, below toasts.</summary>
    protected override int InitialDepth => Depths.Fade + 1;

    protected override void Build(Layout ui)
    {
        ui.Backdrop();
        imgMap = ui.Sprite("", SpriteMode.Cover).Fill();
        // Runs from clear to ink over the bottom of the picture, which keeps the caption readable
        // on a bright map.
        ui.Group("shade").Dock(Anchor.Bottom).FillWidth().Height(380).Gradient(Palette.Ink.WithAlpha(0), Palette.Ink);

        var caption = ui.Column(Space.S).Dock(Anchor.Bottom, 0, 48).FillWidth(64);
        txtMode = caption.Title().Tint(Palette.Action).Outlined();
        txtMap = caption.Value(TextStyle.Display).FontSize(72).Outlined();
        progress = caption.Bar(Palette.Action, 8);
        var footer = caption.Row(12).AtLeast(height: 40);
        footer.Icon("icon_info").Tint(Palette.Action);
        // A long tip takes a second line rather than a smaller size.
        txtTip = footer.Paragraph().Grow();
        txtStatus = footer.Heading().Muted();
        footer.Spinner(24);
    }

    /// <summary>
    /// Without a map the picture name and title become null, while the mode, tip and status are
    /// still filled in.
    /// </summary>
    private void ShowMap(T_MAP? map, TYPE_ROOM mode)
    {
        imgMap.SpriteName = map?.GetWideIconName();
        txtMap.Text = map?.GetNameTitle();
        txtMode.Text = UIRoomDefine.GetRoomModeTitle(mode);
        // The added 1 lets the last tip come up, as the upper bound is left out: keys run from
        // LOADING_TIP_1 to LOADING_TIP_6.
        txtTip.Key = $"LOADING_TIP_{Rng.Range(1, TipCount + 1)}";
        txtStatus.Key = "LOADING_MAP";
        progress.Value = 0.2f;
    }
}
