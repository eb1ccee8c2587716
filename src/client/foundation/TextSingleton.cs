using System.Text;

namespace Zarn.Client.Foundation;

/// <summary>The one text builder that the screens share. For the main thread only.</summary>
public sealed class TextSingleton : MemorySingleton<TextSingleton>
{
    private readonly StringBuilder sb = new();

    public string String(params ReadOnlySpan<object?> args) => sb.Clear().AppendJoin("", args).ToString();
}
