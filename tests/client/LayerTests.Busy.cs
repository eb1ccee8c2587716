using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zarn.Client.Tests;

/// <summary>
/// A web call that the player waits on says so, and the web layer shows and hides the busy overlay around it, also
/// across a run of requests with pauses between them. So a type that sends web requests shows or hides the overlay
/// itself only where it waits on something else, or where leaving takes down whatever is up; each such place is named
/// below with its reason. The web layer itself, and the start-up's sign-in and platform wiring, are let be.
/// </summary>
public partial class LayerTests
{
    private const string Web = "Zarn.Client.Web.HttpManager";

    private static readonly Dictionary<string, string> WaitsByHand = new(StringComparer.Ordinal)
    {
        ["Zarn.Client.Ui.Records.U_Achieve.btn_Google"] = "waits on the platform's game service",
        ["Zarn.Client.Ui.Records.U_DailyAttend.UI_Exit"] = "leaving takes down whatever is up",
        ["Zarn.Client.Ui.Records.U_Ranking.UI_Exit"] = "leaving takes down whatever is up",
        ["Zarn.Client.Ui.Inventory.U_Inventory.UI_Exit"] = "leaving stops a reload under way",
        ["Zarn.Client.Ui.Social.U_Friend.ChangeFriendFacebookTab"] = "waits on the social network's status",
        ["Zarn.Client.Ui.Social.U_Friend.CheckFBStatus"] = "waits on the social network's friends",
        ["Zarn.Client.Ui.Social.U_Friend.btn_ConnectFacebook"] = "waits on the social network's link",
        ["Zarn.Client.Ui.Social.U_Friend.AddSlotFacebookFriend"] = "waits on the social network's next page",
    };

    [Fact]
    public void No_type_that_sends_web_requests_shows_or_hides_the_busy_overlay_by_hand()
    {
        var offences = BusyOffences(typeof(GameClient).Assembly);
        var unexplained = offences.Where(offence => !WaitsByHand.ContainsKey(offence)).ToList();
        var stale = WaitsByHand.Keys.Where(allowed => !offences.Contains(allowed)).ToList();

        Assert.True(
            unexplained.Count == 0 && stale.Count == 0,
            "Shows or hides the busy overlay by hand:\n"
                + string.Join("\n", unexplained)
                + "\nNamed as an exception, but no longer one:\n"
                + string.Join("\n", stale)
        );
    }

    [Fact]
    public void The_busy_overlay_is_found_in_a_method_its_closures_and_its_routines()
    {
        var offences = BusyOffences(typeof(LayerTests).Assembly)
            .Where(offence => offence.StartsWith("Zarn.Client.Tests.Fixture.Busy.", StringComparison.Ordinal))
            .ToList();

        Assert.Equal(
            [
                "Zarn.Client.Tests.Fixture.Busy.WaitsByHand.HidesInARoutine",
                "Zarn.Client.Tests.Fixture.Busy.WaitsByHand.HidesInTheCallback",
                "Zarn.Client.Tests.Fixture.Busy.WaitsByHand.ShowsThroughTheService",
            ],
            offences
        );
    }

    /// <summary>
    /// Every method of a type outside the web layer and the start-up that sends a web request, waited or not, and that
    /// shows or hides the busy overlay: written as the type and the method, its closures and routines under its name.
    /// </summary>
    private static SortedSet<string> BusyOffences(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var sending = new HashSet<string>(StringComparer.Ordinal);
        var showing = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var handle in reader.TypeDefinitions)
        {
            var owner = FullName(reader, Outermost(reader, handle));
            if (
                owner.StartsWith("Zarn.Client.Web.", StringComparison.Ordinal)
                || owner.StartsWith("Zarn.Client.App.", StringComparison.Ordinal)
            )
                continue;
            var type = reader.GetTypeDefinition(handle);
            foreach (var method in type.GetMethods())
            {
                var definition = reader.GetMethodDefinition(method);
                if (definition.RelativeVirtualAddress == 0)
                    continue;
                var written = WrittenIn(reader.GetString(type.Name), reader.GetString(definition.Name));
                foreach (var token in Tokens(pe.GetMethodBody(definition.RelativeVirtualAddress).GetILReader()))
                    switch (Callee(reader, token))
                    {
                        case (Web, { } name)
                            when name.StartsWith("WWW_", StringComparison.Ordinal)
                                || name.StartsWith("Waiting", StringComparison.Ordinal):
                            sending.Add(owner);
                            break;
                        case ("Zarn.Client.Ui.Framework.Overlays.U_LoadingBar", "View")
                        or ("Zarn.Client.Foundation.INotices", "Busy"):
                            showing.Add($"{owner}.{written}");
                            break;
                    }
            }
        }
        showing.RemoveWhere(offence => !sending.Contains(offence[..offence.LastIndexOf('.')]));
        return showing;
    }

    /// <summary>A closure's or a routine's method under the name of the method that it is written in.</summary>
    private static string WrittenIn(string type, string method) =>
        method.StartsWith('<') ? Written(method)
        : type.StartsWith('<') && !type.StartsWith("<>", StringComparison.Ordinal) ? Written(type)
        : method;

    /// <summary>The type and the name of a method that a token calls or refers to.</summary>
    private static (string? Owner, string? Name) Callee(MetadataReader reader, int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        if (handle.Kind == HandleKind.MethodSpecification)
            handle = reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method;
        if (handle.Kind == HandleKind.MethodDefinition)
        {
            var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
            return (FullName(reader, method.GetDeclaringType()), reader.GetString(method.Name));
        }
        if (
            handle.Kind == HandleKind.MemberReference
            && reader.GetMemberReference((MemberReferenceHandle)handle) is var member
            && member.Parent.Kind == HandleKind.TypeReference
        )
        {
            var parent = reader.GetTypeReference((TypeReferenceHandle)member.Parent);
            return (
                $"{reader.GetString(parent.Namespace)}.{reader.GetString(parent.Name)}",
                reader.GetString(member.Name)
            );
        }
        return (null, null);
    }
}
