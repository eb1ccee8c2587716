namespace Zarn.Engine.Scene;

/// <summary>A named function that fills a fresh entity with its components and children.</summary>
public sealed class Template(string name, Action<Entity> build)
{
    public string Name => name;

    /// <summary>Builds a new tree. Its creation steps run once it is whole, before this returns.</summary>
    public Entity Instantiate(Entity? parent = null)
    {
        var root = new Entity(name, parent) { Template = this };
        World.Build(() => build(root));
        return root;
    }
}
