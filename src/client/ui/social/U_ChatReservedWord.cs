namespace Zarn.Client.Ui.Social;

// TODO: not built yet
/// <summary>The quick chat phrases of the battle HUD.</summary>
public sealed class U_ChatReservedWord : Piece
{
    protected override bool StartsHidden => true;

    public void View(bool IsView) => Entity.SetActive(IsView);

    protected override void Build(Layout ui) { }
}
