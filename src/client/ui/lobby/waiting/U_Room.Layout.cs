namespace Zarn.Client.Ui.Lobby.Waiting;

public sealed partial class U_Room
{
    /// <summary>Holds the slot lists of the layouts made so far, of which one is shown.</summary>
    private Layout lists = null!;
    private RoomInfoPanel info = null!;

    protected override void Build(Layout ui)
    {
        const float margin = Metrics.ScreenMargin;
        const float top = Metrics.TopBar + Space.M;
        lists = ui.Column().Named("lists").Dock(Anchor.TopLeft, margin, top).Width(400).Entering(-24, 0);
        info = ui.Piece<RoomInfoPanel>("info")
            .Dock(Anchor.TopRight, margin, top)
            .Size(360, UiRoot.Height - top - margin)
            .Entering(24, 0);
    }
}
