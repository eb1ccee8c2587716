/*
 * Relays what clients report about fighters and remembers the last known state of each by id.
 * Begin opens a record, and Move and SetStatus pass their sync through Forward, which checks the
 * sender, relays the message and returns the record for them to edit in place. SendAllTo replays
 * the records to one member.
 */
namespace Zarn.Server.Battle;

/// <summary>Forwards the state of players and bots, and keeps the latest of each for those who arrive late.</summary>
internal sealed class Snapshots(Room room)
{
    private readonly Dictionary<int, (BattleData Data, Member Reporter)> latest = [];

    /// <summary>
    /// False for an id without a record; otherwise judged by the Hp last given through Begin or
    /// SetStatus.
    /// </summary>
    public bool IsAlive(int id) => latest.TryGetValue(id, out var entry) && entry.Data.Hp > 0;

    /// <summary>
    /// Room.Enrol calls this, so a member whose state changes is not alive here until its next
    /// Begin.
    /// </summary>
    public void Remove(int id) => latest.Remove(id);

    /// <returns>False when the sender does not speak for that player.</returns>
    public bool Begin(Member sender, BattleData data)
    {
        if (!room.SpeaksFor(sender, data.UserGuid))
            return false;
        // Replaces any earlier record whole, and only here is the reporter set: bots begun by a
        // former master keep that member as theirs.
        latest[data.UserGuid] = (data, sender);
        room.SendToOthers(sender, new InitializeBattleDataNotify { BattleData = data });
        return true;
    }

    public void Move(Member sender, PermanentSync sync)
    {
        if (Forward(sender, sync) is not { } data)
            return;
        (data.PositionX, data.PositionY, data.PositionZ) = (sync.PositionX, sync.PositionY, sync.PositionZ);
        (data.RotationX, data.RotationY) = (sync.RotationX, sync.RotationY);
        (data.MoveStatus, data.MoveValueX, data.MoveValueZ) = (sync.MoveStatus, sync.MoveValueX, sync.MoveValueZ);
    }

    public void SetStatus(Member sender, StatusSync sync)
    {
        if (Forward(sender, sync) is not { } data)
            return;
        (data.SelectWeapon, data.IsSit, data.IsZoom) = (sync.SelectWeapon, sync.IsSit, sync.IsZoom);
        (data.Hp, data.HpMax, data.HeadDefence, data.IsInvincible) = (
            sync.Hp,
            sync.HpMax,
            sync.HeadDefence,
            sync.IsInvincible
        );
    }

    public void SendAllTo(Member member)
    {
        // Skips what this member reported itself, which for a master can include bots.
        foreach (var (data, _) in latest.Values.Where(entry => entry.Reporter != member))
        {
            member.Send(new InitializeBattleDataNotify { BattleData = data });
            member.Send(
                new StatusSync
                {
                    UserGuid = data.UserGuid,
                    SelectWeapon = data.SelectWeapon,
                    IsSit = data.IsSit,
                    IsZoom = data.IsZoom,
                    Hp = data.Hp,
                    HpMax = data.HpMax,
                    HeadDefence = data.HeadDefence,
                    IsInvincible = data.IsInvincible,
                }
            );
        }
    }

    /// <returns>The snapshot to bring up to date, if there is one.</returns>
    private BattleData? Forward(Member sender, BattleDataSync sync)
    {
        if (!room.SpeaksFor(sender, sync.UserGuid))
            return null;
        room.SendToOthers(sender, sync);
        // An unknown id gives a default entry with null Data, so a sync that precedes Begin is
        // still relayed but recorded nowhere.
        return latest.GetValueOrDefault(sync.UserGuid).Data;
    }
}
