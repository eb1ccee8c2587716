namespace Zarn.Engine.Graphics.Effects;

/// <summary>One shape at its entity, facing the camera or fixed in the entity's x-y plane.</summary>
public sealed class Billboard : Renderer
{
    public EffectShape Shape { get; set; }

    /// <summary>In world units, before the entity's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; }
    public bool FacesCamera { get; set; } = true;

    /// <summary>The turn within its plane, in degrees.</summary>
    public float Roll { get; set; }

    public override void Draw(DrawPass pass)
    {
        var world = Entity.WorldMatrix;
        var size = Size * new Vector2(world.X.Length(), world.Y.Length());
        var (right, up) = FacesCamera ? (pass.Right, pass.Up) : (Entity.Right, Entity.Up);
        pass.Begin(EffectAtlas.Texture, Queue);
        EffectAtlas.AddTurned(
            pass,
            Shape,
            world.Translation,
            right,
            up,
            size,
            Roll,
            PackedColor.Premultiplied(Color, Additive)
        );
    }
}
