/*
 * Joins the commands under the root, which plays when no subcommand is named, and reports only the
 * first parse error.
 */
using System.CommandLine;
using Zarn;

var root = PlayCommand.Create();
root.Subcommands.Add(ServeCommand.Create());
root.Subcommands.Add(GuestCommand.Create());
root.Subcommands.Add(GalleryCommand.Create());

var parsed = root.Parse(args);
if (parsed.Errors is [var first, ..])
    return Failure.Report($"{first.Message} See zarn --help.", Failure.Usage);
// With the library's handler off, exceptions that get past the guards stay unhandled.
return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
