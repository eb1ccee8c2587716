/*
 * Checks the rules on opening, closing and showing screens by reading the IL of built assemblies,
 * not their sources. The stack test looks at the method tokens in each body and reports calls to
 * the panel stack or the backdrop from types that are not exempt. The showing test needs to know
 * which object a call is made on, so SetsOwnEntity steps through the instructions with a model of
 * the evaluation stack, helped by Operand, Called, Count and Pop. That walk also runs over the
 * fixture screens, to prove that it finds what it should. ScreenNames and Written serve the other
 * tests of this class too.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zarn.Client.Tests;

/// <summary>
/// A screen opens and closes through its base, which alone pushes, pops and dims: the stack itself and the start-up's
/// back key and sign-out aside, nothing in the built client calls the panel stack or the dimmed backdrop. Nor does a
/// screen show or hide its own entity: that too is the base's, whatever a screen shows or hides inside itself.
/// </summary>
public partial class LayerTests
{
    /// <summary>
    /// Compared as text with names from the metadata, so a rename of the type must be followed
    /// here: a name that matches nothing lets the test pass without checking anything.
    /// </summary>
    private const string Stack = "Zarn.Client.Ui.Framework.GameUIManager";
    private const string Backdrop = "Zarn.Client.Ui.Framework.Overlays.U_PopupBack";

    /// <summary>
    /// Matched by name alone, so every overload counts.
    /// </summary>
    private static readonly string[] StackCalls = ["AddPanel", "RemovePanel", "RemoveAllPanel", "InactiveAllPanel"];

    [Fact]
    public void Only_the_base_of_screens_pushes_pops_or_dims()
    {
        using var stream = File.OpenRead(typeof(GameClient).Assembly.Location);
        // The metadata reader looks into memory that this object holds, so it must not be used
        // once this is disposed.
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var offences = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var handle in reader.TypeDefinitions)
        {
            // Closures and state machines are nested types. Going by the outermost type reports
            // them under the class they are written in, and lets the exemptions below cover them
            // as well.
            var caller = FullName(reader, Outermost(reader, handle));
            if (
                caller is "Zarn.Client.Ui.Theme.Screen`1" or Stack
                || caller.StartsWith("Zarn.Client.App.", StringComparison.Ordinal)
            )
                continue;
            foreach (var method in reader.GetTypeDefinition(handle).GetMethods())
            {
                var definition = reader.GetMethodDefinition(method);
                // Abstract and external methods have no body to read.
                if (definition.RelativeVirtualAddress == 0)
                    continue;
                // The stack and the backdrop belong to the assembly being read, so calls to them
                // carry method definition tokens, and references to other assemblies can be passed
                // over.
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

    /// <summary>
    /// Gives the full name of the forbidden method, such as
    /// "Zarn.Client.Ui.Framework.GameUIManager.AddPanel", or null for a call that is allowed. View
    /// counts only on the backdrop, as other types may have a method of that name.
    /// </summary>
    private static string? StackCall(MetadataReader reader, MethodDefinitionHandle handle)
    {
        var method = reader.GetMethodDefinition(handle);
        var (owner, name) = (FullName(reader, method.GetDeclaringType()), reader.GetString(method.Name));
        return owner == Stack && StackCalls.Contains(name) || owner == Backdrop && name == "View"
            ? $"{owner}.{name}"
            : null;
    }

    private const string ScreenBase = "Zarn.Client.Ui.Theme.Screen`1";

    [Fact]
    public void Only_the_base_of_screens_shows_or_hides_a_screen()
    {
        var offences = ShowingOffences(typeof(GameClient).Assembly);

        Assert.True(offences.Count == 0, "Screens that set their own entity active:\n" + string.Join("\n", offences));
    }

    [Fact]
    public void A_screen_setting_its_own_entity_active_is_found_however_it_is_written()
    {
        var offences = ShowingOffences(typeof(LayerTests).Assembly)
            .Where(offence => offence.StartsWith("Zarn.Client.Tests.Fixture.Showing.", StringComparison.Ordinal))
            .ToList();

        // The whole list is compared, in ordinal order, so a false find fails as well as a missed
        // one. HidesAChild and Row are left out on purpose: the first sets only entities it holds
        // in fields, and the second is no screen.
        Assert.Equal(
            [
                "Zarn.Client.Tests.Fixture.Showing.ChoosesInBranches.Refresh",
                "Zarn.Client.Tests.Fixture.Showing.HidesLater.Later",
                "Zarn.Client.Tests.Fixture.Showing.HidesThroughTheComponent.Hide",
                "Zarn.Client.Tests.Fixture.Showing.ShowsItself.View",
            ],
            offences
        );
    }

    /// <summary>The full names of the assembly's screen classes.</summary>
    private static HashSet<string> ScreenNames(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => IsScreen(type) && type.Namespace is not null)
            .Select(type => $"{type.Namespace}.{type.Name}")
            .ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Every method of a screen, and of the closures and state machines inside it, that calls <c>SetActive</c> on the
    /// screen's own entity, or on the screen itself through the component's shorthand. The base itself is let be.
    /// </summary>
    private static SortedSet<string> ShowingOffences(Assembly assembly)
    {
        var screens = ScreenNames(assembly);
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var offences = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var handle in reader.TypeDefinitions)
        {
            var screen = FullName(reader, Outermost(reader, handle));
            if (!screens.Contains(screen))
                continue;
            foreach (var method in reader.GetTypeDefinition(handle).GetMethods())
            {
                var definition = reader.GetMethodDefinition(method);
                // In a static method argument zero is an ordinary parameter, which the walk would
                // mistake for the screen.
                if (
                    definition.RelativeVirtualAddress == 0
                    || (definition.Attributes & System.Reflection.MethodAttributes.Static) != 0
                )
                    continue;
                // A lambda in Later has a name like "<Later>b__0" and is listed as Later. The set
                // merges it with a find in the method itself.
                if (SetsOwnEntity(reader, pe.GetMethodBody(definition.RelativeVirtualAddress)))
                    offences.Add($"{screen}.{Written(reader.GetString(definition.Name))}");
            }
        }
        return offences;
    }

    /// <summary>The method as it is written: a lambda or an iterator under the name of the method it is in.</summary>
    private static string Written(string name) => name.StartsWith('<') ? name[1..name.IndexOf('>')] : name;

    private static bool IsScreen(Type type)
    {
        // Starts at the parent, so Screen<> itself is no screen here, and climbs on, so a class
        // that inherits from another screen is one. ShowsItself matches because its base
        // Screen<ShowsItself> has Screen<> as its generic definition.
        for (var at = type.BaseType; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(Screen<>))
                return true;
        return false;
    }

    /// <summary>What the test follows of each value on the evaluation stack.</summary>
    private enum Held
    {
        /// <summary>
        /// Also stands for whatever the walk can't tell, so that doubt does not count as an
        /// offence.
        /// </summary>
        Other,
        /// <summary>
        /// The method's own this: the screen, or the closure or state machine that holds it.
        /// </summary>
        Self,
        /// <summary>
        /// What get_Entity returned when it was called on Self.
        /// </summary>
        OwnEntity,
    }

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives, which is why the walk below builds
    /// its two-byte codes as negative shorts.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>
    /// Walks the body once, keeping the evaluation stack as it goes and the stack each branch leaves at its target, and
    /// says whether a <c>SetActive</c> call receives the entity of <c>this</c>, or of the screen a closure holds.
    /// </summary>
    private static bool SetsOwnEntity(MetadataReader reader, MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var stack = new List<Held>();
        var atTargets = new Dictionary<int, List<Held>>();
        foreach (var region in body.ExceptionRegions)
        {
            // The runtime enters a catch or filter handler with the exception on the stack, and a
            // finally or fault handler with nothing. No branch leads to these places, so their
            // stacks are set beforehand.
            atTargets[region.HandlerOffset] = region.Kind is ExceptionRegionKind.Catch or ExceptionRegionKind.Filter
                ? [Held.Other]
                : [];
            if (region.Kind == ExceptionRegionKind.Filter)
                atTargets[region.FilterOffset] = [Held.Other];
        }
        var reachedByFallingThrough = true;

        while (il.RemainingBytes > 0)
        {
            var offset = il.Offset;
            // After a jump, return or throw, the stack of the line above says nothing about this
            // one. What an earlier branch left for this offset is taken instead, or an empty stack
            // if none did. In ChoosesInBranches the entity is pushed before the condition
            // branches, and this brings it back for the second arm. The copy keeps the record from
            // changing as the walk goes on.
            if (!reachedByFallingThrough)
                stack = atTargets.TryGetValue(offset, out var left) ? [.. left] : [];
            reachedByFallingThrough = true;

            short value = il.ReadByte();
            // 0xFE opens a two-byte code. For ceq the bytes FE 01 make 0xFE01, which is -511 as a
            // short and matches its key in Codes.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            var code = Codes[value];
            // Must run for each instruction, even if the operand is not used, since it moves the
            // reader to the next one.
            var (token, targets) = Operand(ref il, code);

            if (code == OpCodes.Ldarg_0)
            {
                stack.Add(Held.Self);
                continue;
            }
            if (code == OpCodes.Dup)
            {
                stack.Add(stack.Count > 0 ? stack[^1] : Held.Other);
                continue;
            }
            // Closures and state machines keep the outer this in this field. Loaded from Self, it
            // is the screen, so the mark carries over. Other fields fall to the general case and
            // become Other, which is why an entity held in a field is no offence.
            if (code == OpCodes.Ldfld && reader.GetString(FieldName(reader, token)) == "<>4__this")
            {
                var holder = Pop(stack);
                stack.Add(holder == Held.Self ? Held.Self : Held.Other);
                continue;
            }
            if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
            {
                var (name, parameters, instance, returns) = Called(reader, token);
                // The signature's count leaves out the receiver, so an instance call takes one
                // more value. A constructor call does not, because newobj makes the object itself.
                var arguments = new Held[parameters + (instance && code != OpCodes.Newobj ? 1 : 0)];
                // The last argument is on top, so filling from the end puts the receiver at index
                // 0.
                for (var at = arguments.Length - 1; at >= 0; at--)
                    arguments[at] = Pop(stack);
                // Two arguments fit both forms: the entity's own method with its receiver and one
                // flag, and the component's shorthand, a static method given the component and the
                // flag. Self covers the second form.
                if (name == "SetActive" && arguments.Length == 2 && arguments[0] is Held.OwnEntity or Held.Self)
                    return true;
                // A constructor's signature returns void, yet newobj leaves the new object on the
                // stack. Other void calls must push nothing, or each value below would be taken
                // for its neighbour.
                if (code == OpCodes.Newobj || returns)
                    stack.Add(
                        name == "get_Entity" && arguments is [Held.Self] && code != OpCodes.Newobj
                            ? Held.OwnEntity
                            : Held.Other
                    );
                continue;
            }

            // Count gives 0 for a variable number of pops, so ret and calli are handled here. Both
            // clear the stack; for calli that is because its signature is not read.
            var pops = code == OpCodes.Ret ? stack.Count : Count(code.StackBehaviourPop);
            if (code == OpCodes.Calli)
                pops = stack.Count;
            for (var at = 0; at < pops; at++)
                Pop(stack);
            for (var at = 0; at < Count(code.StackBehaviourPush); at++)
                stack.Add(Held.Other);

            // Recorded after the branch has taken its own operands, as the target sees the stack.
            // The first record stands, so the stacks set for exception handlers are not replaced.
            foreach (var target in targets)
                atTargets.TryAdd(target, [.. stack]);
            // Conditional branches and switches are not among these, as they may also go on to the
            // next instruction.
            if (
                code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw
                || code == OpCodes.Endfinally
            )
                reachedByFallingThrough = false;
        }
        return false;
    }

    private static Held Pop(List<Held> stack)
    {
        // An empty stack yields Other instead of failing, so a gap in the model can't stop the
        // walk.
        if (stack.Count == 0)
            return Held.Other;
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    /// <summary>How many values a stack behaviour takes or gives, read from its name: "Popi_popi" takes two.</summary>
    private static int Count(StackBehaviour behaviour) =>
        behaviour switch
        {
            StackBehaviour.Pop0 or StackBehaviour.Push0 or StackBehaviour.Varpop or StackBehaviour.Varpush => 0,
            _ => behaviour.ToString().Split('_').Length,
        };

    /// <summary>Reads an instruction's operand: its token, if it has one, and where it may branch to.</summary>
    private static (int Token, int[] Targets) Operand(ref BlobReader il, OpCode code)
    {
        // Each case must consume exactly its operand's size. One byte too many or too few and the
        // walk would read operands as instructions from there on.
        switch (code.OperandType)
        {
            case OperandType.InlineField
            or OperandType.InlineMethod
            or OperandType.InlineTok
            or OperandType.InlineType
            or OperandType.InlineSig:
                return (il.ReadInt32(), []);
            case OperandType.InlineSwitch:
                var count = il.ReadInt32();
                var jumps = new int[count];
                for (var at = 0; at < count; at++)
                    jumps[at] = il.ReadInt32();
                // Switch jumps count from the end of the whole table, so it is read through first.
                // With two entries and the opcode at 10, the operand takes 12 bytes from 11, the
                // end is 23, and a jump of 5 leads to 28.
                var after = il.Offset;
                return (0, [.. jumps.Select(jump => after + jump)]);
            case OperandType.InlineBrTarget:
                var far = il.ReadInt32();
                // Counted from the next instruction, where the reader stands once the operand is
                // read.
                return (0, [il.Offset + far]);
            case OperandType.ShortInlineBrTarget:
                // Signed, for loops jump back. A short branch at 10 has its operand at 11 and
                // counts from 12, so 3 leads to 15 and -4 to 8.
                var near = il.ReadSByte();
                return (0, [il.Offset + near]);
            case OperandType.InlineI8 or OperandType.InlineR:
                il.Offset += 8;
                break;
            case OperandType.InlineI or OperandType.InlineString or OperandType.ShortInlineR:
                il.Offset += 4;
                break;
            case OperandType.InlineVar:
                il.Offset += 2;
                break;
            case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                il.Offset += 1;
                break;
        }
        // Reached also by instructions without an operand, for which nothing is skipped.
        return (0, []);
    }

    /// <summary>
    /// A field of a generic type is named through a member reference even inside its own assembly,
    /// so both kinds are looked up.
    /// </summary>
    private static StringHandle FieldName(MetadataReader reader, int token) =>
        MetadataTokens.EntityHandle(token) switch
        {
            { Kind: HandleKind.FieldDefinition } field => reader.GetFieldDefinition((FieldDefinitionHandle)field).Name,
            { Kind: HandleKind.MemberReference } member => reader
                .GetMemberReference((MemberReferenceHandle)member)
                .Name,
            _ => default,
        };

    /// <summary>A called method's name, how many parameters it takes, whether it has a receiver and returns a value.</summary>
    private static (string Name, int Parameters, bool Instance, bool Returns) Called(MetadataReader reader, int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        // A call to a generic method with its type arguments points to the method proper, which
        // has the name and the signature.
        if (handle.Kind == HandleKind.MethodSpecification)
            handle = reader.GetMethodSpecification((MethodSpecificationHandle)handle).Method;
        var (name, signature) = handle.Kind switch
        {
            HandleKind.MethodDefinition => reader.GetMethodDefinition((MethodDefinitionHandle)handle) is var method
                ? (method.Name, method.Signature)
                : default,
            _ => reader.GetMemberReference((MemberReferenceHandle)handle) is var member
                ? (member.Name, member.Signature)
                : default,
        };
        var blob = reader.GetBlobReader(signature);
        var header = blob.ReadSignatureHeader();
        // The signature's parts have to be read in order: header, number of type parameters if
        // generic, number of parameters, return type. For an instance method void SetActive(bool)
        // this gives 1, an instance and no return value, hence two arguments in the walk.
        if (header.IsGeneric)
            blob.ReadCompressedInteger();
        var parameters = blob.ReadCompressedInteger();
        var element = blob.ReadSignatureTypeCode();
        // Modifiers come before the return type, as on an init setter, which returns void behind
        // one. Unless they are skipped, such a setter would seem to return a value and the stack
        // would be one too high.
        while (element is SignatureTypeCode.RequiredModifier or SignatureTypeCode.OptionalModifier)
        {
            blob.ReadTypeHandle();
            element = blob.ReadSignatureTypeCode();
        }
        return (reader.GetString(name), parameters, header.IsInstance, element != SignatureTypeCode.Void);
    }
}
