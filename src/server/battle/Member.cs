namespace Zarn.Server.Battle;

/// <summary>A user's session with the battle server, which is also the user's seat in one room.</summary>
internal sealed class Member(Profile profile, string summary, Room room) : Session(profile.Id)
{
    public Profile Profile => profile;
    public string Summary => summary;
    public Room Room => room;
    public int Slot { get; set; }
    public RoomUserState State { get; set; }

    /// <summary>The member's client has reached the battle scene of the current match.</summary>
    public bool HasArrived { get; set; }

    public bool IsMaster => room.Master == this;
    public bool IsObserver => Slots.SideOf(Slot) == RoomTeamType.Observer;
    public bool IsPlaying => State == RoomUserState.Play;
}
