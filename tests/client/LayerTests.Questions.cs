using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zarn.Client.Tests;

/// <summary>
/// The screens ask the two servers through the lobby's questions, which send each message with the reply it expects:
/// nothing among the screens, the lobby's or the match's, calls the network manager's sends itself, where it would pair
/// the two by hand. What the match's rules report as it is played goes out as it is, and is let be.
/// </summary>
public partial class LayerTests
{
    private const string Manager = "Zarn.Client.Net.Connection.VoskNetworkManager";

    private static readonly string[] Sends = ["SendToLobby", "SendToBattle", "Send", "Ask"];

    /// <summary>The folders of the screens and of the pieces that they are built of: the lobby's and the match's display.</summary>
    private static readonly string[] ScreenFolders = ["Zarn.Client.Ui.", "Zarn.Client.Battle.Hud."];

    [Fact]
    public void No_screen_sends_to_the_servers_but_through_the_lobbys_questions()
    {
        var offences = SendOffences(typeof(GameClient).Assembly, ScreenFolders);

        Assert.True(offences.Count == 0, "Sends outside the lobby's questions:\n" + string.Join("\n", offences));
    }

    [Fact]
    public void A_send_is_found_in_a_body_a_closure_a_state_machine_and_a_screen_anywhere_and_a_question_is_none()
    {
        var offences = SendOffences(typeof(LayerTests).Assembly, ["Zarn.Client.Tests.Fixture.Questions."])
            .Where(offence => offence.StartsWith("Zarn.Client.Tests.Fixture.", StringComparison.Ordinal))
            .ToList();

        Assert.Equal(
            [
                "Zarn.Client.Tests.Fixture.Match.LeavesAsAScreen -> SendToBattle",
                "Zarn.Client.Tests.Fixture.Questions.AsksInAClosure -> SendToBattle",
                "Zarn.Client.Tests.Fixture.Questions.AsksLater -> Send",
                "Zarn.Client.Tests.Fixture.Questions.AsksOutright -> SendToLobby",
            ],
            offences
        );
    }

    /// <summary>
    /// Every type in the folders given, and every screen class wherever it stands, with its closures and state
    /// machines, that calls one of the sends.
    /// </summary>
    private static SortedSet<string> SendOffences(Assembly assembly, string[] folders)
    {
        var screens = ScreenNames(assembly);
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var offences = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var handle in reader.TypeDefinitions)
        {
            var caller = FullName(reader, Outermost(reader, handle));
            if (
                !screens.Contains(caller) && !folders.Any(folder => caller.StartsWith(folder, StringComparison.Ordinal))
            )
                continue;
            foreach (var method in reader.GetTypeDefinition(handle).GetMethods())
            {
                var definition = reader.GetMethodDefinition(method);
                if (definition.RelativeVirtualAddress == 0)
                    continue;
                foreach (var token in Tokens(pe.GetMethodBody(definition.RelativeVirtualAddress).GetILReader()))
                    if (SendCalled(reader, MetadataTokens.EntityHandle(token)) is { } name)
                        offences.Add($"{caller} -> {name}");
            }
        }
        return offences;
    }

    /// <summary>The name of the send that a token calls, in this assembly or another, or null.</summary>
    private static string? SendCalled(MetadataReader reader, EntityHandle called)
    {
        if (called.Kind == HandleKind.MethodSpecification)
            called = reader.GetMethodSpecification((MethodSpecificationHandle)called).Method;
        var (owner, name) = called.Kind switch
        {
            HandleKind.MethodDefinition => Defined(reader, (MethodDefinitionHandle)called),
            HandleKind.MemberReference => Referenced(reader, (MemberReferenceHandle)called),
            _ => (null, null),
        };
        return owner == Manager && Sends.Contains(name) ? name : null;
    }

    private static (string?, string?) Defined(MetadataReader reader, MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        return (FullName(reader, method.GetDeclaringType()), reader.GetString(method.Name));
    }

    private static (string?, string?) Referenced(MetadataReader reader, MemberReferenceHandle handle)
    {
        var member = reader.GetMemberReference(handle);
        if (member.Parent.Kind != HandleKind.TypeReference)
            return (null, null);
        var type = reader.GetTypeReference((TypeReferenceHandle)member.Parent);
        return ($"{reader.GetString(type.Namespace)}.{reader.GetString(type.Name)}", reader.GetString(member.Name));
    }
}
