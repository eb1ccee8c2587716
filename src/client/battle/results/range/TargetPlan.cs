namespace Zarn.Client.Battle.Results.Range;

/// <param name="Speed">Along x; 0 for a target that stands still.</param>
public readonly record struct TargetSpot(Vector3 Position, Quaternion Rotation, float Speed);

/// <summary>Chooses where the range's targets appear, to suit the weapon in hand.</summary>
public sealed class TargetPlan
{
    public const float lineMinSpeed = 10;
    public const float lineReduceSpeed = 2;
    private const float lineStartSpeed1 = 20;
    private const float lineStartSpeed2 = 15;

    /// <summary>The zones of a run in their order, each with its target's speed.</summary>
    private (TYPE_RESPAWN Zone, float Speed)[] listRandomType = [];
    private int preRandomNumber = -1;

    public static bool IsLineRespawn(TYPE_RESPAWN zone) => zone is TYPE_RESPAWN.D or TYPE_RESPAWN.E or TYPE_RESPAWN.F;

    public static int GetMaxRespawnTypeCount(TYPE_RESPAWN zone, TYPE_WEAPON weapon) =>
        zone switch
        {
            TYPE_RESPAWN.A => weapon == TYPE_WEAPON.SHOTGUN ? 3 : 6,
            TYPE_RESPAWN.B => 6,
            TYPE_RESPAWN.C => 2,
            TYPE_RESPAWN.D => weapon == TYPE_WEAPON.SHOTGUN ? 1 : 2,
            TYPE_RESPAWN.E => weapon is TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER ? 2 : 1,
            TYPE_RESPAWN.F => 1,
            _ => -1,
        };

    /// <summary>Deals a run's targets to the zones, half of each line's fast and half slow, and shuffles them.</summary>
    public void InitRandomLogic(TYPE_WEAPON weapon, int targets)
    {
        listRandomType =
        [
            .. from share in Percentages(weapon).Index()
            let zone = (TYPE_RESPAWN)share.Index
            from i in Enumerable.Range(0, targets * share.Item / 100)
            select (
                zone,
                !IsLineRespawn(zone) ? 0
                : i % 2 == 0 ? -lineStartSpeed1
                : -lineStartSpeed2
            ),
        ];
        Rng.Source.Shuffle(listRandomType);
    }

    public TargetSpot? RunSpot(int index, TYPE_WEAPON weapon)
    {
        var (zone, speed) = listRandomType[index];
        int points = GetMaxRespawnTypeCount(zone, weapon);
        return Locate(zone, index == 0 ? GetRandomNumber(points) : Rng.Range(1, points + 1), speed);
    }

    public TargetSpot? FreeSpot(TYPE_WEAPON weapon)
    {
        var zone = weapon switch
        {
            TYPE_WEAPON.RIFLE or TYPE_WEAPON.MACHINE => Rng.Percent(50) ? TYPE_RESPAWN.A : TYPE_RESPAWN.B,
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.CROSSBOW or TYPE_WEAPON.SEMISNIPER => Rng.Percent(50)
                ? TYPE_RESPAWN.B
                : TYPE_RESPAWN.C,
            _ => TYPE_RESPAWN.A,
        };
        return Locate(zone, GetRandomNumber(GetMaxRespawnTypeCount(zone, weapon)), 0);
    }

    /// <summary>For the zones A to F. A line's share must come to an even number of targets.</summary>
    private static int[] Percentages(TYPE_WEAPON weapon) =>
        weapon switch
        {
            TYPE_WEAPON.RIFLE => [25, 25, 20, 10, 10, 10],
            TYPE_WEAPON.MACHINE => [35, 35, 0, 20, 10, 0],
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER => [0, 35, 35, 0, 20, 10],
            TYPE_WEAPON.PISTOL or TYPE_WEAPON.DUALPISTOLS => [55, 25, 0, 20, 0, 0],
            _ => [80, 0, 0, 20, 0, 0],
        };

    /// <summary>Where the map lacks the point, the zone's first serves, or else the first of a nearer zone.</summary>
    private static TargetSpot? Locate(TYPE_RESPAWN zone, int number, float speed)
    {
        if (Map.instance.GetRespawnPos(zone, number) is { _name.Length: > 0 } point)
            return new(point._position, point._rotation, IsLineRespawn(zone) ? speed : 0);
        return number > 1 ? Locate(zone, number - 1, speed)
            : zone > TYPE_RESPAWN.A ? Locate(zone - 1, 1, speed)
            : null;
    }

    /// <summary>From 1 to the greatest, and not the last one again where there is another.</summary>
    private int GetRandomNumber(int max)
    {
        var others = Enumerable.Range(1, max).Where(number => number != preRandomNumber).ToList();
        return others.Count == 0 ? 1 : preRandomNumber = Rng.Pick(others);
    }
}
