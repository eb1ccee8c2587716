/*
 * Builds a figure from a tree of YAML parts. Assemble starts at the figure's base joint, and
 * AddAll and Add call each other down the tree, through nested parts and through kit pieces named
 * by a use field. Place carries the inherited pose, colours, side and depth; it is replaced rather
 * than changed, so siblings don't affect each other's. The figure inside it is shared and grows as
 * joints and solids are added, so a part can only attach to a joint made before it.
 */
namespace Zarn.Packer.Models;

/// <summary>The shared colours and the reusable lists of parts, from which it assembles figures.</summary>
public sealed class ModelKit
{
    private const int MaxNesting = 24;

    /// <summary>How dark the foot of each solid is; a cheap stand-in for ambient occlusion.</summary>
    private const float FootShade = 0.86f;

    private static readonly string[] PartFields =
    [
        .. Shapes.Fields,
        "at",
        "turn",
        "scale",
        "color",
        "colors",
        "mirror",
        "repeat",
        "step",
        "joint",
        "on",
        "use",
        "parts",
    ];

    private readonly Dictionary<string, Yaml> pieces = [];

    public ModelKit(ContentBuild build)
    {
        Palette = Palette.Empty.With(Yaml.Load(build.Source("models/palette.yaml")));
        foreach (var (name, parts) in build.Sources("models/kit", "*.yaml").SelectMany(file => Yaml.Load(file).Fields))
            if (!pieces.TryAdd(name, parts))
                throw parts.Error($"The kit already has a piece \"{name}\".");
    }

    public Palette Palette { get; }

    /// <param name="detail">See <see cref="Shapes.Read"/>.</param>
    public Figure Assemble(Yaml parts, Palette palette, Detail detail = Detail.Full)
    {
        var figure = new Figure();
        AddAll(parts, new Place(figure, figure.Base, Matrix4x4.Identity, palette, new(Color.White), false, 0, detail));
        return figure;
    }

    private void AddAll(Yaml parts, Place place)
    {
        // Add raises the depth by one, for nested parts as well as for pieces, so the error comes
        // at depth 25 and stops an endless recursion.
        if (place.Depth > MaxNesting)
            throw parts.Error("This piece uses itself.");
        foreach (var part in parts.Items)
        {
            part.Allow(PartFields);
            for (var i = 0; i < (part["repeat"]?.Number ?? 1); i++)
            {
                // The first copy needs no step. With repeat 3 and a step of 0.1 on X, the copies
                // shift by 0, 0.1 and 0.2.
                var shift = i == 0 ? Vector3.Zero : part.Required("step").Vector3 * i;
                Add(part, place, shift, mirror: false);
                if (part["mirror"]?.Flag == true)
                    Add(part, place with { IsLeft = !place.IsLeft }, shift, mirror: true);
            }
        }
    }

    private void Add(Yaml part, Place place, Vector3 shift, bool mirror)
    {
        var pose =
            Matrix4x4.CreateScale(part["scale"]?.Vector3 ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Angles.Euler(part["turn"]?.Vector3 ?? Vector3.Zero))
            * Matrix4x4.CreateTranslation((part["at"]?.Vector3 ?? Vector3.Zero) + shift);
        if (part["on"] is { } on)
        {
            var joint = place.Figure.Find(place.NameOf(on)) ?? throw on.Error($"There is no joint \"{on.Text}\".");
            // Attaching drops the inherited pose, and its mirroring with it, so the flip is
            // rebuilt from the side the part is on.
            place = place with { Joint = joint, Pose = Flip(place.IsLeft) };
        }
        else
            pose *= Flip(mirror);

        var palette = place.Palette.With(part["colors"]);
        // Reads the colour after the part's own colors are merged, so it may name one of them.
        var paint = part["color"] is { } color ? palette.Read(color) : place.Paint;
        place = place with { Pose = pose * place.Pose, Palette = palette, Paint = paint, Depth = place.Depth + 1 };
        if (part["joint"] is { } name)
            place = place.BelowNewJoint(name);

        if (Shapes.Read(part, place.Detail) is { } solid)
            AddSolid(solid, place);
        if (part["use"] is { } use)
            AddAll(
                pieces.GetValueOrDefault(use.Text) ?? throw use.Error($"The kit has no piece \"{use.Text}\"."),
                place
            );
        if (part["parts"] is { } parts)
            AddAll(parts, place);
    }

    private static void AddSolid(Loft solid, Place place)
    {
        // Moving the points before cutting triangles lets the normals come from the final shape,
        // which keeps them right under uneven scales and mirroring.
        var corners = solid.Map(point => Vector3.Transform(point, place.Pose)).Triangles();
        var (low, high) = (corners.Min(c => c.Position.Y), corners.Max(c => c.Position.Y));
        foreach (var (position, normal) in corners)
        {
            var shade = MathX.Lerp(1, FootShade, MathX.InverseLerp(high, low, position.Y));
            place.Joint.Corners.Add(new(position, normal, place.Paint.Color.Shade(shade), place.Paint.IsPatterned));
        }
    }

    private static Matrix4x4 Flip(bool flip) => Matrix4x4.CreateScale(flip ? -1 : 1, 1, 1);

    /// <summary>Where the next part goes, and what it inherits.</summary>
    private sealed record Place(
        Figure Figure,
        Joint Joint,
        Matrix4x4 Pose,
        Palette Palette,
        Paint Paint,
        bool IsLeft,
        int Depth,
        Detail Detail
    )
    {
        /// <summary>A star in a joint's name stands for R, or L in the mirrored copy.</summary>
        public string NameOf(Yaml joint) => joint.Text.Replace('*', IsLeft ? 'L' : 'R');

        /// <summary>
        /// The new joint takes over the translation as its offset, while turn and scale stay in the
        /// pose, as joints have no rotation. A joint below the base gets no parent, which
        /// FigureWriter relies on when it leaves out an empty base.
        /// </summary>
        public Place BelowNewJoint(Yaml name)
        {
            if (Figure.Find(NameOf(name)) is not null)
                throw name.Error($"There already is a joint \"{NameOf(name)}\".");
            var joint = new Joint(NameOf(name), Joint == Figure.Base ? null : Joint, Pose.Translation);
            Figure.Joints.Add(joint);
            return this with { Joint = joint, Pose = Pose with { Translation = Vector3.Zero } };
        }
    }
}
