using System.Globalization;
using System.Text;

namespace Zarn.Server.Web;

/// <summary>
/// Files the players' messages to customer service in support.txt in the data folder, newest last, for whoever runs
/// the server to read. A message is on disk before its sender is told that it arrived.
/// </summary>
internal sealed class SupportDesk(ServerOptions options)
{
    public const string FileName = "support.txt";

    /// <summary>The longest message, in characters.</summary>
    public const int LongestMessage = 1000;

    private const int LongestDetails = 400;

    private readonly Lock writing = new();

    public string FilePath => Path.Combine(options.DataFolder, FileName);

    /// <param name="details">What the client says of the player and the game, on one line.</param>
    public void File(DateTimeOffset when, int account, string name, string details, string message)
    {
        var entry = new StringBuilder()
            .Append(when.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture))
            .Append(CultureInfo.InvariantCulture, $"  account {account}  {OneLine(name, 40)}\n")
            .Append("  ")
            .Append(OneLine(details, LongestDetails))
            .Append('\n');
        // Every line of the text is indented, so that none of it can pass for the head of another entry.
        foreach (var line in message.ReplaceLineEndings("\n").Split('\n'))
            entry.Append("    ").Append(OneLine(line, LongestMessage)).Append('\n');
        entry.Append('\n');

        var bytes = Encoding.UTF8.GetBytes(entry.ToString());
        lock (writing)
        {
            using var file = OwnerOnly.Append(FilePath);
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
    }

    private static string OneLine(string text, int longest)
    {
        var line = new string([.. text.Select(letter => char.IsControl(letter) ? ' ' : letter)]).Trim();
        return line.Length <= longest ? line : line[..longest];
    }
}
