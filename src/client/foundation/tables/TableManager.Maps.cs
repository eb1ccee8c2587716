/*
 * Looks up maps and keeps, for each room mode, the ids of the maps that are open in it.
 * InitMapConfigData takes the ids the server lists as open and files each under the modes in that
 * map's ListMode, so ReadRows must have filled ListMap and read its modes first. The getters then
 * read those lists and treat a mode without maps as absent.
 */
namespace Zarn.Client.Foundation.Tables;

public partial class TableManager
{
    /// <summary>The ids of the open maps of each room mode.</summary>
    public readonly Dictionary<TYPE_ROOM, List<int>> DicMapIDByRoomMode = [];

    public T_MAP? GetMap(int _mapID) => ListMap.Find(map => map.ID == _mapID);

    public T_MAP? GetMap(string _name) => ListMap.Find(map => map.NAME == _name);

    /// <summary>Applies the server's lists of open and new maps. The lists per mode only ever grow.</summary>
    public void InitMapConfigData()
    {
        var config = DataManager.instance.configData;
        // A missing OPEN_MAP counts as an empty list.
        foreach (var id in config.OPEN_MAP ?? [])
            AddDicMapIDByRoomMode(id);
        ListMap.ForEach(map => map.ApplyServerFlags(config));
    }

    public void InitMapData() => ListMap.ForEach(map => map.InitMap());

    /// <summary>
    /// An id without a row in ListMap is ignored.
    /// </summary>
    public void AddDicMapIDByRoomMode(int _mapID) =>
        GetMap(_mapID)?.ListMode.ForEach(mode => AddDicMapIDByRoomMode(mode, _mapID));

    public void AddDicMapIDByRoomMode(TYPE_ROOM _roomType, int _mapID) =>
        AddOnce(DicMapIDByRoomMode, _roomType, _mapID);

    /// <summary>
    /// Leaves an emptied list under its key, since removing keys here would disturb the loop; the
    /// getters treat such a list as no maps.
    /// </summary>
    public void RemoveDicMapIDByRoomMode(int _mapID)
    {
        foreach (var maps in DicMapIDByRoomMode.Values)
            maps.Remove(_mapID);
    }

    public void RemoveDicMapIDByRoomMode(TYPE_ROOM _roomType, int _mapID)
    {
        if (DicMapIDByRoomMode.TryGetValue(_roomType, out var maps) && maps.Remove(_mapID) && maps.Count == 0)
            DicMapIDByRoomMode.Remove(_roomType);
    }

    /// <summary>
    /// Hands out the stored list itself, so a later add or remove shows in it.
    /// </summary>
    public List<int>? GetDicMapIDByRoomMode(TYPE_ROOM _roomType) =>
        DicMapIDByRoomMode.GetValueOrDefault(_roomType) is { Count: > 0 } maps ? maps : null;

    /// <summary>
    /// The index must lie within the list: -1 means that the mode has no maps, while an index past
    /// the end throws.
    /// </summary>
    public int GetDicMapIDByRoomMode(TYPE_ROOM _roomType, int _index) =>
        GetDicMapIDByRoomMode(_roomType)?[_index] ?? -1;

    public int GetRandomDicMapIDByRoomMode(TYPE_ROOM _roomType) =>
        GetDicMapIDByRoomMode(_roomType) is { } maps ? Rng.Pick(maps) : -1;

    public bool IsValidMapIDByRoomType(TYPE_ROOM _roomType, int _mapID) =>
        GetDicMapIDByRoomMode(_roomType)?.Contains(_mapID) ?? false;

    private static void AddOnce<TKey, TItem>(Dictionary<TKey, List<TItem>> groups, TKey key, TItem item)
        where TKey : notnull
    {
        if (!groups.TryGetValue(key, out var group))
            groups[key] = group = [];
        if (!group.Contains(item))
            group.Add(item);
    }
}
