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

    /// <summary>The zones of a run in their order.</summary>
    private TYPE_RESPAWN[] listRandomType = [];

    /// <summary>The speeds still to hand out to the targets of each line, in their shuffled order.</summary>
    private readonly Dictionary<TYPE_RESPAWN, Queue<float>> railSpeeds = [];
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

    /// <summary>
    /// Deals a run's targets to the zones and shuffles them. Each line's targets share a shuffled pool of speeds, half of
    /// them slow and half fast.
    /// </summary>
    public void InitRandomLogic(TYPE_WEAPON weapon, int targets)
    {
        var zones = new List<TYPE_RESPAWN>();
        foreach (var share in SharesOf(weapon))
        {
            int n = (int)(targets * (share.fPersent * 0.01));
            if (IsLineRespawn(share.eRespawn))
                CreateRailSpeedRandomBuffer(share.eRespawn, n, -lineStartSpeed2, -lineStartSpeed1);
            zones.AddRange(Enumerable.Repeat(share.eRespawn, n));
        }
        listRandomType = [.. zones];
        Shuffle(listRandomType);
    }

    public TargetSpot? RunSpot(int index, TYPE_WEAPON weapon)
    {
        var zone = listRandomType[index];
        int points = GetMaxRespawnTypeCount(zone, weapon);
        return Locate(zone, index == 0 ? GetRandomNumber(points) : Rng.Range(1, points + 1), GetRailRandomSpeed(zone));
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

    private void CreateRailSpeedRandomBuffer(TYPE_RESPAWN zone, int n, float slow, float fast)
    {
        float[] speeds = [.. Enumerable.Repeat(slow, n / 2), .. Enumerable.Repeat(fast, n / 2)];
        Shuffle(speeds);
        railSpeeds[zone] = new(speeds);
    }

    /// <summary>A line's next speed; the fast one off the lines, and for a line whose pool has run dry.</summary>
    private float GetRailRandomSpeed(TYPE_RESPAWN zone) =>
        railSpeeds.TryGetValue(zone, out var pool) && pool.TryDequeue(out float speed) ? speed : -lineStartSpeed1;

    /// <summary>Swaps each element with one at or after it, drawn uniformly.</summary>
    private static void Shuffle<T>(T[] items)
    {
        for (int k = 0; k < items.Length; k++)
        {
            int other = Rng.Range(k, items.Length);
            (items[k], items[other]) = (items[other], items[k]);
        }
    }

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
