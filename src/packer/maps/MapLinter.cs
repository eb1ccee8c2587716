using Zarn.Engine.Navigation;
using Zarn.Engine.Physics;

namespace Zarn.Packer.Maps;

/// <summary>Bakes a map's walkable grid, and refuses a map that could not be played on.</summary>
public sealed class MapLinter
{
    private const int TeamSize = 8;
    private const float EyeHeight = 1.6f;

    /// <summary>How far ahead of a spawn point the view must be open, in metres.</summary>
    private const float OpenAhead = 10;

    /// <summary>How far along the way out a spawn point looks, in metres of walking.</summary>
    private const float WayOutLength = 8;

    /// <summary>The most by which a spawn point's facing may turn from the way out, in degrees.</summary>
    private const float WayOutTolerance = 45;

    /// <summary>How far from the middle of the bounds the walkable ground may begin.</summary>
    private const float MiddleRange = 10;

    /// <summary>How far the practice targets of groups D to F run, towards -x.</summary>
    private const float RunLength = 32;

    private static readonly Convex Body = Convex.Capsule(0.4f, 1.7f);
    private static readonly Vector3 BodyCenter = new(0, 0.95f, 0);
    private static readonly QueryFilter Walls = QueryFilter.Obstacles();

    private readonly MapSource map;
    private readonly CollisionWorld world = new();

    public MapLinter(MapSource map)
    {
        this.map = map;
        foreach (var solid in map.Contents.Solids)
            world.Add(solid.ToConvex(), solid.Position, solid.Rotation);
    }

    /// <param name="required">The markers that the map's modes need, besides the sixteen spawn points.</param>
    /// <exception cref="ContentException">Names the first marker at fault.</exception>
    public NavGrid Check(IEnumerable<string> required)
    {
        var spawns = Enumerable.Range(1, 2 * TeamSize).Select(number => Find($"P{number}")).ToArray();
        foreach (string name in required)
            Find(name);
        map.Contents.Markers.ForEach(CheckRoom);

        foreach (var red in spawns[..TeamSize])
        foreach (var blue in spawns[TeamSize..])
        {
            var eye = Vector3.UnitY * EyeHeight;
            if (!world.Linecast(red.Position + eye, blue.Position + eye, out _, Walls))
                throw new ContentException(red.Where, $"{red.Name} can see the enemy's {blue.Name}.");
        }

        var grid = BakeGrid(spawns[0]);
        CheckFacing(spawns, grid);
        foreach (var marker in map.Contents.Markers.Where(marker => !IsTarget(marker)))
        {
            int cell = grid.Nearest(marker.Position, range: 1);
            if (cell == NavGrid.None || Vector3.Distance(grid.PositionOf(cell), marker.Position) > 0.6f)
                throw new ContentException(marker.Where, $"{marker.Name} cannot be reached on foot from P1.");
        }
        return grid;
    }

    /// <summary>Practice targets stand where players need not walk.</summary>
    private static bool IsTarget(Marker marker) => marker.Name is [>= 'A' and <= 'F', >= '1' and <= '9'];

    private Marker Find(string name) =>
        map.Contents.Markers.Find(marker => marker.Name == name)
        ?? throw new ContentException(map.Where, $"The map needs a marker \"{name}\".");

    private void CheckRoom(Marker marker)
    {
        var center = marker.Position + BodyCenter;
        if (world.Overlap(Body, center, Walls))
            throw new ContentException(marker.Where, $"{marker.Name} is inside geometry.");
        if (!world.Raycast(center, -Vector3.UnitY, out _, BodyCenter.Y + 0.3f, Walls))
            throw new ContentException(marker.Where, $"{marker.Name} has no floor under it.");
        if (
            IsTarget(marker)
            && marker.Name[0] >= 'D'
            && world.Sweep(Body, center, -Vector3.UnitX, out _, RunLength, Walls)
        )
            throw new ContentException(
                marker.Where,
                $"The line from {marker.Name} is not clear for {RunLength} units."
            );
    }

    // A player who appears should look down a way into the map, not at a wall.
    private void CheckFacing(Marker[] spawns, NavGrid grid)
    {
        var finder = new PathFinder(grid);
        var corners = new List<Vector3>();
        var middle = grid.Nearest(map.Bounds.Center with { Y = 0 }, range: MiddleRange);
        if (middle == NavGrid.None)
            throw new ContentException(map.Where, "There is no walkable ground in the middle of the map.");
        foreach (var spawn in spawns)
        {
            var eye = spawn.Position + Vector3.UnitY * EyeHeight;
            var ahead = Angles.Euler(0, spawn.Yaw, 0).Rotate(Vector3.UnitZ);
            if (world.Raycast(eye, ahead, out var wall, OpenAhead, Walls))
                throw new ContentException(spawn.Where, $"{spawn.Name} faces a wall {wall.Distance:0.#} m away.");
            if (!finder.Find(spawn.Position, grid.PositionOf(middle), corners))
                continue;
            var wayOut = Angles.Yaw(Along(spawn.Position, corners, WayOutLength) - spawn.Position);
            if (MathF.Abs(Angles.Delta(spawn.Yaw, wayOut)) > WayOutTolerance)
                throw new ContentException(
                    spawn.Where,
                    $"{spawn.Name} faces {MathX.Repeat(spawn.Yaw, 360):0}°, but the way out leads {MathX.Repeat(wayOut, 360):0}°."
                );
        }
    }

    /// <summary>The point a given distance along a path of corners.</summary>
    private static Vector3 Along(Vector3 start, List<Vector3> corners, float distance)
    {
        var from = start;
        foreach (var corner in corners)
        {
            var leg = (corner - from).Flat();
            if (leg.Length() >= distance)
                return from + leg.Normalized() * distance;
            (distance, from) = (distance - leg.Length(), corner);
        }
        return from;
    }

    private NavGrid BakeGrid(Marker start)
    {
        try
        {
            return NavBaker.Bake(world, [start.Position]);
        }
        catch (InvalidDataException problem)
        {
            throw new ContentException(start.Where, problem.Message);
        }
    }
}
