namespace Zarn.Server.Content;

/// <summary>One entry of the manifest. The member names are those of the client's patch list.</summary>
sealed record Pack(string Bundle, int Ver, uint crc, string? key, string? iv, float FileSize);
