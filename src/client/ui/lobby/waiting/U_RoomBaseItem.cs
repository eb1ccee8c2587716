namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>The part of the waiting room that depends on the mode: which slots there are, and which controls.</summary>
public abstract class U_RoomBaseItem
{
    protected const int FirstBlueSlot = GlobalConst.MaxCountBattlePlayer / 2;
    protected const int PeoplePerSide = GlobalConst.MaxCountBattleUser / 2;

    /// <summary>A running match can be joined while it has at least this long left.</summary>
    private const int LateJoinSeconds = 20;

    private readonly List<U_Room_Item> rows = [];
    private Entity root = null!;

    protected static M_ROOM Room => DataManager.instance.room;
    protected static M_PLAYER Owner => DataManager.instance.player;

    protected RoomInfoPanel Info { get; private set; } = null!;
    protected IReadOnlyList<U_Room_Item> Rows => rows;

    public static void Preload(string pack, string template) =>
        ResourceMgr.Inst.AddListLoadAssetAsync(pack, $"{ResourceMgr.HeadPath(pack)}{template}.prefab");

    /// <summary>
    /// Starts loading what the player will look like in battle: the soldier in the red look, whichever the team, in
    /// first person for the own player, and the weapons carried.
    /// </summary>
    public static void PreLoadAssetByChar(M_PLAYER player)
    {
        if (player.getCharacterData() is not { } character)
            return;
        Preload(
            $"character_{character.GROUP}",
            $"ingame_{character.RESOURCE_RED}_{(GlobalFunction.IsFirstPlayer(player.ID) ? "1st" : "3rd")}"
        );
        foreach (var equipped in player.INVEN.ListEquipWeapon)
            if (equipped?.GetDATA() is { RESOURCE_NAME.Length: > 0 } weapon)
                Preload($"weapon_{weapon.TYPE}".ToLowerInvariant(), weapon.RESOURCE_NAME);
    }

    public void Initialize(Layout lists, RoomInfoPanel info)
    {
        Info = info;
        var list = lists.Column().Named("list").Hidden();
        root = list;
        HandleList(list);
    }

    public virtual bool SetInfoUI()
    {
        if (TableManager.instance.GetMap(Room.MAP) is not { } map)
            return false;
        Info.Show(Room, map, Owner);
        return true;
    }

    /// <summary>Shows this layout's slots instead of any other's.</summary>
    public void SetList()
    {
        foreach (var list in root.Parent!.Children)
            list.SetActive(list == root);
    }

    public virtual void RefreshList()
    {
        rows.ForEach(row => row.set_Refresh());
        foreach (var card in rows.GroupBy(row => row.Entity.Parent))
            CloseRanks([.. card]);
    }

    public virtual void OnUpdate() => Info.ShowTimeLeft(Room.IsMaster() ? TimeSpan.Zero : Room.RemainFinishTime());

    public virtual void OnChangeModeInfo(int modeInfo) { }

    public string GetRoomNoInfo() => Info.RoomNoText;

    public U_Room_Item? GetRoomItem(int slot) => rows.Find(row => row.slot_index == slot);

    public virtual void ChangeSlot(U_Room.SlotChange change) => RoomRequests.ChangeSlot(change.Slot, change.Wanted);

    public virtual bool CanJoinGame()
    {
        var canJoin =
            Room.STATE == STATE_ROOM.READY
            || Owner.STATUS == STATE_PLAYER.READY
            || Room.RemainFinishTime().TotalSeconds >= LateJoinSeconds;
        if (!canJoin)
            Toast.Say("ROOM_1");
        return canJoin;
    }

    /// <summary>Locks or frees every button but start and ready.</summary>
    public void SetCollider(bool on)
    {
        foreach (var button in U_Room.instance.Entity.GetAllInChildren<Button>(includeInactive: true))
            button.Hittable = on || button == Info.m_btnStart || button == Info.m_btnReady;
    }

    /// <summary>Builds the layout's cards into its column.</summary>
    protected abstract void HandleList(Layout list);

    // Slots keep their numbers when people leave, but the rows of a card show the people first, then the open seats,
    // then the closed ones, so that no gap opens between those who stay.
    private static void CloseRanks(U_Room_Item[] card)
    {
        var places = card.Select(row => row.Entity.SiblingIndex).Order().ToArray();
        var ranked = card.OrderBy(Standing).ThenBy(row => row.slot_index).ToArray();
        for (var i = 0; i < ranked.Length; i++)
            ranked[i].Entity.SiblingIndex = places[i];
    }

    private static int Standing(U_Room_Item row) =>
        Room.GetSlotPlayer(row.slot_index) is not null ? 0
        : GlobalFunction.IsRoomSlotClose(Room.SLOT[row.slot_index]) ? 2
        : 1;

    protected void AddRows(Layout card, int firstSlot, int count)
    {
        foreach (var slot in Enumerable.Range(firstSlot, count))
        {
            rows.Add(card.Piece<U_Room_Item>($"slot_{slot}"));
            rows[^1].slot_index = slot;
        }
    }
}
