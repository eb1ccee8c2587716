using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zarn.Client.Tests;

/// <summary>
/// A screen opens and closes through its base, which alone pushes, pops and dims: the stack itself and the start-up's
/// back key and sign-out aside, nothing in the built client calls the panel stack or the dimmed backdrop.
/// </summary>
public partial class LayerTests
{
    private const string Stack = "Zarn.Client.Ui.Framework.GameUIManager";
    private const string Backdrop = "Zarn.Client.Ui.Framework.Overlays.U_PopupBack";

    private static readonly string[] StackCalls = ["AddPanel", "RemovePanel", "RemoveAllPanel", "InactiveAllPanel"];

    [Fact]
    public void Only_the_base_of_screens_pushes_pops_or_dims()
    {
        using var stream = File.OpenRead(typeof(GameClient).Assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var offences = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var handle in reader.TypeDefinitions)
        {
            var caller = FullName(reader, Outermost(reader, handle));
            if (
                caller is "Zarn.Client.Ui.Theme.Screen`1" or Stack
                || caller.StartsWith("Zarn.Client.App.", StringComparison.Ordinal)
            )
                continue;
            foreach (var method in reader.GetTypeDefinition(handle).GetMethods())
            {
                var definition = reader.GetMethodDefinition(method);
                if (definition.RelativeVirtualAddress == 0)
                    continue;
                foreach (var token in Tokens(pe.GetMethodBody(definition.RelativeVirtualAddress).GetILReader()))
                    if (
                        MetadataTokens.EntityHandle(token) is { Kind: HandleKind.MethodDefinition } called
                        && StackCall(reader, (MethodDefinitionHandle)called) is { } name
                    )
                        offences.Add($"{caller} -> {name}");
            }
        }

        Assert.True(offences.Count == 0, "Outside the base of screens:\n" + string.Join("\n", offences));
    }

    private static string? StackCall(MetadataReader reader, MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        var (owner, name) = (FullName(reader, method.GetDeclaringType()), reader.GetString(method.Name));
        return owner == Stack && StackCalls.Contains(name) || owner == Backdrop && name == "View"
            ? $"{owner}.{name}"
            : null;
    }
}
