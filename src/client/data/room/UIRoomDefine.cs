/*
 * Finds a room mode's table row by comparing the enum member's name with NAME, so the two must
 * match exactly, and localizes that row's title key.
 */
namespace Zarn.Client.Data.Room;

public static class UIRoomDefine
{
    public static T_SELECTMODE? GetModeRow(TYPE_ROOM mode)
    {
        var name = mode.ToString();
        return TableManager.instance.selectMode.Find(row => row.NAME == name);
    }

    /// <summary>Empty for a mode that has no row.</summary>
    public static string GetRoomModeTitle(TYPE_ROOM mode) =>
        GetModeRow(mode) is { } row ? Localization.Get(row.TEXTKEY_TITLE) : "";

    public static string GetRoomModeTitle(RoomType mode) => GetRoomModeTitle(RoomStructConverter.GetTYPE_ROOM(mode));
}
