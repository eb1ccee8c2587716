/*
 * Keeps a marker over the bomb's projected position and its bar in step with the bomb's health.
 * InitTargetInfo binds the bomb and its battle mode, after which OnLateUpdate moves the marker
 * through SetPosition until ShowInfo(false) drops the bomb.
 */
namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>The site letter and the health bar that float above the bomb.</summary>
public sealed class U_FollowBomb : Piece
{
    private const float moveHeight = 50;
    private const float FullHealth = 200;
    private const float AboveScreen = 1000;

    private Label lblSiteInfo = null!;
    private ProgressBar progressBarBombHp = null!;
    private BattleModeBombClear? parentBattleMode;
    private Entity? transBomb;

    public void InitTargetInfo(BattleModeBombClear parentBattleMode, Entity? transBomb, bool isASite)
    {
        ShowInfo(transBomb != null);
        if (transBomb == null)
            return;
        (this.parentBattleMode, this.transBomb) = (parentBattleMode, transBomb);
        lblSiteInfo.Text = isASite ? "A" : "B";
        // Keeps the marker out of view until the first late update places it.
        this.At(0, AboveScreen);
    }

    /// <summary>
    /// Showing again does not bring the bomb back; after hiding, InitTargetInfo must bind it anew.
    /// </summary>
    public void ShowInfo(bool show)
    {
        if (!show)
            transBomb = null;
        Entity.SetActive(show);
    }

    public void SetPosition(Vector3 targetPos)
    {
        var point = GlobalFunction.WorldToScreenPoint(targetPos, moveHeight);
        // A negative depth means the bomb is behind the camera, where its projection would
        // mislead, so the marker is parked above the screen.
        Entity.LocalPosition = new Vector3(point.X, point.Z < 0 ? AboveScreen : point.Y, 0);
        // Health 50 gives 0.25; without a battle mode the bar is empty.
        progressBarBombHp.Value = (parentBattleMode?.BombHP ?? 0) / FullHealth;
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).AlignItems(Align.Center).At(0, AboveScreen);
        var badge = ui.Row(Space.XS).Glass().Edge(Palette.Action, 2).Pad(Space.S, 0).Height(36);
        badge.Icon("icon_bomb", 20).Tint(Palette.Action);
        lblSiteInfo = badge.Value(TextStyle.Title);
        progressBarBombHp = ui.Bar(Palette.Action, 8).Width(80);
    }

    protected override void OnLateUpdate()
    {
        if (transBomb != null)
            SetPosition(transBomb.Position);
    }
}
