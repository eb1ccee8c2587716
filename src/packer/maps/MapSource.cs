/*
 * Turns one YAML map file into the data that the bakers and writers work on. The constructor does
 * all the reading: it takes bounds, colours, light and picture from the file, has MapAssembler
 * fill Contents, and adds the solid walls. VisibleFaces runs on the finished brushes and picks the
 * faces worth drawing. Bounds ties the steps together, since the skyline, the walls and the
 * viewpoints are all measured from it.
 */
using Zarn.Engine.Graphics;
using Zarn.Engine.Levels;

namespace Zarn.Packer.Maps;

/// <summary>A map's source file, read and assembled.</summary>
public sealed class MapSource
{
    public MapSource(string file, MapKit kit)
    {
        var source = Yaml.Load(file).Allow("bounds", "light", "sky", "picture", "detail", "colors", "pieces", "parts");
        var palette = kit.Palette.With(source["colors"]);
        Color Read(Yaml section, string field) => palette.Read(section.Required(field)).Color;

        var corners = source.Required("bounds").Numbers(6);
        Bounds = new Bounds(new(corners), new(corners.AsSpan(3)));
        Where = source.Where;
        Detail = source["detail"]?.Number ?? 6;

        var sky = source.Required("sky").Allow("zenith", "horizon", "cloud", "clouds", "fog");
        Sky = new SkyStyle(
            Read(sky, "zenith"),
            Read(sky, "horizon"),
            Read(sky, "cloud"),
            (int)sky.Required("clouds").Number
        );

        var light = source.Required("light").Allow("from", "sun", "fill", "ground");
        var fog = sky.Required("fog").Vector2;
        Lighting = new Lighting
        {
            SunDirection = light.Required("from").Vector3,
            Sun = Read(light, "sun"),
            SkyFill = Read(light, "fill"),
            GroundFill = Read(light, "ground"),
            Fog = Sky.Horizon,
            FogStart = fog.X,
            FogEnd = fog.Y,
        };

        Picture = Shot.Read(source.Required("picture"));

        // Bounds must be set by now, because IsSkyline, handed over here, measures against it.
        new MapAssembler(kit, source["pieces"], IsSkyline).AddAll(
            source.Required("parts"),
            new Placement(Contents, palette)
        );
        Contents.Solids.AddRange(Fence());
    }

    public SourceLine Where { get; }

    /// <summary>What lies this far beyond the bounds is skyline, seen only from afar.</summary>
    public const float SkylineDistance = 4;

    /// <summary>The space that players can be in.</summary>
    public Bounds Bounds { get; }

    public bool IsSkyline(Vector3 point) => Vector3.Distance(point, Bounds.ClosestPoint(point)) > SkylineDistance;

    /// <summary>Lightmap texels to the unit, within the bounds.</summary>
    public float Detail { get; }
    public Lighting Lighting { get; }
    public SkyStyle Sky { get; }
    public Shot Picture { get; }
    public MapContents Contents { get; } = new();

    /// <summary>The faces that can be seen from within the bounds or in the picture; about half are not.</summary>
    public List<Face> VisibleFaces()
    {
        var viewpoints = Bounds.Including(Picture.Eye);
        return
        [
            .. Contents.Brushes.SelectMany(brush =>
            {
                // Grown a little, because Buries probes just outside the face, where a brush that
                // merely touches this one lies.
                var reach = Bounds.Around(brush.Bounds.Center, brush.Bounds.Size + new Vector3(0.1f));
                var neighbours = Contents
                    .Brushes.Where(other => !ReferenceEquals(other, brush) && other.Bounds.Overlaps(reach))
                    .ToArray();
                return brush.Faces.Where(face =>
                    LooksAt(face, viewpoints) && !neighbours.Any(other => Buries(other, face))
                );
            }),
        ];
    }

    /// <summary>
    /// Tests the corner of the box that lies furthest along the normal: the centre's distance in
    /// front of the face plus the projected half size. For a face at height 0 that looks down, and
    /// a box from 0 to 10, that is -5 + 5 = 0, so the face is dropped.
    /// </summary>
    private static bool LooksAt(Face face, Bounds space) =>
        Vector3.Dot(space.Center - face.Center, face.Normal) + Vector3.Dot(space.Size / 2, Vector3.Abs(face.Normal))
        > 0.01f;

    /// <summary>
    /// One brush must cover the whole face; two that cover half each do not count. Corners are
    /// drawn slightly inwards, so that those flush with the brush's edge count as inside.
    /// </summary>
    private static bool Buries(Brush brush, Face face) =>
        face.Points.All(point => brush.Encloses(Vector3.Lerp(point, face.Center, 1e-3f) + face.Normal * 0.005f));

    /// <summary>Unseen walls along the bounds, higher than any jump or throw, so that no map can leak.</summary>
    private IEnumerable<LevelSolid> Fence()
    {
        const float Thickness = 2;
        var size = Bounds.Size + new Vector3(2 * Thickness, 60, 2 * Thickness);
        foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // Puts the wall's inner side on the bounds: at a width of 40 its centre is 21 from the
            // middle, and it spans 20 to 22. The Lerp below sets the thickness along the side's
            // own axis only.
            var center = Bounds.Center + side * (Bounds.Size + new Vector3(Thickness)) / 2;
            yield return new LevelSolid(
                center,
                Quaternion.Identity,
                Vector3.Lerp(size, new Vector3(Thickness), Vector3.Abs(side))
            );
        }
    }
}
