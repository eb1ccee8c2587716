namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>The tags over team-mates, the tag of the enemy under the aim, and the names that the radar boost reveals.</summary>
public sealed class U_Game_FollowTargetInfo : Piece
{
    private const int PlayerSlots = 16;

    /// <summary>Between two plates that would lie on each other.</summary>
    private const float PlateGap = 4;

    private static readonly Comparison<U_Game_FollowTargetInfoItem> NearestFirst = (a, b) =>
        a.Distance.CompareTo(b.Distance);

    private readonly List<U_Game_FollowTargetInfoItem> shownAllies = [];

    private readonly List<U_Game_FollowTargetInfoItem> listAllyTarget = [];
    private U_Game_FollowTargetInfoItem uiEnemyTargetItem = null!;
    private U_Game_Target_Item[] radarTags = [];

    private static U_Game Game => U_Game.instance;

    /// <summary>Whether a player is on the side of the own player, or for an observer on that of the watched one.</summary>
    public static bool IsAlly(int uid) =>
        Game.isTeamMate(Game.IsObserverSlot() ? Game.UIPlayer?.UID ?? 0 : DataManager.instance.player.ID, uid);

    /// <summary>Whether a player is a team-mate of the signed-in account: those are the players who get a tag.</summary>
    public static bool IsOwnTeamMate(int uid) => Game.isTeamMate(DataManager.instance.player.ID, uid);

    public void Init(List<PlayerCommon> players)
    {
        uiEnemyTargetItem.InitTargetInfo(null);
        if (Game.UIPlayer is not { } shown)
            return;
        listAllyTarget.ForEach(tag => tag.InitTargetInfo(null));
        foreach (var player in players)
        {
            if (player != null && player != shown && IsOwnTeamMate(player.UID))
                AddTargetItem(player);
        }
    }

    public void AddTargetItem(PlayerBase player)
    {
        var tag =
            listAllyTarget.Find(bound => bound.GetPlayer()?.UID == player.UID)
            ?? listAllyTarget.Find(pooled => pooled.GetPlayer() is null);
        if (tag is null)
            listAllyTarget.Add(tag = this.Inside().Piece<U_Game_FollowTargetInfoItem>());
        tag.InitTargetInfo(player);
    }

    protected override void Build(Layout ui)
    {
        ui.Fill();
        radarTags = new U_Game_Target_Item[PlayerSlots];
        for (int slot = 0; slot < PlayerSlots; slot++)
            (radarTags[slot] = ui.Piece<U_Game_Target_Item>()).slot_index = slot;
        uiEnemyTargetItem = ui.Piece<U_Game_FollowTargetInfoItem>("enemy");
    }

    protected override void OnLateUpdate()
    {
        foreach (var tag in listAllyTarget)
            tag.UpdateTargetInfo();
        SpreadAllyPlates();
        foreach (var tag in radarTags)
            tag.setDisplay();

        var aimedAt = Game.UIPlayer != null ? InGameMananger.Inst.CurAimPlayerHit?.MyPlayer : null;
        if (aimedAt == null || IsAlly(aimedAt.UID))
        {
            uiEnemyTargetItem.SetActive(false);
            return;
        }
        if (uiEnemyTargetItem.GetPlayer() != aimedAt)
            uiEnemyTargetItem.InitTargetInfo(aimedAt);
        uiEnemyTargetItem.UpdateTargetInfo();
    }

    /// <summary>
    /// Team-mates who stand close together would have their plates on each other: the nearest keeps its place, and
    /// each farther one, smaller by its distance, rises above every nearer plate it would cover, or where the top of
    /// the screen stops it, goes under that plate.
    /// </summary>
    private void SpreadAllyPlates()
    {
        shownAllies.Clear();
        foreach (var tag in listAllyTarget)
            if (tag.Entity.ActiveSelf)
                shownAllies.Add(tag);
        if (shownAllies.Count < 2)
            return;
        shownAllies.Sort(NearestFirst);
        for (var i = 1; i < shownAllies.Count; i++)
        {
            var tag = shownAllies[i];
            // Each move clears one nearer plate and may meet another; a plate that no move clears stays where it is.
            for (var pass = 0; pass < 2 * i && FirstCovered(tag, i) is var (below, above); pass++)
            {
                var height = tag.Covers.Max.Y - tag.Covers.Min.Y;
                if (!tag.MoveTo(above + PlateGap) && !tag.MoveTo(below - PlateGap - height))
                    break;
            }
        }
    }

    /// <summary>The bottom and top of the first plate nearer than the one at <paramref name="index"/> that it covers.</summary>
    private (float Bottom, float Top)? FirstCovered(U_Game_FollowTargetInfoItem tag, int index)
    {
        var (min, max) = tag.Covers;
        for (var j = 0; j < index; j++)
        {
            var (otherMin, otherMax) = shownAllies[j].Covers;
            if (min.X < otherMax.X && max.X > otherMin.X && min.Y < otherMax.Y && max.Y > otherMin.Y)
                return (otherMin.Y, otherMax.Y);
        }
        return null;
    }
}
