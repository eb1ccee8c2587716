namespace Zarn.Toolkit.Layouts;

/// <summary>A component that builds its own widgets: a list row, a slot, an emblem. It is its own template.</summary>
public abstract class Piece : Component, IHasWidget
{
    public Widget Widget => field ??= Entity.Get<Widget>()!;

    protected internal virtual bool StartsHidden => false;

    /// <summary>Fills the piece's root, which <paramref name="ui"/> stands for and which it may style and size.</summary>
    protected abstract void Build(Layout ui);

    internal void BuildInto(Layout ui) => Build(ui);
}
