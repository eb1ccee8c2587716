namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>The name of the player in one room slot: a team-mate's always, an enemy's while the radar boost lasts.</summary>
public sealed class U_Game_Target_Item : Piece
{
    private const float Lift = 28;

    public int slot_index;

    private Label txt = null!;
    private Sprite img_back = null!;

    protected override bool StartsHidden => true;

    public void setDisplay()
    {
        var game = U_Game.instance;
        if (game.PlayerInSlot(slot_index) is not { } player || game.UIPlayer is not { } shown || player == shown)
        {
            unSet();
            return;
        }
        bool is_team = game.isTeamMate(shown.UID, player.UID);
        var point = GlobalFunction.WorldToScreenPoint(player.t_eye.Position, Lift);
        if ((!is_team && game.f_boostRadar <= 0) || point.Z < 0)
            unSet();
        else
            set(player, point with { Z = 0 }, is_team);
    }

    public void set(PlayerBase p, Vector3 pos, bool is_team)
    {
        string name = DataManager.instance.room.GetPlayer(p.UID)?.NAME ?? p.UName;
        if (txt.Text != name)
            txt.Text = name;
        txt.Color = is_team ? GameUIManager.instance.ColorParty : GameUIManager.instance.ColorEnemy;
        img_back.Color = txt.Color;
        Entity.LocalPosition = pos;
        Entity.SetActive(true);
    }

    public void unSet() => Entity.SetActive(false);

    protected override void Build(Layout ui)
    {
        ui.AsColumn(0).AlignItems(Align.Center).At(0, 0);
        txt = ui.Value(TextStyle.Small).Verbatim().Outlined();
        img_back = ui.Icon("hud_pointer", 12);
    }
}
