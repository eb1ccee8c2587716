/*
 * Builds and holds the pieces of the demolition HUD, which the round's game mode drives through
 * the getters. Clear hides them but keeps them built, so that the next round can use the same
 * panel.
 */
namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>The widgets of the demolition HUD.</summary>
public sealed class DemolitionPanel : Piece
{
    public Entity WaitGauge { get; private set; } = null!;
    public RoundMsg Message { get; private set; } = null!;
    public C4CountDown CountDown { get; private set; } = null!;
    public C4Gauge Work { get; private set; } = null!;
    public C4Marker[] Markers { get; private set; } = [];

    public void Clear()
    {
        WaitGauge.SetActive(false);
        Message.Clear();
        CountDown.Hidden();
        Work.Hidden();
        foreach (var marker in Markers)
            marker.Hidden();
    }

    protected override void Build(Layout ui)
    {
        ui.Fill();
        // The order matters: a marker is found by its site's number less one, so A must be at 0
        // and B at 1.
        Markers = [ui.Piece<C4Marker>("markerA").Lettered("A"), ui.Piece<C4Marker>("markerB").Lettered("B")];
        CountDown = ui.Piece<C4CountDown>("C4_Time");
        Work = ui.Piece<C4Gauge>("C4_Gauge");
        Message = ui.Piece<RoundMsg>("MESSAGE");

        var wait = ui.Column().Named("CircleGauge").AlignItems(Align.Center).Dock(Anchor.Top, 0, 136).Entering();
        U_GameGauge.Build(wait);
        WaitGauge = wait;
    }
}
