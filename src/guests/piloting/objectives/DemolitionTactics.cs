namespace Zarn.Guests.Piloting.Objectives;

/// <summary>Red goes for one site together and then guards the charge. Blue splits between the sites, and runs to defuse.</summary>
internal sealed class DemolitionTactics : ObjectiveTactics
{
    private const float GuardRadius = 3.5f;

    /// <summary>Attackers wait this long, so that the defenders get to their sites and a person can take the lead.</summary>
    private const float GatherSeconds = 4;

    public override bool Play(PlayerMain me, BotBrain brain, Controls controls)
    {
        var mode = (BattleModeDemolition)Battle.GetBattleMode!;
        var attacks = me.Team == TYPE_TEAM.RED;
        var isPlanted = mode.PlantedSite != DemBombSite.Undefined;
        var choice = attacks ? mode.GetRound + DataManager.instance.room.BATTLE_INDEX : me.RoomSlot;
        if (mode.SiteAt(isPlanted ? mode.PlantedSite : DemBombSite.A + choice % 2) is not { } site)
            return true;

        if (attacks && !isPlanted && mode.GetCurrentPlayTime > GameManager.instance.GetPlayTime() - GatherSeconds)
            return Hold(me.Entity.Position, me, brain);

        var hasWork = attacks != isPlanted;
        return Hold(PostAround(site.Entity.Position, hasWork ? BombSite.Reach / 3 : GuardRadius, me), me, brain);
    }
}
