/*
 * Turns one part of a map, written in YAML, into blocks, sheets and wedges that it hands to a
 * Placement. Add tests each shape's key by itself, so one part can hold several shapes. Ramps and
 * stairs share AddSlope. A wall goes through AddWalls, which cuts its path into straight stretches
 * and gives each opening to one of them, then through AddWall, which lays the stretch in
 * horizontal courses around its openings and frames these.
 */
using Zarn.Packer.Models;

namespace Zarn.Packer.Maps;

/// <summary>The shapes that maps have besides those of models. They are given by their corners, as on a plan.</summary>
public static class Architecture
{
    public static readonly string[] Fields =
    [
        "block",
        "ramp",
        "stairs",
        "rise",
        "paint",
        "panel",
        "wall",
        "height",
        "thick",
        "doors",
        "windows",
        "plain",
    ];

    /// <summary>
    /// The tallest a step may be: the count is rounded up, so a height of 1 gives 5 steps of 0.2.
    /// </summary>
    private const float StepRise = 0.22f;

    /// <summary>How far a trim stands out from its wall.</summary>
    private const float Relief = 0.06f;
    private const float FrameWidth = 0.14f;

    public static void Add(Yaml part, Placement place)
    {
        if (part["block"]?.Numbers(6) is { } block)
            place.AddBlock(new(block), new(block.AsSpan(3)));
        if (part["ramp"] is { } ramp)
            AddSlope(ramp, part.Required("rise"), place, hasSteps: false);
        if (part["stairs"] is { } stairs)
            AddSlope(stairs, part.Required("rise"), place, hasSteps: true);
        if (part["paint"]?.Numbers(4) is [var x0, var z0, var x1, var z1])
            AddPaint(Vector2.Min(new(x0, z0), new(x1, z1)), Vector2.Max(new(x0, z0), new(x1, z1)), place);
        if (part["panel"]?.Vector2 / 2 is { } half)
            place.AddSheet(new(-half.X, -half.Y, 0), new(-half.X, half.Y, 0), new(half, 0), new(half.X, -half.Y, 0));
        if (part["wall"] is { } wall)
            AddWalls(wall, part, place);
    }

    /// <summary>The corners of a line on the plan, written as x, z, x, z and so on.</summary>
    public static Vector3[] Path(Yaml numbers) =>
        numbers.Items.Select(item => item.Number).ToArray() is { Length: >= 4 } values && values.Length % 2 == 0
            ? [.. values.Chunk(2).Select(pair => new Vector3(pair[0], 0, pair[1]))]
            : throw numbers.Error("Two or more pairs of x and z are expected here.");

    /// <summary>A place at the start of a line whose x axis runs along it.</summary>
    public static Placement Along(Placement place, Vector3 from, Vector3 to) =>
        place.Moved(from, Angles.Yaw(to - from) - 90);

    private static void AddPaint(Vector2 min, Vector2 max, Placement place)
    {
        // Raised slightly, so that the sheet does not share a plane with a floor at height 0.
        const float Lift = 0.012f;
        place.AddSheet(
            new(min.X, Lift, min.Y),
            new(min.X, Lift, max.Y),
            new(max.X, Lift, max.Y),
            new(max.X, Lift, min.Y)
        );
    }

    private static void AddSlope(Yaml corners, Yaml rise, Placement place, bool hasSteps)
    {
        var numbers = corners.Numbers(6);
        var box = Bounds.Empty.Including(new Vector3(numbers)).Including(new Vector3(numbers.AsSpan(3)));
        int quarters = Array.IndexOf(["+z", "+x", "-z", "-x"], rise.Text);
        if (quarters < 0)
            throw rise.Error("A slope rises towards +x, -x, +z or -z.");

        // Odd quarter turns swap the sides: a box 2 wide in x and 6 in z that rises towards +x is
        // 2 long and 6 wide.
        var (width, length) = quarters % 2 == 0 ? (box.Size.X, box.Size.Z) : (box.Size.Z, box.Size.X);
        float height = box.Size.Y;
        // Puts the origin at the middle of the low edge with z pointing uphill, as the wedge and
        // the steps below are measured.
        place = place.Moved(box.Center with { Y = box.Min.Y }, quarters * 90).Moved(new Vector3(0, 0, -length / 2));

        // Players glide up stairs on an unseen ramp, so that their view does not judder.
        var wedge = Shapes.Plate([new(0, 0), new(length, 0), new(length, height)], width, 0);
        (place with { IsVisible = place.IsVisible && !hasSteps }).AddShape(wedge);
        int steps = hasSteps ? (int)MathF.Ceiling(height / StepRise) : 0;
        for (int i = 1; i <= steps; i++)
        {
            // Each step is centred where the ramp reaches its height. With height 1, length 5 and
            // 5 steps, step 1 is 0.2 high from z 0.5 to 1.5, and the last is cut off at 5.
            var near = new Vector3(-width / 2, 0, length * (i - 0.5f) / steps);
            var far = new Vector3(width / 2, height * i / steps, Math.Min(length, length * (i + 0.5f) / steps));
            (place with { IsSolid = false }).AddBlock(near, far);
        }
    }

    private static void AddWalls(Yaml corners, Yaml part, Placement place)
    {
        var path = Path(corners);
        var style = new WallStyle(
            part.Required("height").Number,
            part["thick"]?.Number ?? 0.4f,
            part["plain"]?.Flag != true
        );
        // Doors start at the floor and windows at 1.05; an entry can change its width and top but
        // not its sill.
        var unplaced = Openings(part["doors"], 2, 0, 2.6f)
            .Concat(Openings(part["windows"], 1.8f, 1.05f, 2.3f))
            .ToList();
        bool isLoop = path[0] == path[^1];
        for (int i = 0; i + 1 < path.Length; i++)
        {
            var (from, direction) = (path[i], Vector3.Normalize(path[i + 1] - path[i]));
            float length = Vector3.Distance(from, path[i + 1]);
            float Distance(Opening opening) => Vector3.Dot(opening.Point - from, direction);
            // Clamping finds the nearest point of the stretch, so openings just past its ends
            // count too. AddCourse needs them sorted from start to end.
            var openings = unplaced
                .Where(o => Vector3.Distance(from + direction * Math.Clamp(Distance(o), 0, length), o.Point) < 0.1f)
                .OrderBy(Distance)
                .ToArray();
            // An opening near a corner thus goes to the earlier stretch alone, and what is left
            // after the loop lies on no stretch.
            unplaced.RemoveAll(openings.Contains);

            var joins = (Start: i > 0 || isLoop, End: i + 2 < path.Length || isLoop);
            AddWall(Along(place, from, path[i + 1]), length, style, joins, [.. openings.Select(o => (Distance(o), o))]);
        }
        if (unplaced is [var stray, ..])
            throw stray.Source.Error("This opening is not on the wall.");
    }

    private static IEnumerable<Opening> Openings(Yaml? list, float width, float sill, float head) =>
        (list?.Items ?? []).Select(item =>
            item.Items.Select(number => number.Number).ToArray() is { Length: >= 2 and <= 4 } n
                ? new Opening(new(n[0], 0, n[1]), n.Length > 2 ? n[2] : width, sill, n.Length > 3 ? n[3] : head, item)
                : throw item.Error("An opening is x, z and optionally its width and the height of its top.")
        );

    private static void AddWall(
        Placement place,
        float length,
        WallStyle style,
        (bool Start, bool End) joins,
        (float At, Opening Opening)[] openings
    )
    {
        float half = style.Thickness / 2;

        // A corner belongs to the stretch that ends in it, so that no two faces fight over it.
        (float Start, float End) Span(float reach) =>
            (joins.Start ? reach : half - reach, length + (joins.End ? reach : reach - half));

        void AddCourse(Placement paint, float bottom, float top, float reach)
        {
            // With thickness 0.4, the wall's own course starts 0.2 after a shared corner and runs
            // 0.2 past the next. At a free end it stops flush, while a trim wraps round by its
            // extra reach.
            var (start, end) = Span(reach);
            // Openings outside this band of height do not cut it: a window with its sill at 1.05
            // leaves a plinth up to 0.45 whole, while a door interrupts it.
            foreach (var (at, opening) in openings.Where(o => o.Opening.Sill < top && o.Opening.Head > bottom))
            {
                float left = at - opening.Width / 2;
                float right = at + opening.Width / 2;
                paint.AddBlock(new(start, bottom, -reach), new(left, top, reach));
                // Max keeps the block from turning upside down where the sill lies below the
                // course; it then has no height.
                paint.AddBlock(new(left, bottom, -reach), new(right, Math.Max(bottom, opening.Sill), reach));
                paint.AddBlock(new(left, Math.Min(top, opening.Head), -reach), new(right, top, reach));
                start = right;
            }
            paint.AddBlock(new(start, bottom, -reach), new(end, top, reach));
        }

        AddCourse(place, 0, style.Height, half);
        if (style.HasTrims)
        {
            // Walls lower than 2.25 get a plinth of a fifth of their height.
            AddCourse(place.Trimmed("plinth"), 0, Math.Min(0.45f, style.Height / 5), half + Relief / 2);
            AddCourse(place.Trimmed("trim"), style.Height - 0.14f, style.Height + 0.06f, half + Relief);
        }
        // Plain walls lose their trims but keep these frames.
        foreach (var (at, opening) in openings)
            AddFrame(place.Trimmed("frame").Moved(new Vector3(at, 0, 0)), opening, half + Relief);
    }

    private static void AddFrame(Placement place, Opening opening, float reach)
    {
        const float Lip = 0.03f;
        // The frame reaches 0.03 into the opening and so covers the cut edge: an opening 2 wide
        // has posts from 0.97 to 1.11 on either side of its middle.
        float inner = opening.Width / 2 - Lip;
        float outer = inner + FrameWidth;
        place.AddBlock(new(-outer, opening.Sill, -reach), new(-inner, opening.Head - Lip, reach));
        place.AddBlock(new(inner, opening.Sill, -reach), new(outer, opening.Head - Lip, reach));
        place.AddBlock(
            new(-outer - Relief, opening.Head - Lip, -reach - Lip),
            new(outer + Relief, opening.Head + FrameWidth, reach + Lip)
        );
        // A door's sill is 0, so only windows get this lower bar.
        if (opening.Sill > 0)
            place.AddBlock(
                new(-outer - Relief, opening.Sill - FrameWidth, -reach - Lip),
                new(outer + Relief, opening.Sill + Lip, reach + Lip)
            );
    }

    private sealed record WallStyle(float Height, float Thickness, bool HasTrims);

    private sealed record Opening(Vector3 Point, float Width, float Sill, float Head, Yaml Source);
}
