using Zarn.Engine.Physics;

namespace Zarn.Engine.Graphics.Effects;

/// <summary>A soft dark spot on the ground under its entity, fading as the entity leaves the ground.</summary>
public sealed class BlobShadow() : Renderer(RenderQueue.Shadows)
{
    /// <summary>Keeps the spot from flickering against the ground.</summary>
    private const float Lift = 0.025f;
    private const float ProbeHeight = 0.4f;
    private const float FadeHeight = 3;

    public float Radius { get; set; } = 0.65f;
    public float Opacity { get; set; } = 0.45f;

    public override void Draw(DrawPass pass)
    {
        var above = Entity.Position + Vector3.UnitY * ProbeHeight;
        var ground = QueryFilter.Obstacles(1 << Layers.Default);
        if (!PhysicsScene.Raycast(above, -Vector3.UnitY, out var hit, FadeHeight, ground) || hit.Normal.Y < 0.5f)
            return;

        var (point, normal) = (hit.Point, hit.Normal);
        float opacity = Opacity * MathX.InverseLerp(FadeHeight, ProbeHeight, hit.Distance);
        var across = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitZ)) * Radius;
        var color = PackedColor.Premultiplied(new Color(0.02f, 0.03f, 0.08f, opacity));
        pass.Begin(EffectAtlas.Texture, Queue);
        EffectAtlas.Add(pass, EffectShape.Shadow, point + normal * Lift, across, Vector3.Cross(across, normal), color);
    }
}
