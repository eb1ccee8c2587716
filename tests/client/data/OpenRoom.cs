namespace Zarn.Client.Tests.Data;

/// <summary>A room as its information leaves it when every seat is open.</summary>
public static class OpenRoom
{
    public static M_ROOM Fill(M_ROOM room)
    {
        room.SLOT = new int[M_ROOM.SlotCount];
        return room;
    }
}
