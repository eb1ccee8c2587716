using Zarn.Engine.Navigation;
using Zarn.Engine.Physics;

namespace Zarn.Engine.Levels;

/// <summary>A baked place in the scene. Its meshes and markers are the children of its entity.</summary>
public sealed class Level : Component
{
    /// <summary>In a node's extras, marks a mesh such as the ground: near the camera, yet behind everything else.</summary>
    public const string DrawLateKey = "drawLate";

    private readonly LevelFile file;
    private readonly Sky sky;

    private Level(LevelFile file, Texture lightmap, NavGrid grid) =>
        (this.file, sky, Lightmap, Grid) = (file, new Sky(file.Sky, file.Lighting.SunDirection), lightmap, grid);

    /// <summary>The space that players can be in.</summary>
    public Bounds Bounds => file.Bounds;

    /// <summary>Lights all of the level's meshes.</summary>
    public Texture Lightmap { get; }

    public NavGrid Grid { get; }

    /// <summary>Reads a level and its companion files on any thread, and returns what builds a copy under an entity.</summary>
    public static Func<Entity, Level> Read(AssetFile source)
    {
        var file = LevelFile.FromJson(source.ReadBytes());
        var model = Task.Run(() => Model.Load(source.Companion(LevelFile.ModelSuffix).ReadBytes(), file.Sight));
        var lightmap = Texture.FromPng(source.Companion(LevelFile.LightmapSuffix).ReadBytes());
        var grid = NavGrid.FromBytes(source.Companion(LevelFile.GridSuffix).ReadBytes());
        var meshes = model.GetAwaiter().GetResult();
        return root =>
        {
            meshes.Build(root);
            foreach (var extras in root.GetAllInChildren<NodeExtras>().Where(node => node.Data[DrawLateKey] != null))
                extras.Entity.GetAllInChildren<MeshRenderer>().ForEach(renderer => renderer.Queue++);
            AddColliders(file.Solids, new Entity("Solids", root));
            return root.Add(new Level(file, lightmap, grid));
        };
    }

    /// <summary>Makes this level's light, fog, sky and sight lines those of the scene.</summary>
    public void Apply() =>
        (Scenery.Lighting, Scenery.Sky, Scenery.Probes, Scenery.Sight) = (file.Lighting, sky, file.Probes, file.Sight);

    protected override void OnEnable() => NavGrid.Current = Grid;

    protected override void OnDisable()
    {
        if (NavGrid.Current == Grid)
            NavGrid.Current = null;
    }

    private static void AddColliders(LevelSolid[] solids, Entity parent)
    {
        foreach (var solid in solids)
        {
            var entity = new Entity("Solid", parent) { LocalPosition = solid.Position, LocalRotation = solid.Rotation };
            entity.Add(new Collider { IsStatic = true, Shape = solid.ToConvex() });
        }
    }
}
