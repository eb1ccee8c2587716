namespace Zarn.Client.Ui.Lobby;

// TODO: not built yet
public partial class U_SingleParty : Piece
{
    public void Init(M_PLAYER? bot, int slot) { }

    public void SetWeapon(M_WEAPON weapon) { }

    protected override void Build(Layout ui) { }
}
