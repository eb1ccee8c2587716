namespace Zarn.Client.Battle.Results;

/// <summary>The gauge of the big-head mode. No room mode shows it.</summary>
public sealed class U_Game_Bighead : Piece
{
    private ProgressBar bighead_gauge = null!;

    public void init() => setHide();

    public void setHide() => bighead_gauge.SetActive(false);

    protected override void Build(Layout ui) =>
        bighead_gauge = ui.Bar(Palette.Cash).Width(240).Dock(Anchor.Bottom, 0, 104).Hidden();
}
