namespace Zarn.Packer.Pipeline;

/// <summary>A place in a source file; lines count from 1.</summary>
public readonly record struct SourceLine(string File, int Line = 1);

/// <summary>A mistake in the content, which stops the build.</summary>
public sealed class ContentException(SourceLine where, string message) : Exception(message)
{
    public SourceLine Where => where;
}
