/*
 * Scans the players every 0.1 seconds in bomb clear and offers each dead team-mate to both pools
 * of markers. The markers decide for themselves: InitTargetInfo accepts a body only at the
 * distance that suits its kind, and a marker whose GetPlayer is null is free. OnUpdate passes the
 * use key on to one reachable marker as a press and a release.
 */
namespace Zarn.Client.Battle.Hud.Revival;

/// <summary>Keeps a marker on every fallen team-mate in bomb clear: one to hold when in reach, else one that only counts down.</summary>
public sealed class U_FollowReBirth : Piece
{
    private const float ScanPeriod = 0.1f;

    private readonly List<U_FollowReBirthItem> listTarget = [];
    private readonly List<U_FollowDeadInfoItem> listDeadInfo = [];

    /// <summary>The marker that the use key is holding down.</summary>
    private U_FollowReBirthItem? heldByKey;

    protected override void Build(Layout ui) => ui.Fill();

    protected override void OnEnable()
    {
        // Keeps a second activation from adding another scan to a running one.
        CancelInvoke(onInvokeRepeating);
        if (DataManager.instance.room.MODE == TYPE_ROOM.MODE_BOMBCLEAR)
            InvokeRepeating(onInvokeRepeating, 0, ScanPeriod);
    }

    protected override void OnUpdate()
    {
        // Also ends the press when the marker has freed itself. If the key is still down, the next
        // update can take another marker.
        if (heldByKey != null && (!U_Input.IsUseHeld || heldByKey.GetPlayer == null))
        {
            heldByKey.OnRelease();
            heldByKey = null;
        }
        else if (heldByKey == null && U_Input.IsUseHeld)
        {
            // Takes the first occupied marker in the list, not the nearest body.
            heldByKey = listTarget.Find(static marker => marker.GetPlayer != null);
            heldByKey?.OnPress();
        }
    }

    private void onInvokeRepeating()
    {
        var game = U_Game.instance;
        if (game.MainPlayer.OrNull() is not { } own)
            return;
        foreach (var player in game.ListPlayer)
        {
            if (!player.info.Dead || player == own || player.Team != own.Team)
                continue;
            Bind(listTarget, player);
            Bind(listDeadInfo, player);
        }
    }

    private void Bind<T>(List<T> markers, PlayerCommon player)
        where T : FallenMarker, new()
    {
        // The whole list is searched before a free marker is used, because the player's own marker
        // may stand behind a free one and would otherwise be doubled.
        T? free = null;
        foreach (var marker in markers)
        {
            if (marker.GetPlayer == player)
                return;
            free ??= marker.GetPlayer == null ? marker : null;
        }
        if (free is null)
            markers.Add(free = Layout.Of(Entity).Piece<T>());
        // May refuse the player, which leaves the marker free for the next one.
        free.InitTargetInfo(player);
    }
}
