/*
 * Draws one party slot from the shared party record and sends the master's changes to the lobby
 * server. SetItem shows the member, if there is one, and then picks the closed, open or user face
 * by the slot's state. The click handlers only send requests through LobbyQuestions and leave the
 * slot as it is; the new state appears when SetItem runs again, for instance through
 * U_Matching.RefreshData.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>One of a clan party's four slots: its member, or whether it is open or closed.</summary>
public sealed class U_Matching_Item : Piece
{
    private SlotFaces faces = null!;
    private Entity obj_BanBtn = null!;

    public int slot_index { get; set; }

    /// <summary>The member last shown, kept while a slot in use has no description.</summary>
    public ClanPartySlotInfo? slotInfo { get; private set; }

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;

    public void SetItem()
    {
        // Comes before the switch because ShowMember may light the ready label, which the closed
        // and open cases then turn off; the other way round it could stay lit on a slot without a
        // user.
        if (Party.GetSlotPlayer(slot_index) is { MemberInfo: { } member } slot)
            ShowMember(slot, member);

        faces.ShowMasterHints(Party.IsMaster());
        switch (Party.SLOTSTATE[slot_index])
        {
            case ClanPartySlotState.Close:
                set_Toggle(faces.Closed);
                SetNoUser();
                break;
            case ClanPartySlotState.Open:
                set_Toggle(faces.Open);
                SetNoUser();
                break;
            // A state other than Close or Open counts as a slot in use.
            default:
                set_Toggle(faces.User);
                break;
        }
    }

    public void SetNoUser() => faces.Ready.Alpha = 0;

    public void set_Toggle(Entity look) => faces.Show(look);

    private void ShowMember(ClanPartySlotInfo slot, ClanPartyMemberInfo member)
    {
        slotInfo = slot;
        var id = member.UserInfo?.Guid ?? 0;
        var own = DataManager.instance.player.ID;
        // Stays null without party info and then equals no id, not even the 0 that stands in for
        // missing user info, so the master's mark is off.
        var masterId = Party.CLANPARTYINFO?.MasterUserGuid;
        faces.Master.SetActive(id == masterId);
        faces.Own.SetActive(id == own);
        faces.Mark.set_Exp(member.UserInfo?.Record?.Exp ?? 0);
        faces.Name.Text = member.UserInfo?.CodeName ?? "";
        // Takes the number from the slot's own description, and SetItem reads SLOTSTATE with it
        // right afterwards.
        slot_index = slot.SlotIndex;
        // The master is not marked ready even in the Ready state: with id 7 and masterId 7 this is
        // false.
        var isReady = member.MemberState == ClanPartyMemberState.Ready && id != masterId;
        faces.Ready.Alpha = isReady ? 1 : 0;
        faces.Ready.Text = isReady ? "READY" : "";
        // The master can ban the others but gets no ban button on the own slot.
        obj_BanBtn.SetActive(Party.IsMaster() && id != own);
    }

    private void btn_Slot_Player()
    {
        if (slotInfo?.MemberInfo?.UserInfo is { } user)
            U_PlayerCard.instance.View(user.Guid);
    }

    /// <summary>
    /// The handlers are named after the face that was clicked, so a click on an open slot asks to
    /// close it, and the reverse.
    /// </summary>
    private void btn_Slot_Open() => ChangeSlot(ClanPartySlotState.Close);

    private void btn_Slot_Close() => ChangeSlot(ClanPartySlotState.Open);

    private void ChangeSlot(ClanPartySlotState state)
    {
        if (Party.IsMaster())
            LobbyQuestions.ChangePartySlot(slot_index, state);
    }

    private void btn_Slot_ban()
    {
        // Checks the master again on the click, since the button's visibility dates from the last
        // redraw.
        if (Party.IsMaster() && slotInfo?.MemberInfo?.UserInfo is { } user)
            LobbyQuestions.BanPartyMember(user.Guid);
    }

    protected override void Build(Layout ui)
    {
        ui.Height(56);
        faces = new SlotFaces(ui, Space.XS, 200, btn_Slot_Open, btn_Slot_Close);
        var user = faces.Row;
        user.IconButton("btn_card", "icon_user", "TOP_MY_INFO", btn_Slot_Player, Tone.Quiet).Size(40);
        obj_BanBtn = user.IconButton("btn_ban", "icon_close", "CLAN_MATCH_BAN", btn_Slot_ban, Tone.Quiet)
            .Size(40)
            .Entity;
    }
}
