using System.Security.Cryptography;
using System.Text;

namespace Zarn.Server;

internal static class Secrets
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Match(byte[] expectedHash, string? offered) =>
        offered != null && CryptographicOperations.FixedTimeEquals(expectedHash, Hash(offered));

    public static bool Match(string expected, string? offered) => Match(Hash(expected), offered);
}
