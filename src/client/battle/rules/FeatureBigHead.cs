/*
 * Scales a player's head by a kill count that death resets. AddKill and OnDead only announce the
 * new count; the count and the size change in changeBigHeadMode, which PacketEvent calls with the
 * count it receives.
 */
namespace Zarn.Client.Battle.Rules;

/// <summary>A head that swells with each kill. No room mode hands it out.</summary>
public sealed class FeatureBigHead(PlayerCommon player) : FeatureBase(player)
{
    private const float GrowthPerKill = 0.25f;
    private const int KillsToFullSize = 4;

    private int killCount;

    public override void AddKill() => Announce(killCount + 1);

    public override void OnDead() => Announce(0);

    /// <param name="data">The player's id and kill count.</param>
    public override void PacketEvent(object? data)
    {
        if (data is IReadOnlyList<int> and [_, var kills])
            changeBigHeadMode(kills);
    }

    public void changeBigHeadMode(int kills)
    {
        // A fifth kill announces 5 and is held at 4, so the scale stays between 1 and 2. Two kills
        // give 1 + 2 * 0.25 = 1.5.
        killCount = Math.Clamp(kills, 0, KillsToFullSize);
        Player.t_head.LocalScale = new Vector3(1 + killCount * GrowthPerKill);
        if (!Player.IsMainPlayer)
            return;
        U_Game.instance.play_ui.ui_button.ShowWaeponButton(killCount < KillsToFullSize);
        U_Game.instance.set_WeaponImage(Player.info.select_weapon);
    }

    /// <summary>
    /// Only the own player's copy sends; copies of other players stay silent.
    /// </summary>
    private void Announce(int kills)
    {
        if (Player.IsMainPlayer)
            BigHeadState.Broadcast(kills);
    }
}
