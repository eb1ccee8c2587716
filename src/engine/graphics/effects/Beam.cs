namespace Zarn.Engine.Graphics.Effects;

/// <summary>A line of some width between two world points, such as a tracer.</summary>
public sealed class Beam : Renderer
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Width { get; set; } = 0.05f;
    public EffectShape Shape { get; set; } = EffectShape.Streak;
    public Color Color { get; set; } = Color.White;
    public bool Additive { get; set; } = true;

    public override void Draw(DrawPass pass)
    {
        pass.Begin(EffectAtlas.Texture, Queue);
        EffectAtlas.AddStretched(pass, Shape, From, To, Width, PackedColor.Premultiplied(Color, Additive));
    }
}
