using Zarn.Engine.Physics;

namespace Zarn.Engine.Navigation;

/// <summary>Makes a grid by walking a capsule outwards from given points, so every link is one a character can take.</summary>
public sealed class NavBaker
{
    private const float CellSize = 0.4f;
    private const int MaxCells = 400_000;

    private readonly CollisionWorld world;
    private readonly CapsuleMotor motor;
    private readonly List<NavCell> cells = [];
    private readonly List<int> links = [];
    private readonly Dictionary<(int X, int Z), List<int>> columns = [];

    // A little wider than a character, so that paths do not scrape.
    private NavBaker(CollisionWorld world) => (this.world, motor) = (world, new CapsuleMotor(world) { Radius = 0.38f });

    /// <summary>Only ground that can be reached on foot from one of the seeds is kept.</summary>
    /// <exception cref="InvalidDataException">A seed has no ground under it, or the ground has no end.</exception>
    public static NavGrid Bake(CollisionWorld world, IEnumerable<Vector3> seeds)
    {
        var baker = new NavBaker(world);
        foreach (var seed in seeds)
            baker.Plant(seed);
        for (var cell = 0; cell < baker.cells.Count; cell++)
        for (var direction = 0; direction < 4; direction++)
            baker.Link(cell, direction);
        return new NavGrid(CellSize, [.. baker.cells], [.. baker.links]);
    }

    private void Plant(Vector3 seed)
    {
        var (x, z) = ((int)MathF.Round(seed.X / CellSize), (int)MathF.Round(seed.Z / CellSize));
        motor.Teleport(new Vector3(x * CellSize, seed.Y + 0.3f, z * CellSize));
        motor.Move(new Vector3(0, -2, 0));
        if (!StandsAt(x, z))
            throw new InvalidDataException($"There is no room to stand at {seed}.");
        CellAt(x, z, motor.Feet.Y);
    }

    private void Link(int cell, int direction)
    {
        var (from, step) = (cells[cell], NavGrid.Steps[direction]);
        var (x, z) = (from.X + step.X, from.Z + step.Z);
        motor.Teleport(new Vector3(from.X * CellSize, from.Height, from.Z * CellSize), grounded: true);
        motor.Move(new Vector3(step.X * CellSize, -0.01f, step.Z * CellSize));
        if (StandsAt(x, z))
        {
            var reached = CellAt(x, z, motor.Feet.Y);
            links[cell * 4 + direction] = reached;
        }
    }

    /// <summary>The capsule must have arrived, with floor under its middle and not just under its rim.</summary>
    private bool StandsAt(int x, int z) =>
        motor.IsGrounded
        && Vector2.Distance(new(motor.Feet.X, motor.Feet.Z), new Vector2(x, z) * CellSize) < 0.03f
        && world.Raycast(motor.Feet + Vector3.UnitY * 0.1f, -Vector3.UnitY, out _, 0.55f, QueryFilter.Obstacles());

    private int CellAt(int x, int z, float height)
    {
        if (!columns.TryGetValue((x, z), out var column))
            columns[(x, z)] = column = [];
        foreach (var cell in column)
            if (MathF.Abs(cells[cell].Height - height) < 0.5f)
                return cell;
        if (cells.Count == MaxCells)
            throw new InvalidDataException("The walkable ground has no boundary.");
        column.Add(cells.Count);
        cells.Add(new NavCell((short)x, (short)z, height));
        links.AddRange(NavGrid.None, NavGrid.None, NavGrid.None, NavGrid.None);
        return cells.Count - 1;
    }
}
