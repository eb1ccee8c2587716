/*
 * Keeps a player's invincible flag, its end time and the visible effect in step. Start and Set
 * write flag and time together, Force can pin them, and repeated Update calls end the protection
 * and switch the effect.
 */
namespace Zarn.Client.Battle.Combat.Players;

/// <summary>The protection of a fresh spawn, and the effect that shows it.</summary>
internal sealed class Invincibility(PlayerCommon player)
{
    private float endsAt;
    private bool isLocked;
    private Entity? effect;

    private static float Duration =>
        DataManager.instance.room.MODE == TYPE_ROOM.MODE_HARDPOINT
            ? U_Game.instance.hardpoint_ui.INVINCIBLE_TIME
            : GlobalConst.InvincibleTime;

    public void Start() => Set(Duration > 0);

    public void Set(bool isInvincible)
    {
        if (!isLocked)
            (player.info.IsInvincible, endsAt) = (isInvincible, Clock.Time + Duration);
    }

    public void Force(bool isInvincible, bool locked)
    {
        isLocked = false;
        Set(isInvincible);
        isLocked = locked;
    }

    public void Update()
    {
        // A locked flag outlasts its time, because Set does nothing under a lock. A player owned
        // elsewhere does not time out here.
        if (player.info.IsInvincible && player.IsOwned && Clock.Time >= endsAt)
            Set(false);
        bool shows = player.info.IsInvincible && player.Body.IsVisible;
        if (shows && effect == null)
            effect = ParticleManager.instance.GetInvincibleEffect(player.Team).Copy(player.t_body);
        effect?.SetActive(shows);
    }
}
