/*
 * Runs a delegate against separately loaded assemblies, so that each context has static state of
 * its own. Call resolves the delegate's method in this context's copy, builds a twin of its
 * closure, fills the twin's fields, invokes it and copies the fields back. Load decides which
 * assemblies are private and which are shared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zarn.Journeys.Harness;

/// <summary>A private copy of the game's assemblies and of this one, in which a test's delegates can be run.</summary>
internal sealed class ClientContext : AssemblyLoadContext
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Runs this context's twin of a delegate. What it writes to captured variables is copied back.</summary>
    public object? Call(Delegate script, params object?[] arguments)
    {
        var assembly = LoadFromAssemblyName(script.Method.Module.Assembly.GetName());
        // A metadata token names the same method only while both copies come from the same build.
        var method = assembly.ManifestModule.ResolveMethod(script.Method.MetadataToken)!;
        var target = script.Target is null ? null : RuntimeHelpers.GetUninitializedObject(method.DeclaringType!);
        CopyFields(script.Target, target);
        var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        // Skipped when the script throws, so the caller's captured variables then keep their old
        // values.
        CopyFields(target, script.Target);
        return result;
    }

    public static object? Convert(object? value, Type type) =>
        value is Enum && type.IsEnum ? Enum.ToObject(type, value) : value;

    /// <summary>
    /// Null leaves the name to the default context, so server and library types are the same on
    /// both sides.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("Zarn.") && name.Name != "Zarn.Server"
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
            : null;

    /// <summary>
    /// Matches fields by name. One whose type differs between the copies is skipped, unless it is
    /// an enumeration or an enclosing closure.
    /// </summary>
    private static void CopyFields(object? from, object? to)
    {
        foreach (var source in from?.GetType().GetFields(AnyField) ?? [])
        {
            var field = to!.GetType().GetField(source.Name, AnyField)!;
            var value = source.GetValue(from);
            if (field.FieldType == source.FieldType || field.FieldType.IsEnum)
                field.SetValue(to, Convert(value, field.FieldType));
            else if (value is not null && field.FieldType.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                // The variables of an enclosing scope.
                var outer = field.GetValue(to) ?? RuntimeHelpers.GetUninitializedObject(field.FieldType);
                CopyFields(value, outer);
                field.SetValue(to, outer);
            }
        }
    }
}
