namespace Zarn.Client.Ui.Lobby.Modes;

/// <summary>A mode or a map on the create-room screen.</summary>
public sealed class U_Slot_BattleRoomContent : PictureTile
{
    private BattleModeDetailInfo? battleModeDetailInfo;

    /// <summary>Null on a mode tile.</summary>
    public T_MAP? MapInfo { get; private set; }

    private static M_ROOM Room => DataManager.instance.room;

    public static string GetModeIconName(TYPE_ROOM mode) => UIRoomDefine.GetModeRow(mode)?.IMAGE_128 ?? "";

    public void InitMode(BattleModeDetailInfo info) =>
        ShowMode(battleModeDetailInfo = info, GetModeIconName(info.BattleMode));

    public void InitMap(T_MAP map) => ShowMap(MapInfo = map);

    public void RefreshContentList() =>
        IsSelected = MapInfo?.ID == Room.MAP || battleModeDetailInfo?.BattleMode == Room.MODE;

    /// <summary>A picked mode's title is marked and every other mode's is plain, a closed one's too; a map's keeps its colour.</summary>
    protected override Color? TitleColor(bool selected) =>
        MapInfo is not null ? null
        : selected ? Palette.Action
        : Palette.Text;

    protected override void OnClick()
    {
        if (MapInfo is not null)
            U_RoomMake.instance.SelectMap(MapInfo.ID);
        else
            U_RoomMake.instance.SelectMode(battleModeDetailInfo!);
    }
}
