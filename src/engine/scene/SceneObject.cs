using System.Diagnostics.CodeAnalysis;

namespace Zarn.Engine.Scene;

/// <summary>An entity or a component. Once destroyed it equals null, so a stale reference tests as absent.</summary>
public abstract class SceneObject
{
    private static int lastId;

    public int InstanceId { get; } = ++lastId;

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(SceneObject? a, SceneObject? b) => ReferenceEquals(a.OrNull(), b.OrNull());

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public static implicit operator bool([NotNullWhen(true)] SceneObject? value) => value is { IsDestroyed: false };

    public override bool Equals(object? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => InstanceId;

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> seconds have passed.</summary>
    public void Destroy(float delay = 0) => World.DestroyLater(this, delay);

    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>Null for a destroyed object, for use before <c>?.</c> and <c>??</c>, which bypass the equality operator.</summary>
    public static T? OrNull<T>(this T? value)
        where T : SceneObject => value is { IsDestroyed: false } ? value : null;

    /// <summary>Shows or hides the whole entity that a component is on.</summary>
    public static void SetActive(this Component component, bool active) => component.Entity.SetActive(active);
}
