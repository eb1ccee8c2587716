namespace Zarn.Client.Battle.Hud.Markers;

/// <summary>The tags over team-mates, the tag of the enemy under the aim, and the names that the radar boost reveals.</summary>
public sealed class U_Game_FollowTargetInfo : Piece
{
    private const int PlayerSlots = 16;

    private readonly List<U_Game_FollowTargetInfoItem> listAllyTarget = [];
    private U_Game_FollowTargetInfoItem uiEnemyTargetItem = null!;
    private U_Game_Target_Item[] radarTags = [];

    private static U_Game Game => U_Game.instance;

    /// <summary>Whether a player is on the side of the own player, or for an observer on that of the watched one.</summary>
    public static bool IsAlly(int uid) =>
        Game.isTeamMate(Game.IsObserverSlot() ? Game.UIPlayer?.UID ?? 0 : DataManager.instance.player.ID, uid);

    public void Init(List<PlayerCommon> players)
    {
        uiEnemyTargetItem.InitTargetInfo(null);
        if (Game.UIPlayer is not { } shown)
            return;
        listAllyTarget.ForEach(tag => tag.InitTargetInfo(null));
        foreach (var player in players)
        {
            if (player != null && player != shown && IsAlly(player.UID))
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
        foreach (var tag in radarTags)
            tag.setDisplay();

        var aimedAt = Game.UIPlayer is { info.Dead: false } ? InGameMananger.Inst.CurAimPlayerHit?.MyPlayer : null;
        if (aimedAt == null || IsAlly(aimedAt.UID))
        {
            uiEnemyTargetItem.SetActive(false);
            return;
        }
        if (uiEnemyTargetItem.GetPlayer() != aimedAt)
            uiEnemyTargetItem.InitTargetInfo(aimedAt);
        uiEnemyTargetItem.UpdateTargetInfo();
    }
}
