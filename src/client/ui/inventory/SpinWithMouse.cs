namespace Zarn.Client.Ui.Inventory;

/// <summary>Turns a model of the preview stage while one finger, or the mouse, drags across it.</summary>
public abstract class SpinWithMouse : Component
{
    public const float DegreesPerUnit = -0.5f;

    private bool isHeld;

    /// <summary>The space that can be grabbed. The model turns about the upright through its middle.</summary>
    protected abstract Bounds Reach { get; }

    protected override void OnDisable() => isHeld = false;

    protected override void OnUpdate()
    {
        if (Inputs.Touches is not [var touch])
            return;
        // A finger that is on no model takes one up as soon as it comes over it, also in the middle of a drag.
        if (!isHeld && !(isHeld = IsUnder(touch.Position)))
            return;
        if (touch.Phase == TouchPhase.Ended)
            isHeld = false;
        else if (touch.Phase == TouchPhase.Moved)
            Turn(DegreesPerUnit * touch.Delta.X);
    }

    private bool IsUnder(Vector2 point)
    {
        var (camera, reach) = (Object3DCameraManager.instance.ui3dObjectCamera, Reach);
        var (min, max) = (camera.WorldToScreen(reach.Min), camera.WorldToScreen(reach.Max));
        var isInside = point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
        return isInside && UiRoot.Current?.WidgetAt(point) is null;
    }

    /// <summary>Turns about the upright through the middle of what can be grabbed; positive turns to the left.</summary>
    public void Turn(float degrees)
    {
        var (turn, pivot) = (Angles.Around(Vector3.UnitY, degrees), Reach.Center);
        Entity.Position = pivot + turn.Rotate(Entity.Position - pivot);
        Entity.Rotation = turn * Entity.Rotation;
    }
}

public sealed class SpinWithMouseLobby : SpinWithMouse
{
    protected override Bounds Reach => Bounds.Around(Entity.Position + Vector3.UnitY, new Vector3(1.2f, 2, 0));
}

public sealed class SpinWithMouseInven : SpinWithMouse
{
    protected override Bounds Reach =>
        Entity.Get<MeshRenderer>()?.Bounds ?? Bounds.Around(Entity.Position, Vector3.Zero);
}
