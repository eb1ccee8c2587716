namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>A line of help that shows while the aim rests on the bomb.</summary>
public sealed class U_BattleHelpMsg : Piece
{
    private Entity goMainUI = null!;
    private Label txtHelpMsg = null!;

    public void SetHelpMsg(string msg) => txtHelpMsg.Text = msg;

    protected override void Build(Layout ui)
    {
        var line = ui.Row().Glass().Pad(Space.M, Space.S).Dock(Anchor.Center, 0, -96).Entering().Hidden();
        line.Icon("icon_bomb").Tint(Palette.Action);
        txtHelpMsg = line.Value(TextStyle.Heading);
        goMainUI = line;
    }

    protected override void OnUpdate() =>
        goMainUI.SetActive(InGameMananger.Inst.CurAimPlayerHit?.ObjectType == PlayerHit.OBJECT_TYPE.Bomb);
}
