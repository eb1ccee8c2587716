/*
 * Wraps YamlDotNet's nodes together with their file name. Load parses a file into the root value;
 * the indexer, Items and Fields step down to children that carry the same file name, and Text,
 * Number and the like convert a value only when asked. A value of the wrong shape ends in a
 * ContentException that Error builds with the line.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Zarn.Packer.Pipeline;

/// <summary>A value of a YAML source that knows its line, so that every complaint can name it.</summary>
public sealed class Yaml(YamlNode node, string file)
{
    public SourceLine Where => new(file, (int)node.Start.Line);

    public bool IsList => node is YamlSequenceNode;

    public string Text => (node as YamlScalarNode)?.Value ?? throw Error("A single value is expected here.");

    /// <summary>
    /// The invariant culture makes 0.5 read alike on machines with other decimal signs.
    /// </summary>
    public float Number =>
        float.TryParse(Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"\"{Text}\" is not a number.");

    public bool Flag => bool.TryParse(Text, out var value) ? value : throw Error("true or false is expected here.");

    /// <summary>Two numbers, or one for both.</summary>
    public Vector2 Vector2 => IsList ? new(Numbers(2)) : new(Number);

    /// <summary>Three numbers, or one for all.</summary>
    public Vector3 Vector3 => IsList ? new(Numbers(3)) : new(Number);

    /// <summary>
    /// A value that is no list fails as soon as the property is read, but the items are wrapped
    /// only while they are enumerated.
    /// </summary>
    public IEnumerable<Yaml> Items =>
        (node as YamlSequenceNode ?? throw Error("A list is expected here.")).Select(item => new Yaml(item, file));

    public IEnumerable<(string Name, Yaml Value)> Fields =>
        Map.Select(pair => (new Yaml(pair.Key, file).Text, new Yaml(pair.Value, file)));

    private YamlMappingNode Map => node as YamlMappingNode ?? throw Error("Named fields are expected here.");

    /// <summary>The field, or null when it is absent.</summary>
    public Yaml? this[string field] => Map.Children.TryGetValue(field, out var value) ? new(value, file) : null;

    public static Yaml Load(string file)
    {
        try
        {
            // An empty file holds no document and is refused like one with several.
            var stream = new YamlStream();
            stream.Load(new StringReader(File.ReadAllText(file)));
            return stream.Documents is [var only]
                ? new(only.RootNode, file)
                : throw new ContentException(new(file), "One document is expected.");
        }
        catch (YamlException exception)
        {
            // The parser's own errors become content errors, so that callers handle one kind of
            // exception for bad sources.
            throw new ContentException(new(file, (int)exception.Start.Line), exception.Message);
        }
    }

    public Yaml Required(string field) => this[field] ?? throw Error($"The field \"{field}\" is missing.");

    /// <summary>Refuses any field but these.</summary>
    public Yaml Allow(params string[] known)
    {
        foreach (var (name, value) in Fields.Where(field => !known.Contains(field.Name)))
            throw value.Error($"Unknown field \"{name}\"; expected one of {string.Join(", ", known)}.");
        // Returning the value lets a caller check the fields and pass it on in one expression.
        return this;
    }

    /// <summary>
    /// The count must match exactly, so a surplus number is an error too.
    /// </summary>
    public float[] Numbers(int count) =>
        Items.Select(item => item.Number).ToArray() is var numbers && numbers.Length == count
            ? numbers
            : throw Error($"{count} numbers are expected here.");

    /// <summary>
    /// Builds the exception without throwing it, so that callers can write throw inside an
    /// expression.
    /// </summary>
    public ContentException Error(string message) => new(Where, message);
}
