namespace Zarn.Client.Ui.Lobby;

/// <summary>One of a clan party's four slots: its member, or whether it is open or closed.</summary>
public sealed class U_Matching_Item : Piece
{
    private readonly List<Entity> masterHints = [];
    private Entity go_user = null!;
    private Entity go_open = null!;
    private Entity go_close = null!;
    private Entity img_master = null!;
    private Entity img_My = null!;
    private Mark mark = null!;
    private Label txt_name = null!;
    private Label txt_ready = null!;
    private Entity obj_BanBtn = null!;

    public int slot_index { get; set; }

    /// <summary>The member last shown, kept while a slot in use has no description.</summary>
    public ClanPartySlotInfo? slotInfo { get; private set; }

    private static M_CLAN_PARTY Party => DataManager.instance.clanParty;

    public void SetItem()
    {
        if (Party.GetSlotPlayer(slot_index) is { MemberInfo: { } member } slot)
            ShowMember(slot, member);

        var isMaster = Party.IsMaster();
        foreach (var hint in masterHints)
            hint.SetActive(isMaster);
        switch (Party.SLOTSTATE[slot_index])
        {
            case ClanPartySlotState.Close:
                set_Toggle(go_close);
                SetNoUser();
                break;
            case ClanPartySlotState.Open:
                set_Toggle(go_open);
                SetNoUser();
                break;
            default:
                set_Toggle(go_user);
                break;
        }
    }

    public void SetNoUser() => txt_ready.Alpha = 0;

    public void set_Toggle(Entity look)
    {
        foreach (var other in (ReadOnlySpan<Entity>)[go_user, go_open, go_close])
            other.SetActive(other == look);
    }

    private void ShowMember(ClanPartySlotInfo slot, ClanPartyMemberInfo member)
    {
        slotInfo = slot;
        var id = member.UserInfo?.Guid ?? 0;
        var own = DataManager.instance.player.ID;
        var masterId = Party.CLANPARTYINFO?.MasterUserGuid;
        img_master.SetActive(id == masterId);
        img_My.SetActive(id == own);
        mark.set_Exp(member.UserInfo?.Record?.Exp ?? 0);
        txt_name.Text = member.UserInfo?.CodeName ?? "";
        slot_index = slot.SlotIndex;
        var isReady = member.MemberState == ClanPartyMemberState.Ready && id != masterId;
        txt_ready.Alpha = isReady ? 1 : 0;
        txt_ready.Text = isReady ? Localization.Get("READY") : "";
        obj_BanBtn.SetActive(Party.IsMaster() && id != own);
    }

    private void btn_Slot_Player()
    {
        if (slotInfo?.MemberInfo?.UserInfo is { } user)
            U_PlayerCard.instance.View(user.Guid);
    }

    private void btn_Slot_Open() => ChangeSlot(ClanPartySlotState.Close);

    private void btn_Slot_Close() => ChangeSlot(ClanPartySlotState.Open);

    private void ChangeSlot(ClanPartySlotState state)
    {
        if (Party.IsMaster())
            VoskNetworkManager.Inst.SendToLobby(
                new ChangeClanPartySlotStateRequest { SlotIndex = slot_index, SlotState = state },
                typeof(ChangeClanPartySlotStateNotify)
            );
    }

    private void btn_Slot_ban()
    {
        if (Party.IsMaster() && slotInfo?.MemberInfo?.UserInfo is { } user)
            VoskNetworkManager.Inst.SendToLobby(
                new BanClanPartyMemberRequest { TargetUserGuid = user.Guid },
                typeof(BanClanPartyMemberNotify)
            );
    }

    protected override void Build(Layout ui)
    {
        ui.Height(56);
        var user = ui.Row()
            .Named("user")
            .Fill()
            .Tint(Palette.Raised)
            .Round(Metrics.Radius)
            .Pad(Space.S, 0, Space.XS, 0);
        go_user = user;
        img_My = user.Group("my").Fill().Round(Metrics.Radius).Edge(Palette.Action, 2);
        mark = user.Piece<Mark>();
        txt_name = user.Value().Named("txt_name").Verbatim().AtMost(width: 200);
        img_master = user.Icon("icon_crown", 20).Tint(Palette.Action).Entity;
        user.Spacer();
        txt_ready = user.Tag(null, Palette.Good).Named("txt_ready");
        user.IconButton("btn_card", "icon_user", "TOP_MY_INFO", btn_Slot_Player, Tone.Quiet).Size(40);
        obj_BanBtn = user.IconButton("btn_ban", "icon_close", "CLAN_MATCH_BAN", btn_Slot_ban, Tone.Quiet)
            .Size(40)
            .Entity;

        (go_open, go_close) = ui.Vacancies(masterHints, btn_Slot_Open, btn_Slot_Close);
    }
}
