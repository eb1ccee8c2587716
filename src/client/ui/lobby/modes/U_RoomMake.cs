/*
 * Lets the player pick a mode and a map, both kept in the shared room record, and requests the
 * room. After a mode change the maps are filtered by Room.MODE, Room.MAP is moved to a listed map
 * if need be, and the tiles are refreshed last, when both are settled. btn_Start checks that the
 * player may enter and chooses the request by mode. GoRoom and GoParty send theirs without that
 * check, so a caller that needs it must use isCreatRoom first.
 */
namespace Zarn.Client.Ui.Lobby.Modes;

/// <summary>Creates a room of a chosen mode and map, public or behind a drawn password.</summary>
public sealed partial class U_RoomMake : Screen<U_RoomMake>
{
    /// <summary>
    /// Set while a clan mode has forced a private choice to public, so that the choice can be
    /// restored; each opening clears it.
    /// </summary>
    private bool isHidePrivateToggle;

    private static M_ROOM Room => DataManager.instance.room;

    /// <summary>Whether the own player may enter a room like this one. A refusal has shown its reason.</summary>
    public static bool isCreatRoom(M_ROOM room)
    {
        // The clan condition comes first and has its own message. The weapon limit is checked only
        // when the mode check has passed.
        var player = DataManager.instance.player;
        if (room.EnableJoinClanBattle(player))
            return player.isRoomJoin(room.MODE) && player.isJoinWeaponLimitMode(room.MODE);
        Toast.Say("CLAN_MATCH_INFO_01");
        return false;
    }

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        (togglePublic.IsOn, isHidePrivateToggle) = (true, false);
        // Must come first: it may replace Room.MODE through SelectMode, and the toggle and the map
        // list both depend on the mode.
        showBattleMode();
        SetToggleVisible();
        ShowBattleMap();
        RefreshContentList();
    }

    public void SelectMode(BattleModeDetailInfo info)
    {
        // A closed mode is refused before anything is written, so the room record and the map list
        // stay as they were.
        if (!info.IsOpen)
        {
            Toast.Say("BATTLEMODE_ERROR_MSG01");
            return;
        }
        Room.MODE = info.BattleMode;
        SetToggleVisible();
        ShowBattleMap();
        RefreshContentList();
    }

    public void SelectMap(int map)
    {
        Room.MAP = map;
        RefreshContentList();
    }

    /// <summary>Creates a room from the room record as it stands. The screen only hides: it stays on the stack.</summary>
    public void GoRoom()
    {
        Close();
        // The password goes into the record before the record is converted into the request's
        // option.
        Room.SetPassword(ChoosePassword());
        RoomRequests.Create(Room.MODE, RoomStructConverter.GetRoomOption(Room));
    }

    public void GoParty()
    {
        Close();
        RoomRequests.JoinParty(new CreateClanPartyRequest());
    }

    protected override void OnCreate() => _tempValue = (byte)(UIPANEL_OPTION.DISPOSABLE | UIPANEL_OPTION.BEFORECLOSE);

    /// <summary>The open maps that have a design row. Those without are struck from the configuration for good.</summary>
    private static List<T_MAP> getOpenMapList()
    {
        var (tables, open) = (TableManager.instance, DataManager.instance.configData.OPEN_MAP ?? []);
        // FindAll returns a new list, so removing from the open list inside the loop does not
        // disturb the enumeration. An ID listed twice is also found twice, and both entries go.
        foreach (var unknown in open.FindAll(id => tables.GetMap(id) is null))
        {
            open.Remove(unknown);
            tables.RemoveDicMapIDByRoomMode(unknown);
        }
        // The null-forgiving mark holds because the loop has just removed each ID without a row.
        return open.ConvertAll(id => tables.GetMap(id)!);
    }

    /// <summary>
    /// Breaks ties between modes with equal select times, such as those not yet used.
    /// </summary>
    private static int SortListFirst(BattleModeDetailInfo a, BattleModeDetailInfo b) =>
        a.eRoomSortOrder.CompareTo(b.eRoomSortOrder);

    /// <summary>The mode of the room created last leads.</summary>
    private static int SortList(BattleModeDetailInfo a, BattleModeDetailInfo b) =>
        a.LastSelectTime == b.LastSelectTime ? SortListFirst(a, b) : b.LastSelectTime.CompareTo(a.LastSelectTime);

    private void showBattleMode()
    {
        // Order builds a new sequence and is stable: SharedModes keeps its own order, and modes
        // equal in time and sort order stay as they stood there. Times 50 and 80 put 80 first.
        var modes = U_RoomMake_Quick
            .instance.SharedModes.Order(Comparer<BattleModeDetailInfo>.Create(SortList))
            .ToList();
        listSlotMode.Show(modes, (tile, info) => tile.InitMode(info));
        // A mode already in the record is kept if it is on offer; otherwise the leading one is
        // tried. With fewer than two modes Room.MODE is left alone.
        if (modes.Count > 1 && !modes.Exists(info => info.BattleMode == Room.MODE))
            SelectMode(modes[0]);
        scrollSlotMode.JumpTo(0);
    }

    private void ShowBattleMap()
    {
        // A map must be both open and allowed for the mode. The list is filled before
        // checkMapSelect, which looks at the tiles shown.
        var maps = getOpenMapList().FindAll(map => TableManager.instance.IsValidMapIDByRoomType(Room.MODE, map.ID));
        listSlotMap.Show(maps, (tile, map) => tile.InitMap(map));
        noMaps.SetActive(maps.Count == 0);
        checkMapSelect();
    }

    /// <summary>
    /// Also true when no map is shown, since Any finds nothing in an empty list. MapInfo is set on
    /// these tiles because this pool is filled only through InitMap.
    /// </summary>
    private bool isMapChange() => !listSlotMap.Shown.Any(tile => tile.MapInfo!.ID == Room.MAP);

    private void checkMapSelect()
    {
        // Keeps the chosen map while the new mode still lists it. With map 7 chosen and tiles 3
        // and 5 shown, map 3 is taken; with no tiles Room.MAP stays 7.
        if (!isMapChange() || listSlotMap.Shown.FirstOrDefault()?.MapInfo is not { } first)
            return;
        Room.MAP = first.ID;
        scrollSlotMap.JumpTo(0);
    }

    private void RefreshContentList()
    {
        foreach (var tile in listSlotMode.Shown.Concat(listSlotMap.Shown))
            tile.RefreshContentList();
    }

    /// <summary>A clan match cannot be private. The choice comes back with the next mode.</summary>
    private void SetToggleVisible()
    {
        // Private, then a clan mode: public is switched on and the flag set. Further clan modes
        // cannot reach the second branch, so the flag lasts until the first other mode switches
        // private on again.
        var isClan = Room.isClanMode(Room.MODE);
        togglePrivate.Entity.SetActive(!isClan);
        if (isClan && togglePrivate.IsOn)
            (togglePublic.IsOn, isHidePrivateToggle) = (true, true);
        else if (!isClan && isHidePrivateToggle)
            (togglePrivate.IsOn, isHidePrivateToggle) = (true, false);
    }

    /// <summary>
    /// Zero marks a public room. A private one draws a password at each call, so call this once per
    /// request.
    /// </summary>
    private int ChoosePassword() => togglePublic.IsOn ? 0 : RoomRequests.DrawPassword();

    private void btn_Start()
    {
        if (!isCreatRoom(Room))
            return;
        // Noted once the entry check has passed, without waiting for the server's answer.
        U_RoomMake_Quick.instance.SetMakeBattleModeTime(Room.MODE);
        switch (Room.MODE)
        {
            case TYPE_ROOM.MODE_CLAN_TEAM:
                RoomRequests.JoinParty(new CreateClanPartyRequest());
                break;
            // The channel is reset before GoRoom, which builds its request from the record and
            // also closes the dialog.
            case TYPE_ROOM.MODE_NEW_TUTORIAL or TYPE_ROOM.TRAINING:
                Room.CHANNEL = 0;
                GoRoom();
                break;
            default:
                // Unlike GoRoom, this leaves the dialog open and puts the password only into the
                // request, not into the room record.
                RoomRequests.Create(
                    Room.MODE,
                    new RoomOption
                    {
                        MapId = Room.MAP,
                        Password = (short)ChoosePassword(),
                        AiGrade = (byte)Room.MODE_INFO,
                    }
                );
                break;
        }
    }
}
