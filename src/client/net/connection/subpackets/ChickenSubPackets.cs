/*
 * Carries the chicken events of a room between its clients: extra hit points, model changes, the
 * owner chicken and the start and end of four skills. Each static Broadcast fills a fresh packet
 * and passes it to a send method of ZarnSubPacket, without asking for immediate sending.
 * NotifyOwnerChicken also comes back to its sender; the others do not, so the sender has to apply
 * those effects to itself.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

/// <summary>The humans get their extra hit points now.</summary>
public sealed class ApplyPlayerHPBuff : ZarnSubPacket
{
    /// <summary>
    /// The packet has no fields: its type is the whole message, so a receiver must know the amount
    /// by itself.
    /// </summary>
    public static void Broadcast() => new ApplyPlayerHPBuff().SendToOthers();
}

public sealed class ChangeCustomModel : ZarnSubPacket
{
    public int ID { get; set; }
    public int CharID { get; set; }
    public ChickenType Type { get; set; }

    /// <summary>
    /// ID names the player and CharID the model. Both are ints, so swapped arguments would still
    /// compile.
    /// </summary>
    public static void Broadcast(int userGuid, int charID, ChickenType type) =>
        new ChangeCustomModel
        {
            ID = userGuid,
            CharID = charID,
            Type = type,
        }.SendToOthers();
}

public sealed class NotifyOwnerChicken : ZarnSubPacket
{
    public int OwnerChickenUID { get; set; }

    /// <summary>
    /// Includes the sender, which can therefore react on receipt, just as the other clients do.
    /// </summary>
    public static void Broadcast(int ownerChickenUID) =>
        new NotifyOwnerChicken { OwnerChickenUID = ownerChickenUID }.SendToAll();
}

public sealed class UseSkillFlyDash : ZarnSubPacket
{
    public int ID { get; set; }
    public float Speed { get; set; }
    public float Height { get; set; }

    /// <summary>
    /// Speed and height travel with the event, so receivers can replay the dash with the sender's
    /// numbers.
    /// </summary>
    public static void Broadcast(int userGuid, float speed, float height) =>
        new UseSkillFlyDash
        {
            ID = userGuid,
            Speed = speed,
            Height = height,
        }.SendToOthers();
}

public sealed class EndSkillFlyDash : ZarnSubPacket
{
    public int ID { get; set; }

    public static void Broadcast(int userGuid) => new EndSkillFlyDash { ID = userGuid }.SendToOthers();
}

public sealed class UseSkillHpUp : ZarnSubPacket
{
    public int ID { get; set; }

    public static void Broadcast(int userGuid) => new UseSkillHpUp { ID = userGuid }.SendToOthers();
}

public sealed class EndSkillHpUp : ZarnSubPacket
{
    public int ID { get; set; }

    public static void Broadcast(int userGuid) => new EndSkillHpUp { ID = userGuid }.SendToOthers();
}

public sealed class UseSkillJumpUp : ZarnSubPacket
{
    public int ID { get; set; }
    public float JumpHeight { get; set; }

    public static void Broadcast(int userGuid, float jumpHeight) =>
        new UseSkillJumpUp { ID = userGuid, JumpHeight = jumpHeight }.SendToOthers();
}

public sealed class EndSkillJumpUp : ZarnSubPacket
{
    public int ID { get; set; }
    /// <summary>
    /// The height to go back to comes from the sender, so a receiver need not have remembered it
    /// when the skill began.
    /// </summary>
    public float OriginalJumpHeight { get; set; }

    public static void Broadcast(int userGuid, float originalJumpHeight) =>
        new EndSkillJumpUp { ID = userGuid, OriginalJumpHeight = originalJumpHeight }.SendToOthers();
}

public sealed class UseSkillSpeedUp : ZarnSubPacket
{
    public int ID { get; set; }
    public float MoveSpeed { get; set; }

    public static void Broadcast(int userGuid, float moveSpeed) =>
        new UseSkillSpeedUp { ID = userGuid, MoveSpeed = moveSpeed }.SendToOthers();
}

public sealed class EndSkillSpeedUp : ZarnSubPacket
{
    public int ID { get; set; }
    /// <summary>
    /// Like the jump height, this is the value to restore and not a difference to subtract.
    /// </summary>
    public float OriginalMoveSpeed { get; set; }

    public static void Broadcast(int userGuid, float originalMoveSpeed) =>
        new EndSkillSpeedUp { ID = userGuid, OriginalMoveSpeed = originalMoveSpeed }.SendToOthers();
}
