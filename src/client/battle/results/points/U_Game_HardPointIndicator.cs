/*
 * Adds timed scaling of the badge to the marker that follows a zone. After set, a chain of delayed
 * calls waits for the start message, pops the badge in and bounces it for a while. When the own
 * player enters a zone, a second cycle of waiting and bouncing takes over and repeats until the
 * player leaves. Two flags tell StopBounce whether to schedule the next round.
 */
namespace Zarn.Client.Battle.Results.Points;

/// <summary>The zone's indicator, which calls for attention as the match starts and while the own player captures.</summary>
public sealed class U_Game_HardPointIndicator : U_Game_FlagIndicator
{
    private const float bounce_end_time = 2.1f;

    private ScaleTween bounce_object = null!;
    private ScaleTween start_object = null!;
    private bool bIsVolumeBounce;
    private bool bInOurVolume;

    private static U_Game Game => U_Game.instance;
    private static U_Game_HardPoint Settings => Game.hardpoint_ui;

    public override void set(Entity? t)
    {
        base.set(t);
        CancelInvoke();
        // Must come before StopBounce, which would otherwise see the old flags and schedule
        // another bounce.
        bIsVolumeBounce = bInOurVolume = false;
        StopBounce();
        Invoke(StartScale, Game.emblem_ui.START_MESSAGE_LIFE_TIME);
    }

    public void OnEnterPlayer(PlayerCommon player)
    {
        if (!IsOwnView(player))
            return;
        bIsVolumeBounce = bInOurVolume = true;
        // Drops a bounce already waiting, so that only one chain of calls runs.
        CancelInvoke(StartBounce);
        Invoke(StartBounce, Settings.IN_OUR_OCCUPY_VOLUME_NOTI_TIME);
    }

    public void OnExitPlayer(PlayerCommon player, bool IsDead)
    {
        if (!IsOwnView(player))
            return;
        // bIsVolumeBounce stays set. A bounce in progress plays until its pending StopBounce,
        // which then finds the player gone and does not repeat.
        bInOurVolume = false;
        CancelInvoke(StartBounce);
    }

    protected override void Build(Layout ui)
    {
        base.Build(ui);
        start_object = Badge.Scale(2.2f, 1, 0.4f);
        bounce_object = Badge.Scale(1, 1.25f, 0.35f).PingPong();
    }

    /// <summary>
    /// False while the own player is watching someone else.
    /// </summary>
    private static bool IsOwnView(PlayerCommon player) => player == Game.MainPlayer && player == Game.UIPlayer;

    private void StartScale()
    {
        start_object.Restart();
        Invoke(StartBounce, start_object.Duration);
    }

    private void StartBounce()
    {
        bounce_object.Play();
        Invoke(StopBounce, bIsVolumeBounce ? Settings.IN_OUR_OCCUPY_VOLUME_BOUNCE_TIME : bounce_end_time);
    }

    private void StopBounce()
    {
        bounce_object.Stop();
        bounce_object.Rewind();
        // With the default settings a round is 2 s of rest and 3.5 s of bouncing, 5.5 s in all.
        if (bIsVolumeBounce && bInOurVolume && Settings.B_IN_OUT_OCCUPY_VOLUME_BOUNCE_REPEAT)
            Invoke(StartBounce, Settings.IN_OUR_OCCUPY_VOLUME_NOTI_TIME);
    }
}
