/*
 * Keeps the scoreboard entries and decides when the own player earns an assist. SetHit adds up the
 * own player's damage for each victim in assist_list; setAssistPlayerDead reads that sum when
 * someone dies and then clears it, so a hit has to be recorded before the death it leads to. The
 * chicken and human counts are worked out afresh from ListPlayer on each call.
 */
namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>The damage that the own player has dealt to each victim during that victim's life.</summary>
    private readonly List<Assist> assist_list = [];

    /// <summary>Adds an entry with all counts 0 when the player has none.</summary>
    public ScoreUser getScorePlayer(int _id)
    {
        foreach (var known in score.list)
        {
            if (known.id == _id)
                return known;
        }
        var entry = new ScoreUser(_id);
        score.list.Add(entry);
        return entry;
    }

    public void removeScorePlayer(int _id) => score.list.RemoveAll(entry => entry.id == _id);

    /// <summary>The own player hit someone.</summary>
    public void SetHit(PlayerBase? _p, int _damage, bool isCritical)
    {
        if (Room.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL)
            return;
        // Stands before the null check, so a hit without a victim still reaches the gauge.
        if (MainPlayer != null)
            uiHitReward.SetHitGauge(MainPlayer, isCritical, _p);
        if (_p == null)
            return;
        var assist = AssistOn(_p);
        if (assist is null)
            assist_list.Add(assist = new Assist(_p));
        assist.setDamage(_damage);
    }

    public void setAssistPlayerDead(PlayerCommon? _p, int _shooter)
    {
        if (_p == null || IsObserverSlot())
            return;
        // A death or a kill of the own player's earns no assist, but the damage is cleared below
        // all the same, so that it cannot count towards the victim's next life.
        if (!IsMainPlayer(_p.UID) && !IsMainPlayer(_shooter) && AssistOn(_p)?.isAssist() == true)
            record.add_Assist();
        setAssistDataClear(_p);
    }

    /// <summary>
    /// The own player's death wipes the damage on all victims, another's death only that on the one
    /// who died. Entries stay in the list, and the next hit uses them again.
    /// </summary>
    public void setAssistDataClear(PlayerCommon _p)
    {
        if (IsMainPlayer(_p.UID))
            assist_list.ForEach(assist => assist.clear());
        else
            AssistOn(_p)?.clear();
    }

    /// <summary>Whoever has died counts as a chicken at once, before coming back as one.</summary>
    public int getChickenCount()
    {
        int count = 0;
        foreach (var player in ListPlayer)
        {
            if (player == null)
                continue;
            bool hasTurned =
                player.Feature is FeatureChickenPhobia { IsChicken: true } or FeatureChickenPhobia { WasDead: true };
            if (hasTurned || player.info.Dead || player.info.HP < 1)
                count++;
        }
        return count;
    }

    /// <summary>
    /// In chicken phobia, 10 listed players with 3 chickens give 7. Elsewhere the dead and the
    /// zombies are left out.
    /// </summary>
    public int getHumanCount() =>
        IsChickenPhobia
            ? ListPlayer.Count - getChickenCount()
            : ListPlayer.Count(player => player != null && !player.isZombie() && !player.info.Dead);

    private Assist? AssistOn(PlayerBase victim) => assist_list.Find(assist => assist._p == victim);
}
