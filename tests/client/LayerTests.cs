/*
 * Checks that no client folder names a type or constant of a folder above it. Offences reads an
 * assembly's metadata: for a type in a listed folder it asks Named what the type touches, where
 * Tokens pulls metadata tokens out of the byte code and the Names collector turns them into types.
 * ConstantOffences searches source text instead, against a table that Constants builds from the
 * assembly. Both scans share the Forbidden and Excepted maps, and both take a root prefix, so the
 * tests can run them over the client and over fixtures with known offences.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Zarn.Tests;

namespace Zarn.Client.Tests;

/// <summary>
/// The client's folders call one way: the records, the tables, the web and the sessions below, then the battle scene,
/// then the screens and the start-up. This reads the built client and lists every name that runs the other way.
/// </summary>
public partial class LayerTests
{
    /// <summary>
    /// Maps the first folder below the root to the folders its code may not name. A folder without
    /// an entry, such as App, is skipped by both scans, so a new folder is checked only once it has
    /// an entry here.
    /// </summary>
    private static readonly Dictionary<string, string[]> Forbidden = new()
    {
        ["Foundation"] = ["Ui", "Battle", "App"],
        ["Assets"] = ["Ui", "Battle", "App"],
        ["Data"] = ["Ui", "Battle", "App"],
        ["Web"] = ["Ui", "Battle", "App"],
        ["Net"] = ["Ui", "Battle", "App"],
        ["Battle"] = ["Ui", "App"],
        ["Ui"] = ["App"],
    };

    /// <summary>The parts of a forbidden folder that a folder may still name: the hud is built from the toolkit of
    /// the screens and their theme, though it knows no screen.</summary>
    private static readonly Dictionary<string, string[]> Excepted = new() { ["Battle"] = ["Ui.Framework", "Ui.Theme"] };

    [Fact]
    public void No_folder_names_a_type_of_a_folder_above_it()
    {
        var offences = Offences(typeof(GameClient).Assembly.Location).Order().ToList();

        Assert.True(offences.Count == 0, "Against the direction:\n" + string.Join("\n", offences));
    }

    /// <summary>
    /// Proves that the scan finds offences, since an empty list in the client's test could also
    /// come from a scan that sees nothing. The longer root makes the part after "Fixture." the
    /// folder, so "Data.Body" is judged as "Data".
    /// </summary>
    [Fact]
    public void A_reference_is_found_in_a_body_a_signature_and_a_closure()
    {
        var offences = Offences(typeof(LayerTests).Assembly.Location, "Zarn.Client.Tests.Fixture.");

        Assert.Equal(
            [
                "Zarn.Client.Tests.Fixture.Battle.Hud.Panel -> Zarn.Client.Tests.Fixture.Ui.Screen",
                "Zarn.Client.Tests.Fixture.Data.Body -> Zarn.Client.Tests.Fixture.Ui.Screen",
                "Zarn.Client.Tests.Fixture.Data.Closure -> Zarn.Client.Tests.Fixture.Ui.Screen",
                "Zarn.Client.Tests.Fixture.Data.Field -> Zarn.Client.Tests.Fixture.Ui.Screen",
                "Zarn.Client.Tests.Fixture.Data.Signature -> Zarn.Client.Tests.Fixture.Battle.Scene",
            ],
            offences.Order()
        );
    }

    [Fact]
    public void No_folder_names_a_constant_of_a_folder_above_it()
    {
        var sources = Directory.EnumerateFiles(
            Path.Combine(Repository.Root, "src", "client"),
            "*.cs",
            SearchOption.AllDirectories
        );
        var offences = ConstantOffences(typeof(GameClient).Assembly.Location, sources).Order().ToList();

        Assert.True(offences.Count == 0, "Constants against the direction:\n" + string.Join("\n", offences));
    }

    /// <summary>
    /// The expected lines name a namespace and not a type on the left, as the text scan knows only
    /// which namespace a piece of source belongs to.
    /// </summary>
    [Fact]
    public void A_constant_is_found_in_the_source_that_the_compiler_copied_it_into_by_name_alias_or_import()
    {
        var fixtures = new[] { "LayerFixture.cs", "LayerFixture.Directives.cs" }.Select(name =>
            Path.Combine(Repository.Root, "tests", "client", name)
        );

        var offences = ConstantOffences(typeof(LayerTests).Assembly.Location, fixtures, "Zarn.Client.Tests.Fixture.");

        Assert.Equal(
            [
                "LayerFixture.cs: Zarn.Client.Tests.Fixture.Battle.Hud -> Zarn.Client.Tests.Fixture.Ui.Screen.Title",
                "LayerFixture.Directives.cs: Zarn.Client.Tests.Fixture.Battle.Rules -> Zarn.Client.Tests.Fixture.Ui.Screen.Depth",
                "LayerFixture.Directives.cs: Zarn.Client.Tests.Fixture.Battle.Rules -> Zarn.Client.Tests.Fixture.Ui.Screen.Title",
            ],
            offences.Order()
        );
    }

    /// <summary>
    /// The compiler copies a constant into the code that reads it, so the built assembly no longer names its type:
    /// the sources are read instead, for each dotted "Type.Constant" whose type declares that constant above, each
    /// "Alias.Constant" of a type aliased by a using directive, and each bare constant of a type imported by
    /// "using static".
    /// </summary>
    internal static HashSet<string> ConstantOffences(
        string assemblyPath,
        IEnumerable<string> sources,
        string root = "Zarn.Client."
    )
    {
        var constants = Constants(assemblyPath, root);
        var offences = new HashSet<string>();
        foreach (var path in sources)
        {
            // Comments go first, so that a constant mentioned in prose does not count as a use.
            var text = Comment().Replace(File.ReadAllText(path), "");
            var spaces = NamespaceDeclaration().Matches(text);
            // Using directives before the first namespace hold for the whole file, so this part is
            // joined to each namespace's own text below. A file without a namespace is passed
            // over.
            var preamble = spaces.Count > 0 ? text[..spaces[0].Index] : text;
            for (var i = 0; i < spaces.Count; i++)
            {
                // The closing dot lets a namespace equal to the root match it: "Zarn.Client." then
                // gives an empty folder, which has no entry in Forbidden, while
                // "Zarn.Client.Battle.Hud." gives "Battle".
                var space = spaces[i].Groups[1].Value + ".";
                if (!space.StartsWith(root, StringComparison.Ordinal))
                    continue;
                var from = space[root.Length..].Split('.')[0];
                if (!Forbidden.TryGetValue(from, out var above))
                    continue;
                var excepted = Excepted.GetValueOrDefault(from, []);
                var end = i + 1 < spaces.Count ? spaces[i + 1].Index : text.Length;
                var body = text[spaces[i].Index..end];
                // A short type name can stand for several types, and the text does not say which.
                // The use is an offence only if each candidate lies in a forbidden folder and
                // outside the exceptions; one permitted candidate clears it. The count is tested
                // first because All is true for an empty list.
                bool Against(List<Owner> owners) =>
                    owners.Count > 0
                    && owners.All(owner =>
                        above.Any(folder => Within(owner.Folder, folder))
                        && !excepted.Any(folder => Within(owner.Folder, folder))
                    );
                void Offend(List<Owner> owners, string name)
                {
                    foreach (var owner in owners)
                        offences.Add($"{Path.GetFileName(path)}: {space.TrimEnd('.')} -> {owner.FullName}.{name}");
                }

                var directives = preamble + body;
                // A later alias of the same name replaces an earlier one, so one inside the
                // namespace wins over one at the top of the file.
                var aliases = new Dictionary<string, string>();
                foreach (Match alias in UsingAlias().Matches(directives))
                    aliases[alias.Groups[1].Value] = alias.Groups[2].Value;
                foreach (Match chain in DottedChain().Matches(body))
                {
                    var parts = chain.Value.Split('.', StringSplitOptions.TrimEntries);
                    // Tries each neighbouring pair, as the type may stand anywhere in the chain:
                    // "Ui.Screen.Title" is tried as Ui with Screen, then as Screen with Title.
                    for (var j = 0; j + 1 < parts.Length; j++)
                    {
                        var owners = aliases.TryGetValue(parts[j], out var aliased)
                            ? constants.Named(aliased, parts[j + 1])
                            : constants.ByType.GetValueOrDefault((parts[j], parts[j + 1]), []);
                        if (Against(owners))
                            Offend(owners, parts[j + 1]);
                    }
                }
                foreach (Match imported in UsingStatic().Matches(directives))
                foreach (var name in constants.NamesOf(imported.Groups[1].Value))
                {
                    var owners = constants.Named(imported.Groups[1].Value, name);
                    // The import alone is no offence: the constant's bare name must also appear in
                    // this namespace's text.
                    if (Against(owners) && BareName(name).IsMatch(body))
                        Offend(owners, name);
                }
            }
        }
        return offences;
    }

    private sealed record Owner(string Folder, string FullName);

    /// <summary>The constants of an assembly, by their type's own name and by the type's full name.</summary>
    private sealed class ConstantTable
    {
        public Dictionary<(string Type, string Name), List<Owner>> ByType { get; } = [];
        private readonly Dictionary<string, List<(string Name, Owner Owner)>> byFullName = [];

        public void Add(string type, string name, Owner owner)
        {
            if (!ByType.TryGetValue((type, name), out var owners))
                ByType[(type, name)] = owners = [];
            owners.Add(owner);
            if (!byFullName.TryGetValue(owner.FullName, out var members))
                byFullName[owner.FullName] = members = [];
            members.Add((name, owner));
        }

        /// <summary>The types that a directive's written name stands for: the whole name, or its end where the
        /// directive leans on the namespaces around it.</summary>
        private IEnumerable<List<(string Name, Owner Owner)>> Types(string written) =>
            byFullName
                .Where(type => type.Key == written || type.Key.EndsWith("." + written, StringComparison.Ordinal))
                .Select(type => type.Value);

        public IEnumerable<string> NamesOf(string written) =>
            Types(written).SelectMany(members => members.Select(member => member.Name)).Distinct();

        /// <summary>
        /// Matches whole name parts: "Screen" finds a type ending in ".Screen" but not one ending
        /// in "SplashScreen". An unknown type or constant gives an empty list, which counts as no
        /// offence.
        /// </summary>
        public List<Owner> Named(string written, string name) =>
            Types(written)
                .SelectMany(members => members.Where(member => member.Name == name).Select(member => member.Owner))
                .ToList();
    }

    /// <summary>Every constant of the assembly below the root.</summary>
    private static ConstantTable Constants(string assemblyPath, string root)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var constants = new ConstantTable();
        foreach (var handle in reader.TypeDefinitions)
        {
            // Metadata gives a nested type an empty namespace, so the folder is read from its
            // outermost type.
            if (Folder(reader, Outermost(reader, handle), root) is not { } folder)
                continue;
            var type = reader.GetTypeDefinition(handle);
            var name = reader.GetString(type.Name);
            var fullName = FullName(reader, Outermost(reader, handle));
            if (!type.GetDeclaringType().IsNil)
                fullName += "." + name;
            foreach (var field in type.GetFields())
            {
                var definition = reader.GetFieldDefinition(field);
                // The literal flag marks const fields and enum members, whose values are copied
                // into their readers. A static readonly field lacks it, and a read of one stays
                // visible to Offences as a field token.
                if ((definition.Attributes & FieldAttributes.Literal) != 0)
                    constants.Add(name, reader.GetString(definition.Name), new Owner(folder, fullName));
            }
        }
        return constants;
    }

    /// <summary>
    /// Refuses a name after a word character, a dot or an @, so "Title" is not found in "SubTitle"
    /// or in "Screen.Title", which the chain search handles. The closing boundary rules out
    /// "Titles".
    /// </summary>
    private static Regex BareName(string name) => new($@"(?<![\w.@]){Regex.Escape(name)}\b");

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+static\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingStatic();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(\w+)\s*=\s*([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingAlias();

    /// <summary>
    /// Stops before the line break, which keeps the lines apart for the patterns anchored to a
    /// line's start.
    /// </summary>
    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"\b[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)+")]
    private static partial Regex DottedChain();

    /// <summary>Each "referrer -> named" pair, by the outermost types, whose folders run against the direction.</summary>
    internal static HashSet<string> Offences(string assemblyPath, string root = "Zarn.Client.")
    {
        // The metadata reader works on memory that the PE reader owns, so both must stay open
        // until the report strings are built.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var offences = new HashSet<string>();

        foreach (var handle in reader.TypeDefinitions)
        {
            // Closures, iterators and async methods are compiled into nested types. Judging them
            // by their outermost type puts the offence on the class that a maintainer can find in
            // the source.
            var referrer = Outermost(reader, handle);
            var from = Folder(reader, referrer, root)?.Split('.')[0];
            if (from is null || !Forbidden.TryGetValue(from, out var above))
                continue;
            var excepted = Excepted.GetValueOrDefault(from, []);
            foreach (var named in Named(reader, pe, handle))
            {
                var target = Outermost(reader, named);
                if (
                    Folder(reader, target, root) is { } to
                    && above.Any(folder => Within(to, folder))
                    && !excepted.Any(folder => Within(to, folder))
                )
                    offences.Add($"{FullName(reader, referrer)} -> {FullName(reader, target)}");
            }
        }
        return offences;
    }

    private static TypeDefinitionHandle Outermost(MetadataReader reader, TypeDefinitionHandle handle)
    {
        while (reader.GetTypeDefinition(handle).GetDeclaringType() is { IsNil: false } outer)
            handle = outer;
        return handle;
    }

    /// <summary>The type's namespace below the root, such as "Ui.Theme", or null outside the root.</summary>
    private static string? Folder(MetadataReader reader, TypeDefinitionHandle handle, string root)
    {
        var space = reader.GetString(reader.GetTypeDefinition(handle).Namespace) + ".";
        if (!space.StartsWith(root, StringComparison.Ordinal))
            return null;
        return space[root.Length..].TrimEnd('.');
    }

    /// <summary>
    /// The added dot keeps the match to whole folder names: "Ui.Theme" lies within "Ui", but
    /// "UiTools" would not.
    /// </summary>
    private static bool Within(string space, string folder) =>
        space == folder || space.StartsWith(folder + ".", StringComparison.Ordinal);

    /// <summary>
    /// Expects an outermost type, since a nested one has an empty namespace and would print as
    /// ".Name".
    /// </summary>
    private static string FullName(MetadataReader reader, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        return $"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}";
    }

    /// <summary>The types of this assembly that a type names in its shape, its members' signatures and its code.</summary>
    private static IEnumerable<TypeDefinitionHandle> Named(
        MetadataReader reader,
        PEReader pe,
        TypeDefinitionHandle handle
    )
    {
        // One collector serves the whole type: it takes handles through Add and, as a signature
        // provider, is called for the types inside a signature. The decoded results are thrown
        // away; what counts is what lands in Found.
        var names = new Names(reader);
        var type = reader.GetTypeDefinition(handle);
        names.Add(type.BaseType);
        foreach (var implemented in type.GetInterfaceImplementations())
            names.Add(reader.GetInterfaceImplementation(implemented).Interface);
        foreach (var field in type.GetFields())
            reader.GetFieldDefinition(field).DecodeSignature(names, null);
        foreach (var method in type.GetMethods())
        {
            var definition = reader.GetMethodDefinition(method);
            definition.DecodeSignature(names, null);
            // An address of zero means there is no code to read, as in an abstract method; its
            // signature has been counted by then.
            if (definition.RelativeVirtualAddress == 0)
                continue;
            var body = pe.GetMethodBody(definition.RelativeVirtualAddress);
            // Locals have a signature of their own, which can name a type that no token in the
            // code does.
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null);
            foreach (var token in Tokens(body.GetILReader()))
                names.Add(MetadataTokens.EntityHandle(token));
        }
        return names.Found;
    }

    /// <summary>
    /// Maps an instruction's code to the kind of operand after it, taken by reflection from the
    /// runtime's OpCodes fields.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Collects the tokens of fields, methods and types in a method's code. Nothing marks where an
    /// instruction starts, so each operand must be passed by its exact size; one wrong size would
    /// make operand bytes be read as instructions. InlineNone needs no case, as it has no operand.
    /// </summary>
    private static IEnumerable<int> Tokens(BlobReader il)
    {
        var tokens = new List<int>();
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            // 0xFE opens a two-byte instruction. The bytes 0xFE 0x01 give 0xFE01, which as a
            // signed short is -511, the key under which ceq is stored; the cast is unchecked
            // because 0xFE01 does not fit a short.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (Operands[value])
            {
                case OperandType.InlineField
                or OperandType.InlineMethod
                or OperandType.InlineTok
                or OperandType.InlineType:
                    tokens.Add(il.ReadInt32());
                    break;
                // A switch holds a count and then that many four-byte targets: with three targets,
                // four bytes are read here and twelve skipped.
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // Four bytes each, even ShortInlineR, a single-precision number. The tokens of
                // strings and call-site signatures are passed over here as well.
                case OperandType.InlineBrTarget
                or OperandType.InlineI
                or OperandType.InlineSig
                or OperandType.InlineString
                or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return tokens;
    }

    /// <summary>Gathers the type definitions behind handles and signatures; outside types are left out.</summary>
    private sealed class Names(MetadataReader reader) : ISignatureTypeProvider<int, object?>
    {
        public HashSet<TypeDefinitionHandle> Found { get; } = [];

        /// <summary>
        /// Resolves a handle to the types behind it, calling itself where one handle wraps another.
        /// A kind without a case, such as a reference to a type in another assembly, adds nothing.
        /// </summary>
        public void Add(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Found.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    Found.Add(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodDefinition:
                    Found.Add(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Add(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
                // The member may belong to another assembly or to a constructed type, whose type
                // arguments can still name a type of this one, so the parent is followed too. The
                // signature must be decoded in the form that fits its kind.
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    Add(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method)
                        member.DecodeMethodSignature(this, null);
                    else
                        member.DecodeFieldSignature(this, null);
                    break;
            }
        }

        /// <summary>
        /// Here signatures feed Found. The returned zero carries no meaning, in this callback or
        /// the others, since the result is kept in the set.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader _, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Found.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(
            MetadataReader _,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        )
        {
            Add(handle);
            return 0;
        }

        public int GetTypeFromReference(MetadataReader _, TypeReferenceHandle handle, byte rawTypeKind) => 0;

        /// <summary>
        /// The decoder visits the inner types of an array, pointer or generic type before it calls
        /// for the outer one, so they have been added by then.
        /// </summary>
        public int GetArrayType(int elementType, ArrayShape shape) => 0;

        public int GetByReferenceType(int elementType) => 0;

        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;

        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;

        public int GetGenericMethodParameter(object? genericContext, int index) => 0;

        public int GetGenericTypeParameter(object? genericContext, int index) => 0;

        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;

        public int GetPinnedType(int elementType) => 0;

        public int GetPointerType(int elementType) => 0;

        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;

        public int GetSZArrayType(int elementType) => 0;
    }
}
