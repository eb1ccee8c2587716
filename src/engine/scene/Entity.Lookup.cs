namespace Zarn.Engine.Scene;

// Every search goes depth first, parents before children.
public sealed partial class Entity
{
    /// <summary>The child at a path such as "a/b", active or not.</summary>
    public Entity? Find(ReadOnlySpan<char> path) => Find(path, shownOnly: false);

    /// <param name="shownOnly">Whether to pass over hidden entities, and so reach a shown one of the same name.</param>
    internal Entity? Find(ReadOnlySpan<char> path, bool shownOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (
                (!shownOnly || child.ActiveInTree)
                && name.SequenceEqual(child.Name)
                && (slash < 0 ? child : child.Find(path[(slash + 1)..], shownOnly)) is { } found
            )
                return found;
        return null;
    }

    /// <summary>The first entity of this name at any depth below, active or not.</summary>
    public Entity? FindDeep(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This entity and everything below it.</summary>
    public IEnumerable<Entity> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>Looks at this entity, whatever its state, and then below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> finds to a list that the caller reuses.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
    }
}
