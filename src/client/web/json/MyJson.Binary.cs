/*
 * Fills a room from one fixed-size row, reading its fields in sequence through MyBuffer and then
 * deriving the slots from two counts.
 */
namespace Zarn.Client.Web.Json;

public partial class MyJson
{
    /// <summary>Reads the 75-byte row of a binary room list. It carries counts, so occupants get a placeholder id.</summary>
    public static M_ROOM Deserialize(M_ROOM? room, byte[] bin, int offset)
    {
        const int Occupied = 10;
        const int ClanNameBytes = 30;

        room ??= new();
        var reader = MyBuffer.SetReader(bin);
        MyBuffer.Seek(offset, SeekOrigin.Begin);
        room.MODE = (TYPE_ROOM)reader.ReadByte();
        room.CHANNEL = reader.ReadByte();
        room.NO = reader.ReadInt32();
        room.PASSWORD = reader.ReadInt32();
        room.MAP = reader.ReadByte();
        room.STATE = (STATE_ROOM)reader.ReadByte();
        room.LIMIT_LEVEL = (TYPE_LIMITED_LEVEL)reader.ReadByte();
        int players = reader.ReadByte();
        int limit = reader.ReadByte();
        // The fields above take 15 bytes and these names 30 each, which makes the 75; each call
        // moves the reader on.
        room.CLAN_NAME = [ClanName(), ClanName()];
        MyBuffer.Close();

        room.SLOT = [.. Enumerable.Range(0, M_ROOM.SlotCount).Select(Slot)];
        return room;

        string ClanName() => NET.readString(reader.ReadBytes(ClanNameBytes), 0, ClanNameBytes);

        // With 3 players and a limit of 8, slots 0 to 2 get 10, 3 to 7 are open and later ones
        // closed.
        int Slot(int index) =>
            index < players ? Occupied : (int)(index < limit ? STATE_ROOM_SLOT.OPEN : STATE_ROOM_SLOT.CLOSE);
    }
}
