/*
 * Builds command-line options that several commands can share. A number is checked while the
 * arguments are parsed, so bad input becomes a parse error before a command's action runs.
 */
using System.CommandLine;

namespace Zarn;

internal static class CommonOptions
{
    public static Option<int> MatchSeconds() =>
        Number("--match-seconds", "The length of a match in the modes that have none of their own", 180, 10, 3600);

    public static Option<int> Number(string name, string description, int fallback, int least, int most) =>
        new(name)
        {
            Description = description,
            HelpName = "N",
            DefaultValueFactory = _ => fallback,
            CustomParser = result =>
            {
                // Both ends are allowed: with 10 to 3600, 3600 passes and 3601 is refused, as is
                // text that is no int.
                if (!int.TryParse(result.Tokens[0].Value, out var value) || value < least || value > most)
                    result.AddError($"{name} takes a number from {least} to {most}.");
                return value;
            },
        };

    public static Option<string> Folder(string name, string description, string fallback) =>
        new(name)
        {
            Description = description,
            HelpName = "DIR",
            DefaultValueFactory = _ => fallback,
        };
}
