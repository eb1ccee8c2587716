/*
 * Draws a centre dot with four arms and moves the arms on every late update to match the spread of
 * the shown player's aim. OnLateUpdate chooses the spread from the player's state, and ApplyAim
 * places the arms or hides the whole group. The arms are created from Directions in order, so both
 * arrays share one index.
 */
namespace Zarn.Client.Battle.Hud.Play;

/// <summary>The crosshair. Its arms stand as far apart as the shown player's shots stray.</summary>
public sealed class U_Game_Cross : Piece
{
    private const float MeleeSpread = 5;
    private const float ArmLength = 11;
    private const float ArmWidth = 4;

    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    private Layout sight = null!;
    private Layout[] aims = [];

    /// <param name="player">None hides the crosshair.</param>
    public void ApplyAim(PlayerBase? player, float value)
    {
        sight.Entity.SetActive(player != null);
        // Half the arm's length is added to the spread. MathF.Round takes halves to the even
        // number, so a value of 5 gives 10.5 and then 10.
        for (int i = 0; i < aims.Length; i++)
            aims[i].Entity.LocalPosition = new Vector3(Directions[i] * MathF.Round(value + ArmLength / 2), 0);
    }

    protected override void Build(Layout ui)
    {
        Layout Stroke(Vector2 size) => sight.Box(Color.White).Edge(Palette.Shade).Size(size.X, size.Y).At(0, 0);

        sight = ui.Group("sight").Hidden();
        Stroke(new Vector2(ArmWidth));
        // Each arm is 12 long and 4 wide: for an upright direction, the larger of (0, 12) and (4,
        // 4) is (4, 12).
        aims =
        [
            .. Directions.Select(arm => Stroke(Vector2.Max(Vector2.Abs(arm) * (ArmLength + 1), new Vector2(ArmWidth)))),
        ];
    }

    protected override void OnLateUpdate()
    {
        if (U_Game.instance.UIPlayer is not { } player)
            return;
        // Tested first, so a chicken keeps its fixed crosshair whatever the zoom or weapon change
        // says.
        if (player.isChicken())
            ApplyAim(player, MeleeSpread);
        else if (
            player.p_cam.is_zoom
            || player.AnimMgr.IsAnimStatusByCHANGE()
            || player.AnimMgr.IsNextAnimStatusByCHANGE()
        )
            ApplyAim(null, 0);
        else
            ApplyAim(
                player,
                player.info.select_weapon == (int)TYPE_SLOT.KNIFE ? MeleeSpread : player.cross.GetAimValue()
            );
    }
}
