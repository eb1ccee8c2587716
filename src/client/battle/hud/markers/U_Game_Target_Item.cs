namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>The name of the enemy in one room slot, seen through walls while the radar boost lasts.</summary>
public sealed class U_Game_Target_Item : Piece
{
    private const float Lift = 28;

    public int slot_index;

    private Label txt = null!;

    protected override bool StartsHidden => true;

    public void setDisplay()
    {
        var game = U_Game.instance;
        var player = game.f_boostRadar > 0 ? game.PlayerInSlot(slot_index) : null;
        if (
            player is null
            || player.info.Dead
            || game.UIPlayer is not { } shown
            || game.isTeamMate(shown.UID, player.UID)
        )
        {
            unSet();
            return;
        }
        var point = GlobalFunction.WorldToScreenPoint(player.t_eye.Position, Lift);
        Entity.SetActive(point.Z >= 0);
        Entity.LocalPosition = point with { Z = 0 };
        txt.Text = player.UName;
    }

    public void unSet() => Entity.SetActive(false);

    protected override void Build(Layout ui)
    {
        ui.AsColumn(0).AlignItems(Align.Center).At(0, 0);
        txt = ui.Value(TextStyle.Small).Tint(Palette.Red).Verbatim().Outlined();
        ui.Icon("hud_pointer", 12).Tint(Palette.Red);
    }
}
