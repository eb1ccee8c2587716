namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>One player's answer to a newcomer. Someone with nothing to tell stays silent.</summary>
public sealed class ResponsePlayerScore : ZarnSubPacket
{
    public int TargetUid { get; set; }
    public int SenderUid { get; set; }
    public int Kill { get; set; }
    public int Death { get; set; }
    public int MissionPoint { get; set; }
    public int TeamKill { get; set; }
    public int TeamMissionPointRed { get; set; }
    public int TeamMissionPointBlue { get; set; }
    public int TeamCountRed { get; set; }
    public int TeamCountBlue { get; set; }

    /// <summary>With the next two lists, entry by entry: every player who is a chicken.</summary>
    public List<int>? ChickenStatus_UID { get; set; }
    public List<int>? ChickenStatus_CharID { get; set; }
    public List<int>? ChickenStatus_Type { get; set; }
    public int OwnerChickenUID { get; set; }
}
