using Zarn.Engine.Levels;

namespace Zarn.Client.Battle.Rules.Maps;

/// <summary>A place where a player or a target appears. The name is empty when the map has no such point.</summary>
public readonly record struct RespawnPoint(Vector3 _position, Quaternion _rotation, string _name);

/// <summary>The loaded map; there is none outside a match. Its markers are the children of its entity.</summary>
public sealed class Map : Singleton<Map>
{
    private Level level = null!;

    /// <summary>The extra markers, which the tutorial leads the player to. They are hidden until it shows them.</summary>
    public Entity[] etc { get; private set; } = [];

    /// <summary>Turns a baked level of a pack into the template of its map.</summary>
    public static Template Read(AssetFile file)
    {
        var build = Level.Read(file);
        return new Template(
            file.Stem,
            root =>
            {
                var level = build(root);
                root.Add(PrefabLightmapData.Of(level));
                root.Add(
                    new Map { level = level, etc = [.. root.Children.Where(child => child.Name.StartsWith("etc"))] }
                );
            }
        );
    }

    /// <summary>Lights the scene with this map's sky and lightmaps.</summary>
    public void set()
    {
        level.Apply();
        Entity.Get<PrefabLightmapData>()?.Excute();
    }

    /// <param name="number">Counts from 1 within the group.</param>
    public RespawnPoint GetRespawnPos(TYPE_RESPAWN type, int number) =>
        Entity.Find($"{type}{number}") is { } point
            ? new(point.Position, point.Rotation, point.Name)
            : new(Vector3.Zero, Quaternion.Identity, "");

    /// <summary>False for someone who has fallen out of the map; there is no limit upwards.</summary>
    public bool Contains(Vector3 position)
    {
        const float Tolerance = 1;
        var offset = position - level.Bounds.ClosestPoint(position);
        return offset.Flat().Length() < Tolerance && offset.Y > -Tolerance;
    }

    protected override void OnCreate()
    {
        Register();
        Entity.Find("HardPoint")?.GetOrAdd<HardPointVolume>();
        foreach (var marker in etc)
            marker.SetActive(false);
    }
}
