using System.Diagnostics;

namespace Zarn.Journeys.Harness;

/// <summary>The program as a user starts it.</summary>
public static class Executable
{
    public static ProcessStartInfo With(params string[] arguments) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "zarn.dll"), .. arguments])
        {
            RedirectStandardOutput = true,
        };
}
