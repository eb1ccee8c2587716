namespace Zarn.Engine.Scene;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Entity : SceneObject
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];
    private bool isDying;

    /// <summary>A new entity sits at its parent's origin and takes its parent's layer.</summary>
    public Entity(string name, Entity? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? 0;
        ActiveSelf = active;
        ActiveInTree = active && (parent?.ActiveInTree ?? true);
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public int Layer { get; set; }

    public Entity? Parent { get; private set; }

    /// <summary>Index this on the per-frame path: enumerating the interface allocates.</summary>
    public IReadOnlyList<Entity> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The entity's own flag, whatever its ancestors say.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>True when this entity and all of its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>Whether this root outlives scene loads.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The template that built this entity, if one did.</summary>
    public Template? Template { get; internal set; }

    public Entity Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<Entity> Siblings => Parent?.children ?? World.RootList;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component that was set up beforehand, so that its creation step sees its settings.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Entity = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || isDying)
            return;
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Moves the entity in the tree, keeping its local pose unless told to keep its world pose.</summary>
    public void SetParent(Entity? parent, bool keepWorldPose = false)
    {
        if (ReferenceEquals(parent, Parent) || isDying)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Moved();
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
        NotifyReparented();
        RefreshActive();
    }

    /// <summary>True for the entity itself and for everything below it.</summary>
    public bool IsInside(Entity ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsInside(ancestor) == true;

    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerInTree(layer);
    }

    /// <summary>Builds another tree from this entity's template.</summary>
    public Entity Copy(Entity? parent = null) =>
        (Template ?? throw new InvalidOperationException($"{Path} has no template.")).Instantiate(parent);

    public override void DestroyNow()
    {
        if (isDying)
            return;
        SetActive(false);
        isDying = true;
        while (components.Count > 0)
        {
            var component = components[0];
            components.RemoveAt(0);
            component.DestroyNow();
        }
        DestroyChildrenNow();
        Siblings.Remove(this);
        IsDestroyed = true;
    }

    public void DestroyChildrenNow()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override string ToString() => Path;

    internal void Remove(Component component) => components.Remove(component);

    // Flags change throughout the tree before any callback runs, so callbacks see one consistent state.
    private void RefreshActive()
    {
        if (UpdateActiveFlags())
            RefreshComponents();
    }

    private bool UpdateActiveFlags()
    {
        var active = ActiveSelf && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return false;
        ActiveInTree = active;
        foreach (var child in children)
            child.UpdateActiveFlags();
        return true;
    }

    // Callbacks may add, move or destroy objects, so a place is passed only once it holds what was visited.
    private void RefreshComponents()
    {
        for (var i = 0; i < components.Count; )
        {
            var component = components[i];
            component.Refresh();
            if (i < components.Count && ReferenceEquals(components[i], component))
                i++;
        }
        for (var i = 0; i < children.Count; )
        {
            var child = children[i];
            if (child.ActiveSelf)
                child.RefreshComponents();
            if (i < children.Count && ReferenceEquals(children[i], child))
                i++;
        }
    }

    private void NotifyReparented()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Run(Callback.Reparent);
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyReparented();
    }
}
