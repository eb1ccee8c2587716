namespace Zarn.Client.Data.Room;

/// <summary>A running match that the player may return to, kept until the title screen has closed.</summary>
public class M_REJOIN_ROOM
{
    public int Result { get; set; }
    public string BattleServerIp { get; set; } = "";
    public int BattleServerPort { get; set; }
    public string Token { get; set; } = "";

    public void Clear()
    {
        Result = BattleServerPort = 0;
        BattleServerIp = Token = "";
    }
}
