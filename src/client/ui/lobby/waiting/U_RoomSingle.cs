/*
 * Lays out the single-player room: one ordinary row for the player in slot 0, three party rows for
 * the bots in slots 1 to 3, and a card describing the stage. HandleList builds these once, and
 * SetInfoUI fills them from the room, the stage table and BotManager. Picking a party weapon takes
 * two steps that share m_SelectWeaponIndex: ChooseWeapon stores the member and opens the
 * inventory, and SetPartyWeapon later applies the weapon to that member.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>The own player and a party of three bots against the bots of a stage.</summary>
public sealed class U_RoomSingle : U_RoomBaseItem
{
    private const int PartySize = 3;
    private const float StarWidth = 26;

    private readonly List<U_SingleParty> m_ListParty = [];
    private Sprite m_sptLevel = null!;
    private Label m_lb_Desc = null!;
    private int m_SelectWeaponIndex;

    public override bool SetInfoUI()
    {
        if (!base.SetInfoUI())
            return false;
        // MODE_INFO is the stage's ID here; with no such stage the old text and stars stay. The
        // tiled star is 26 wide, so level 3 gives a width of 78, or three stars.
        if (TableManager.instance.singleMode.Find(row => row.ID == Room.MODE_INFO) is { } stage)
            (m_lb_Desc.Key, m_sptLevel.Width) = (stage.StageDesc, stage.Level * StarWidth);
        // Slot 0 is the player's, so the bot in slot 1 belongs to party row 0.
        for (var slot = 1; slot <= PartySize; slot++)
            m_ListParty[slot - 1].Init(BotManager.instance.GetBot(slot), slot);
        foreach (var button in (Button[])[Info.m_btnChangeTeam, Info.m_btnInvite, Info.m_btnChangePassword])
            button.Entity.SetActive(false);
        return true;
    }

    public void SetPartyWeapon(M_WEAPON weapon) => m_ListParty[m_SelectWeaponIndex].SetWeapon(weapon);

    protected override void HandleList(Layout list)
    {
        var party = list.Section("red", "ROOM_YOUR_SQUAD", "icon_flag", Palette.Red).Card;
        AddRows(party, 0, 1);
        for (var index = 0; index < PartySize; index++)
        {
            // Grows while a member's drop-down is open, which a list row's fixed height would cut off.
            var row = party.Row().Named($"party{index + 1}").Pad(Space.XS, 0, 2, 0);
            m_ListParty.Add(row.Piece<U_SingleParty>().Grow());
            // The lambda needs its own copy: a for loop's variable is shared, so each button would
            // otherwise pass 3, past the end of the list.
            var member = index;
            row.IconButton("btn_weapon", "icon_rifle", "LOBBY_ARMORY", () => ChooseWeapon(member));
        }

        var (stage, header) = list.Section("blue", "ROOM_STAGE", "icon_shield", Palette.Blue);
        m_sptLevel = header.Sprite("level_star", SpriteMode.Tiled).Tint(Palette.Action).Height(24);
        m_lb_Desc = stage.Paragraph().Named("txt_Desc").Pad(Space.XS);
    }

    private void ChooseWeapon(int index)
    {
        m_SelectWeaponIndex = index;
        U_Inventory.instance.View(TYPE_SLOT.PRIMARY, false, TYPE_INVENTORY_FUNTION.SINGLEMODEW);
    }
}
