/*
 * Describes a map and derives from its row the room modes it serves and the scene and icon names
 * it uses. InitMap fills ListMode from the mode columns, then takes NEW and OPEN from the server's
 * configuration, so it needs DataManager's instance to exist. ReadModes and ApplyServerFlags can
 * also be run alone.
 */
namespace Zarn.Client.Foundation.Tables;

/// <summary>A map and the room modes it serves.</summary>
public sealed class T_MAP
{
    public int ID;
    public string NAME = "";
    public string NAME_TITLE = "";

    /// <summary>The pack that holds the map.</summary>
    public string MAP_GROUP = "";
    public string TYPE_ROOM1 = "";
    public string TYPE_ROOM2 = "";
    public string TYPE_ROOM3 = "";
    public string TYPE_ROOM4 = "";
    public string TYPE_ROOM5 = "";
    public string TYPE_ROOM6 = "";
    public string TYPE_ROOM7 = "";
    public string TYPE_ROOM8 = "";
    public string TYPE_ROOM9 = "";
    public string TYPE_ROOM10 = "";
    public List<TYPE_ROOM> ListMode = [];
    public bool NEW;
    public bool OPEN;

    public string GetNameTitle() => Localization.Get(NAME_TITLE);

    /// <summary>
    /// Strips spaces, so a NAME of "Old Town" gives the scene "OldTown" and, lowercased, the icon
    /// "oldtown".
    /// </summary>
    public string GetSceneName() => NAME.Replace(" ", "");

    public string GetIconName() => GetSceneName().ToLowerInvariant();

    public string GetWideIconName() => GetIconName();

    public void InitMap()
    {
        ReadModes();
        ApplyServerFlags(DataManager.instance.configData);
    }

    public void ApplyServerFlags(M_CONFIG_DATA config)
    {
        // Both flags are overwritten: a map absent from a list, or a null list, gives false.
        NEW = config.NEW_MAP?.Contains(ID) ?? false;
        OPEN = config.OPEN_MAP?.Contains(ID) ?? false;
    }

    /// <summary>Rebuilds <see cref="ListMode"/> from the ten mode columns.</summary>
    public void ReadModes()
    {
        ListMode = [];
        string[] names =
        [
            TYPE_ROOM1,
            TYPE_ROOM2,
            TYPE_ROOM3,
            TYPE_ROOM4,
            TYPE_ROOM5,
            TYPE_ROOM6,
            TYPE_ROOM7,
            TYPE_ROOM8,
            TYPE_ROOM9,
            TYPE_ROOM10,
        ];
        foreach (var name in names)
            ConvertRoomType(name);
    }

    public void ConvertRoomType(string? typeRoom)
    {
        var mode = Util.ParseEnum<TYPE_ROOM>(typeRoom);
        // Values up to NONE are dropped, while a repeated mode is added twice.
        if (mode > TYPE_ROOM.NONE)
            ListMode.Add(mode);
    }
}
