/*
 * Turns nested lists of YAML parts into shapes, markers and lamps, which collect in the contents
 * of the placement handed in. AddAll multiplies each part by its symmetries and copies, settles
 * pose and then style for each copy, and hands it to Add, which calls AddAll again for used pieces
 * and nested parts. The placement carries what children inherit, such as pose, palette, finish and
 * depth. The random generator and the choice counter are shared by the whole walk, so the order of
 * placing affects the result.
 */
using Zarn.Packer.Models;

namespace Zarn.Packer.Maps;

/// <summary>
/// Expands a map's parts, with their copies and the pieces they use, into shapes, markers and lamps. The shapes of the
/// skyline are built coarse, as models seen from afar are.
/// </summary>
public sealed class MapAssembler(MapKit kit, Yaml? ownPieces, Func<Vector3, bool> isSkyline)
{
    /// <summary>
    /// Nested parts lists count towards this as well as used pieces, since both go through AddAll.
    /// </summary>
    private const int MaxNesting = 24;

    private static readonly string[] PartFields =
    [
        .. Shapes.Fields,
        .. Architecture.Fields,
        .. "at turn scale mirror twin repeat step spots around along every vary".Split(' '),
        .. "color colors texture glow solid hidden use parts marker lamp".Split(' '),
    ];

    /// <summary>
    /// The fixed seed makes a map come out alike each time, but one more draw shifts the variation
    /// of what is placed later.
    /// </summary>
    private readonly Random chance = new(1);
    /// <summary>
    /// Counts choices over the whole map, not per list. With three options, the first three picks
    /// take indexes 1, 0 and 2.
    /// </summary>
    private int picks;

    public void AddAll(Yaml parts, Placement place)
    {
        if (place.Depth > MaxNesting)
            throw parts.Error("This piece uses itself.");

        foreach (var part in parts.Items)
        {
            var here = place with
            {
                Palette = place.Palette.With(part.Allow(PartFields)["colors"]),
                Depth = place.Depth + 1,
            };
            // Symmetries go outside copies, so a part with twin, mirror and a repeat of 3 is added
            // 2 * 2 * 3 = 12 times. The part's own pose applies within each copy.
            foreach (var copy in Symmetries(part, here).SelectMany(side => Copies(part, side)))
                Add(part, Styled(part, Posed(part, copy)));
        }
    }

    /// <summary>A twin is the other team's half: turned half round the origin, in colours of its own.</summary>
    private static IEnumerable<Placement> Symmetries(Yaml part, Placement place)
    {
        // The part's own half comes first, and marker numbers depend on that: eight "P#" markers
        // under a twin become P1 to P8, and the twin's P9 to P16, which is how MapLinter splits
        // the teams.
        Placement[] halves = part["twin"] is { } colors
            ? [place, place.Moved(Matrix4x4.CreateScale(-1, 1, -1)) with { Palette = place.Palette.With(colors) }]
            : [place];
        return part["mirror"]?.Flag == true
            ? halves.Concat(halves.Select(half => half.Moved(Matrix4x4.CreateScale(-1, 1, 1))))
            : halves;
    }

    /// <summary>
    /// The first of spots, along, around and repeat that is present wins, and the others have no
    /// effect. A repeat counts the unmoved copy, so 3 gives offsets of 0, 1 and 2 steps.
    /// </summary>
    private IEnumerable<Placement> Copies(Yaml part, Placement place)
    {
        if (part["spots"] is { } spots)
            return spots.Items.Select(spot => AtSpot(spot, place));
        if (part["along"] is { } line)
            return AlongPath(Architecture.Path(line), part.Required("every").Number, place);
        if (part["around"]?.Vector2 is { } ring)
            return Enumerable.Range(0, (int)ring.Y).Select(i => OnRing(i, ring, part["vary"]?.Number ?? 0, place));
        if (part["repeat"] is { } repeat)
            return Enumerable.Range(0, (int)repeat.Number).Select(i => place.Moved(part.Required("step").Vector3 * i));
        return [place];
    }

    /// <summary>
    /// The scale comes fifth, so a spot that sets it must also give a turn, if only 0.
    /// </summary>
    private static Placement AtSpot(Yaml spot, Placement place) =>
        spot.Items.Select(item => item.Number).ToArray() is { Length: >= 3 and <= 5 } n
            ? place.Moved(new Vector3(n), n.ElementAtOrDefault(3)).Moved(Matrix4x4.CreateScale(n.Length > 4 ? n[4] : 1))
            : throw spot.Error("A spot is x, y, z and optionally a turn and a scale.");

    /// <summary>Evenly spaced along each stretch, facing (with -z) to the right of the way it runs.</summary>
    private static IEnumerable<Placement> AlongPath(Vector3[] path, float spacing, Placement place)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            float length = Vector3.Distance(from, to);
            // The spacing is stretched to fit whole copies: 10 units at every 3 gives 3 copies, at
            // about 1.67, 5 and 8.33. A short stretch still gets one.
            int count = Math.Max(1, (int)MathF.Round(length / spacing));
            for (int i = 0; i < count; i++)
                yield return Architecture.Along(place, from, to).Moved(Vector3.UnitX * (length * (i + 0.5f) / count));
        }
    }

    /// <summary>
    /// Turning before moving out along z puts the copies on a circle. For a ring of radius 10 with
    /// 8 copies, a variety of 0.3 shifts the angle by up to 13.5 degrees and the radius by up to 1.
    /// </summary>
    private Placement OnRing(int index, Vector2 ring, float variety, Placement place) =>
        place
            .Moved(Vector3.Zero, (index + Spread(variety)) * 360 / ring.Y)
            .Moved(Vector3.UnitZ * ring.X * (1 + Spread(variety / 3)));

    private Placement Posed(Yaml part, Placement place)
    {
        var turn = part["turn"] is { IsList: false } yaw
            ? Vector3.UnitY * yaw.Number
            : part["turn"]?.Vector3 ?? default;
        var scale = part["scale"]?.Vector3 ?? Vector3.One;
        if (part["vary"]?.Number is { } variety)
        {
            // The yaw becomes fully random whatever the amount, even for a vary of 0; only scale
            // and shade depend on it.
            turn.Y += Spread(180);
            scale *= 1 + Spread(variety);
            place = place with { Shade = place.Shade * (1 + Spread(variety / 4)) };
        }
        return place.Moved(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(Angles.Euler(turn))
                * Matrix4x4.CreateTranslation(part["at"]?.Vector3 ?? default)
        );
    }

    /// <summary>
    /// A field that is left out is inherited. A child can switch an inherited glow off, but cannot
    /// become solid or visible again under a parent that is not.
    /// </summary>
    private Placement Styled(Yaml part, Placement place) =>
        place with
        {
            Finish = new Finish(
                part["color"] is { } color ? place.Palette.Read(OneOf(color)).Color : place.Finish.Color,
                part["texture"] is { } texture ? TextureNamed(texture) : place.Finish.Texture,
                part["glow"]?.Flag ?? place.Finish.Glows
            ),
            IsSolid = place.IsSolid && part["solid"]?.Flag != false,
            IsVisible = place.IsVisible && part["hidden"]?.Flag != true,
        };

    private void Add(Yaml part, Placement place)
    {
        if (part["box"] is { } box && part["bevel"] == null && part["taper"] == null)
            place.AddBlock(-box.Vector3 / 2, box.Vector3 / 2);
        else if (Shapes.Read(part, isSkyline(place.Pose.Translation) ? Detail.Far : Detail.Full) is { } shape)
            place.AddShape(shape);
        Architecture.Add(part, place);

        if (part["marker"] is { } marker)
            AddMarker(marker, place);
        if (part["lamp"] is { } range)
            place.Contents.Lamps.Add(new Lamp(place.Pose.Translation, place.Finish.Color, range.Number));
        // A map's own piece hides the kit's piece of the same name. The choice "none" places
        // nothing, which leaves gaps among copies.
        if (part["use"] is { } choices && OneOf(choices) is { Text: not "none" } use)
            AddAll(
                ownPieces?[use.Text] ?? kit.Piece(use.Text) ?? throw use.Error($"There is no piece \"{use.Text}\"."),
                place
            );
        if (part["parts"] is { } parts)
            AddAll(parts, place);
    }

    /// <summary>A name that ends in # is numbered from 1, in the order of placing.</summary>
    private static void AddMarker(Yaml name, Placement place)
    {
        var markers = place.Contents.Markers;
        // Markers named by hand count too: after P1 and P2, "P#" becomes P3.
        string stem = name.Text.TrimEnd('#');
        string text =
            stem == name.Text
                ? stem
                : stem + (1 + markers.Count(marker => marker.Name.TrimEnd("0123456789".ToCharArray()) == stem));
        if (markers.Exists(marker => marker.Name == text))
            throw name.Error($"There already is a marker \"{text}\".");

        var pose = place.Pose;
        // The lengths of the pose's axes give the scale gathered from all parents; being positive,
        // they do not show mirroring.
        var scale = new Vector3(pose.X.Length(), pose.Y.Length(), pose.Z.Length());
        markers.Add(new Marker(text, pose.Translation, Angles.Yaw(pose.Z.AsVector3()), scale, name.Where));
    }

    private string? TextureNamed(Yaml name) =>
        name.Text == "none" ? null
        : kit.Textures.ContainsKey(name.Text) ? name.Text
        : throw name.Error($"There is no texture \"{name.Text}\".");

    /// <summary>A list in place of a value is a choice. The golden ratio deals it out evenly but without a visible rhythm.</summary>
    private Yaml OneOf(Yaml value) =>
        value.IsList ? value.Items.ElementAt((int)(++picks * 0.6180339887 % 1 * value.Items.Count())) : value;

    private float Spread(float amount) => (chance.NextSingle() * 2 - 1) * amount;
}
