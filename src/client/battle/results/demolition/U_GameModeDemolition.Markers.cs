/*
 * Places the two site markers and lets a defender discover the charge. UpdateMarker hides or shows
 * each marker by the owner's state and distance, then passes a site in view on to
 * CheckEchoBombSite. The shared m_eSite links the two: a search runs only while it is undefined,
 * and once it names a site, that marker shows the charge.
 */
namespace Zarn.Client.Battle.Results.Demolition;

public sealed partial class U_GameModeDemolition
{
    private const float m_fMarkerBlindDist = 4;
    private const float SightRange = 20;

    /// <summary>How high above a site the line of sight that finds the charge ends.</summary>
    private const float MarkerLift = 1.2f;

    /// <summary>
    /// Index 0 belongs to site A, whose number is 1; TargetOf gives null for a site out of range.
    /// </summary>
    private Entity?[] m_transTarget = [];

    /// <summary>Where this player knows the charge to be.</summary>
    private DemBombSite m_eSite;

    public void SetMarkTarget(Entity?[] transforms) => m_transTarget = transforms;

    private Entity? TargetOf(DemBombSite site) =>
        site > 0 && (int)site <= m_transTarget.Length ? m_transTarget[(int)site - 1] : null;

    private void UpdateMarker()
    {
        var owner = Game.MainPlayer.OrNull();
        for (var site = DemBombSite.A; site <= DemBombSite.B; site++)
        {
            var marker = panel.Markers[(int)site - 1];
            if (owner is not { info.Dead: false } || TargetOf(site) is not { } target)
            {
                marker.Hidden();
                continue;
            }

            var spot = target.Position + Vector3.UnitY * MarkerLift;
            var view = owner.p_cam.cam.WorldToViewport(target.Position);
            var distance = Vector3.Distance(owner.Entity.Position, target.Position);
            // Within 4 units the marker hides, but the sight test below still runs.
            marker.Entity.SetActive(distance > m_fMarkerBlindDist);
            marker.Show(view, distance, hasBomb: site == m_eSite);
            // Only the middle of the picture counts, from 0.2 to 0.8 of its height, and the depth
            // Z must be positive, which leaves out sites behind the player.
            if (view is { X: > 0 and < 1, Y: >= 0.2f and < 0.8f, Z: > 0 and <= SightRange })
                CheckEchoBombSite(owner, site, spot);
        }
    }

    /// <summary>A defender with a clear view of a site finds out whether the charge is there.</summary>
    private void CheckEchoBombSite(PlayerCommon owner, DemBombSite site, Vector3 spot)
    {
        var isSearching =
            owner.Team == TYPE_TEAM.BLUE && panel.CountDown.Entity.ActiveSelf && m_eSite == DemBombSite.Undefined;
        if (
            isSearching
            && !PhysicsScene.Linecast(owner.GetBulletFirePos(), spot, QueryFilter.Obstacles(GameLayers.WorldMask))
        )
            Game.OnEvent(UIDefine.UIMsg.INGAME_DEMOL_FIND_BOMB_CONFIRM, (int)site - 1);
    }
}
