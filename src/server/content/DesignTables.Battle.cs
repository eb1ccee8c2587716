using System.Globalization;

namespace Zarn.Server.Content;

// What bounds the kills that the battle server counts.
internal sealed partial class DesignTables
{
    /// <summary>How long a player or bot who died stays down before the countdown brings it back.</summary>
    public TimeSpan RespawnTime { get; private set; }

    /// <summary>The time between two shots of the fastest-firing weapon in the tables.</summary>
    public TimeSpan FastestShot { get; private set; }

    private void ReadBattle()
    {
        var respawn = Read("ConstData", row => (row["DataName"], row["DataValue"]))
            .Where(constant => constant.Item1 == "RespawnTime")
            .Select(constant => float.Parse(constant.Item2, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(4)
            .First();
        RespawnTime = TimeSpan.FromSeconds(respawn);
        var shotsAMinute = Read("weapons", row => Number(row, "SPEED_SHOT")).Append(1).Max();
        FastestShot = TimeSpan.FromMinutes(1.0 / shotsAMinute);
    }
}
