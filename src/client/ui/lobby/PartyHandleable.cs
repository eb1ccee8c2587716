/*
 * Mirrors the player's clan party in DataManager.clanParty and redraws the matching screen when it
 * changes. A successful join stores the party's info and opens that screen; later notices edit a
 * slot, the master or the room type, and need CLANPARTYINFO to be present. A slot is held twice,
 * as an entry in the info's dictionary and as a state in SLOTSTATE, so joins, departures and state
 * changes must write both. A completed match leads on to ConnectBattle.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>Keeps the clan party record current. News of a party that we are not in is dropped.</summary>
public static class PartyHandleable
{
    private const int CancelledByMember = 100;
    private const int MatchFailed = 101;

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;
    /// <summary>
    /// Null means there is no party. If the info came without a dictionary, one is created and
    /// stored in it, so entries that handlers add are kept.
    /// </summary>
    private static Dictionary<int, ClanPartySlotInfo?>? Slots =>
        Party.CLANPARTYINFO is { } info ? info.ClanPartySlotInfos ??= [] : null;

    [DispatchHandler]
    public static void HandleMessage(JoinClanPartyResponse response)
    {
        if (response is { Result: ClanPartyJoinResultType.Success, ClanPartyInfo: { } info })
        {
            // The old party is cleared before the new info is stored, and SetState, which takes no
            // argument, runs after that.
            Party.Clear();
            Party.CLANPARTYINFO = info;
            Party.SetState();
            DataManager.instance.room.MODE = RoomStructConverter.GetTYPE_ROOM(info.MatchRoomType);
            BattleNetworkEventHandleable.CloseFriendsAndHideLobbyScreens();
            U_Matching.instance.View(true);
            return;
        }

        // A success that carries no party info also ends up here; it matches no text, so nothing
        // is shown or changed.
        var refusal = response.Result switch
        {
            ClanPartyJoinResultType.NotStandBy => "PARTY_JOIN_NOTIFY_001",
            ClanPartyJoinResultType.SlotFull => "PARTY_JOIN_NOTIFY_002",
            ClanPartyJoinResultType.NotAllowed => "PARTY_JOIN_NOTIFY_003",
            ClanPartyJoinResultType.UnknownError => "PARTY_JOIN_NOTIFY_004",
            _ => null,
        };
        if (refusal is not null)
            NetworkNotice.Toast(refusal);
    }

    [DispatchHandler]
    public static void HandleMessage(JoinClanPartyNotify notify)
    {
        if (Slots is not { } slots || notify.NewClanPartySlotInfo is not { } slot)
            return;
        Party.SLOTSTATE[slot.SlotIndex] = slot.State;
        // Assigning by index replaces an existing entry, so a repeated notice for the same slot
        // does not throw as Add would.
        slots[slot.SlotIndex] = slot;
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(LeaveClanPartyResponse response)
    {
        if (response.Success)
            Party.Clear();
    }

    [DispatchHandler]
    public static void HandleMessage(LeaveClanPartyNotify notify)
    {
        if (Slots is not { } slots)
            return;
        // The slot is opened only if a member was removed from it, so a notice for a slot without
        // an entry leaves a closed slot closed.
        if (slots.Remove(notify.LeavedSlotIndex))
            Party.SLOTSTATE[notify.LeavedSlotIndex] = ClanPartySlotState.Open;
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(ChangeClanPartySlotStateNotify notify)
    {
        if (Slots is not { } slots)
            return;
        // A slot without a member has no entry, in which case this assignment is skipped and
        // SLOTSTATE alone carries the change.
        slots.GetValueOrDefault(notify.SlotIndex)?.State = notify.SlotState;
        Party.SLOTSTATE[notify.SlotIndex] = notify.SlotState;
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(BanClanPartyMemberNotify notify)
    {
        if (Slots is not { } slots)
            return;
        // The slot opens even if no member is recorded there, but the steps below need the removed
        // entry to tell who was banned.
        Party.SLOTSTATE[notify.BannedSlotIndex] = ClanPartySlotState.Open;
        if (!slots.Remove(notify.BannedSlotIndex, out var banned))
            return;

        // For the player's own ban the party is cleared and the matching screen closed, so the
        // method returns before the toast and redraw meant for those who stay.
        if (IsOwn(banned))
        {
            Party.Clear();
            U_Matching.instance.btn_Exit();
            U_RoomMake_Quick.instance.View(true);
            NetworkNotice.Toast("#ROOM_007");
            return;
        }
        if (Party.IsMaster())
            NetworkNotice.Toast("CLAN_RECORD_TEXT_4", NameIn(banned));
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(ClanPartySlotInfoNotify notify)
    {
        if (Slots is not { } slots)
            return;
        // Only slots that already have an entry are updated; new members enter through
        // JoinClanPartyNotify.
        if (notify.ClanPartySlotInfo is { } slot && slots.ContainsKey(slot.SlotIndex))
        {
            slots[slot.SlotIndex] = slot;
            // The screen keeps its own reference to the player's slot, which would go on pointing
            // to the replaced object without this.
            if (IsOwn(slot) && U_Matching.isActive())
                U_Matching.instance.m_myInfo = slot;
        }
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(ClanPartyListResponse response) =>
        U_RoomList.instance.SetParty([.. (response.ClanPartyInfoList ?? []).OfType<ClanPartyInfo>()]);

    [DispatchHandler]
    public static void HandleMessage(DelegateClanPartyMasterNotify notify)
    {
        if (Party.CLANPARTYINFO is not { } info)
            return;
        // The new master is stored before IsMaster is asked, so the toast is decided on the
        // updated party.
        info.MasterUserGuid = notify.MasterUserGuid;
        if (Party.IsMaster() && U_Matching.isActive())
            NetworkNotice.Toast("ROOM_4");
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(ChangeClanPartyMatchRoomTypeNotify notify)
    {
        if (Party.CLANPARTYINFO is not { } info)
            return;
        info.MatchRoomType = notify.MatchRoomType;
        Refresh();
    }

    [DispatchHandler]
    public static void HandleMessage(InviteClanPartyNotify notify) =>
        U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_CLANPARTY_INVITE_POPUP, notify);

    [DispatchHandler]
    public static void HandleMessage(StartClanPartyMatchNotify _) => U_Clan_Match.instance.View(true);

    [DispatchHandler]
    public static void HandleMessage(CancelClanPartyMatchNotify notify)
    {
        // 101 reports a failed match, and 100 names the member who cancelled if the party still
        // lists them. Any other result closes the screen without a toast.
        if (notify.Result == MatchFailed)
            NetworkNotice.Toast("MATCH_FAIL");
        else if (notify.Result == CancelledByMember && Party.GetSlotPlayerByGuid(notify.CancelMemberGuid) is { } member)
            NetworkNotice.Toast("MATCH_CANCEL", NameIn(member));

        if (U_Clan_Match.isActive())
            U_Clan_Match.instance.Close(true);
    }

    [DispatchHandler]
    public static void HandleMessage(CompleteClanPartyMatchNotify notify)
    {
        if (!MatchMakeHandleable.IsConnetBattle(notify.Result))
            return;
        // Stored before connecting, with 0 when the notice names no opposing party.
        Party.EnemyClanId = notify.TargetClanPartyIndex?.ClanId ?? 0;
        VoskNetworkManager.Inst.ConnectBattle(notify.BattleServerIp, notify.BattleServerPort, notify.Token);
    }

    /// <summary>
    /// A missing slot, member or user gives null in place of a guid, which does not match a player
    /// who has an ID.
    /// </summary>
    private static bool IsOwn(ClanPartySlotInfo? slot) =>
        slot?.MemberInfo?.UserInfo?.Guid == DataManager.instance.player.ID;

    private static string NameIn(ClanPartySlotInfo? slot) => slot?.MemberInfo?.UserInfo?.CodeName ?? "";

    private static void Refresh()
    {
        if (U_Matching.isActive())
            U_Matching.instance.RefreshData();
    }
}
