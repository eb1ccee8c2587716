namespace Zarn.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger, or the free mouse with its left button down. Positions are in picture units.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public const int MouseId = -1;

    public bool IsMouse => Id == MouseId;
}
