using static Zarn.Client.Foundation.TYPE_RESPAWN;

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

    // Each table's shares add up to 100, and a line's comes to an even number of targets.
    private static readonly RandomRespawnInfo[] arrayRandomRespawn_RIFLE =
    [
        new(A, 25),
        new(B, 25),
        new(C, 20),
        new(D, 10),
        new(E, 10),
        new(F, 10),
    ];
    private static readonly RandomRespawnInfo[] arrayRandomRespawn_MACHINE =
    [
        new(A, 35),
        new(B, 35),
        new(D, 20),
        new(E, 10),
    ];
    private static readonly RandomRespawnInfo[] arrayRandomRespawn_SNIPER =
    [
        new(B, 35),
        new(C, 35),
        new(E, 20),
        new(F, 10),
    ];
    private static readonly RandomRespawnInfo[] arrayRandomRespawn_PISTOL = [new(A, 55), new(B, 25), new(D, 20)];
    private static readonly RandomRespawnInfo[] arrayRandomRespawn_SHOTGUN = [new(A, 80), new(D, 20)];

    /// <summary>The zones of a run in their order, each with the speed that its target has on a line.</summary>
    private (TYPE_RESPAWN Zone, float Speed)[] listRandomType = [];
    private int preRandomNumber = -1;

    public static bool IsLineRespawn(TYPE_RESPAWN zone) => zone is D or E or F;

    public static int GetMaxRespawnTypeCount(TYPE_RESPAWN zone, TYPE_WEAPON weapon) =>
        zone switch
        {
            A => weapon == TYPE_WEAPON.SHOTGUN ? 3 : 6,
            B => 6,
            C => 2,
            D => weapon == TYPE_WEAPON.SHOTGUN ? 1 : 2,
            E => weapon is TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER ? 2 : 1,
            F => 1,
            _ => -1,
        };

    /// <summary>Deals a run's targets to the zones, half of each line's fast and half slow, and shuffles them.</summary>
    public void InitRandomLogic(TYPE_WEAPON weapon, int targets)
    {
        listRandomType =
        [
            .. from share in SharesOf(weapon)
            from i in Enumerable.Range(0, targets * share.fPersent / 100)
            select (share.eRespawn, GetRailRandomSpeed(i)),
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
        var zone = GetFreeRandomRespawnType(weapon);
        return Locate(zone, GetRandomNumber(GetMaxRespawnTypeCount(zone, weapon)), 0);
    }

    private static TYPE_RESPAWN GetFreeRandomRespawnType(TYPE_WEAPON weapon) =>
        weapon switch
        {
            TYPE_WEAPON.RIFLE or TYPE_WEAPON.MACHINE => Rng.Pick([A, B]),
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.CROSSBOW or TYPE_WEAPON.SEMISNIPER => Rng.Pick([B, C]),
            _ => A,
        };

    private static RandomRespawnInfo[] SharesOf(TYPE_WEAPON weapon) =>
        weapon switch
        {
            TYPE_WEAPON.RIFLE => arrayRandomRespawn_RIFLE,
            TYPE_WEAPON.MACHINE => arrayRandomRespawn_MACHINE,
            TYPE_WEAPON.SNIPER or TYPE_WEAPON.SEMISNIPER => arrayRandomRespawn_SNIPER,
            TYPE_WEAPON.PISTOL or TYPE_WEAPON.DUALPISTOLS => arrayRandomRespawn_PISTOL,
            _ => arrayRandomRespawn_SHOTGUN,
        };

    /// <summary>Every other target of a line is a fast one.</summary>
    private static float GetRailRandomSpeed(int target) => target % 2 == 0 ? -lineStartSpeed1 : -lineStartSpeed2;

    /// <summary>Where the map lacks the point, the zone's first serves, or else the first of a nearer zone.</summary>
    private static TargetSpot? Locate(TYPE_RESPAWN zone, int number, float speed)
    {
        if (Map.instance.GetRespawnPos(zone, number) is { _name.Length: > 0 } point)
            return new(point._position, point._rotation, IsLineRespawn(zone) ? speed : 0);
        return number > 1 ? Locate(zone, number - 1, speed)
            : zone > A ? Locate(zone - 1, 1, speed)
            : null;
    }

    /// <summary>From 1 to the greatest, and not the last one again where there is another.</summary>
    private int GetRandomNumber(int max)
    {
        var others = Enumerable.Range(1, max).Where(number => number != preRandomNumber).ToList();
        return others.Count == 0 ? 1 : preRandomNumber = Rng.Pick(others);
    }

    private readonly record struct RandomRespawnInfo(TYPE_RESPAWN eRespawn, int fPersent);
}
