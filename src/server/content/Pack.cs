namespace Zarn.Server.Content;

/// <summary>One entry of the packer's manifest.</summary>
/// <param name="Size">In bytes.</param>
/// <param name="Key">With <paramref name="Iv"/>, what decrypts the pack's tables.</param>
internal sealed record Pack(string Name, int Version, uint Crc, long Size, string? Key, string? Iv);
