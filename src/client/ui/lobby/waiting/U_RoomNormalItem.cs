namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>Two teams of four and two observers.</summary>
public class U_RoomNormalItem : U_RoomBaseItem
{
    public override bool SetInfoUI()
    {
        if (!base.SetInfoUI())
            return false;
        BotManager.instance.ClearBotList();
        return true;
    }

    /// <summary>A slot opens and closes together with the one that faces it, so that the teams stay the same size.</summary>
    public override void ChangeSlot(U_Room.SlotChange change)
    {
        // An observer's seat faces nobody; counted eight back as a blue seat's is, it would close a blue seat too.
        if (change.Slot >= GlobalConst.MaxCountBattlePlayer)
        {
            base.ChangeSlot(change);
            return;
        }

        var facing = change.Slot < FirstBlueSlot ? change.Slot + FirstBlueSlot : change.Slot - FirstBlueSlot;
        if (Room.GetSlotPlayerId(facing) != 0)
        {
            Toast.Say("ERROR_SLOT_CHANGE");
            return;
        }
        base.ChangeSlot(change);
        base.ChangeSlot(change with { Slot = facing });
    }

    protected override void HandleList(Layout list)
    {
        var red = list.Section("red", "ROOM_RED_TEAM", "icon_flag", Palette.Red).Card;
        AddRows(red, 0, PeoplePerSide);
        var blue = list.Section("blue", "ROOM_BLUE_TEAM", "icon_shield", Palette.Blue).Card;
        AddRows(blue, FirstBlueSlot, PeoplePerSide);
        var (watch, header) = list.Section("watch", "ROOM_OBSERVERS", "icon_eye", Palette.Muted);
        header.Button("btn_watch_no", "ROOM_WATCH", OnObserverButton, icon: "icon_swap").Height(40);
        AddRows(watch, GlobalConst.MaxCountBattlePlayer, GlobalConst.MaxCountObserver);
    }

    private static void OnObserverButton()
    {
        var refusal =
            Room.isObserverSlot(Owner.ID) ? (Room.GetCountEmptyBattleSlot() == 0 ? "NOT_EMPTY_SLOT" : null)
            : U_Room.instance.is_Ready() ? "DONT_READY"
            : Room.IsMaster() ? "ROOM_2"
            : Room.GetCountEmptyObserverSlot() == 0 ? "NOT_EMPTY_SLOT"
            : null;
        if (refusal is null)
            U_Room.instance.OnEvent(UIDefine.UIMsg.ROOM_OBSERVE);
        else
            Toast.Say(refusal);
    }
}

/// <summary>Demolition is played in rounds, so it can be joined at any time and has no time left to show.</summary>
public sealed class U_RoomDemolitionItem : U_RoomNormalItem
{
    public override bool CanJoinGame() => true;

    public override void OnUpdate() => Info.ShowTimeLeft(TimeSpan.Zero);
}
