namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>Eight players and no teams: the sides are drawn in the match.</summary>
public sealed class U_RoomChickenPhobiaItem : U_RoomBaseItem
{
    public override bool SetInfoUI()
    {
        var isShown = base.SetInfoUI();
        Info.m_btnChangeTeam.Entity.SetActive(false);
        return isShown;
    }

    protected override void HandleList(Layout list)
    {
        var card = list.Section("member", "ROOM_PLAYERS", "icon_chicken", Palette.Text).Card;
        AddRows(card, 0, PeoplePerSide);
        AddRows(card, FirstBlueSlot, PeoplePerSide);
    }
}
