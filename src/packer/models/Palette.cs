using System.Collections.Immutable;
using System.Globalization;

namespace Zarn.Packer.Models;

/// <summary>A surface's colour, and whether the skin texture shows on it.</summary>
public readonly record struct Paint(Color Color, bool IsPatterned = false);

/// <summary>Named paints. A paint is written as RRGGBB, a name, or a name and a brightness such as "team*0.7".</summary>
public sealed class Palette(ImmutableDictionary<string, Paint> paints)
{
    public static readonly Palette Empty = new(
        ImmutableDictionary<string, Paint>.Empty.Add("pattern", new(Color.White, IsPatterned: true))
    );

    public Paint this[string name] => paints[name];

    public Palette With(string name, Paint paint) => new(paints.SetItem(name, paint));

    public Palette With(Yaml? colors) =>
        (colors?.Fields ?? []).Aggregate(this, (palette, entry) => palette.With(entry.Name, palette.Read(entry.Value)));

    public Paint Read(Yaml value)
    {
        var terms = value.Text.Split('*');
        if (!paints.TryGetValue(terms[0], out var paint))
            paint = Color.TryParse(terms[0], out var color)
                ? new(color)
                : throw value.Error($"There is no colour \"{terms[0]}\".");
        if (terms.Length == 1)
            return paint;
        return float.TryParse(terms[1], CultureInfo.InvariantCulture, out var factor)
            ? paint with
            {
                Color = paint.Color.Shade(factor),
            }
            : throw value.Error($"\"{terms[1]}\" is not a brightness.");
    }
}
