using System.Globalization;
using System.Runtime.InteropServices;

namespace Zarn.Engine.Platform;

/// <summary>Facts about the machine.</summary>
public static class Device
{
    private const string IdKey = "device.id";

    /// <summary>The user's language as a two-letter code, or "zh-Hant" for Chinese in traditional script.</summary>
    public static string Language { get; set; } = CodeOf(CultureInfo.CurrentUICulture);

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string System => RuntimeInformation.OSDescription;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>A random identifier kept in the profile; it says nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (!Prefs.Has(IdKey))
                Prefs.SetString(IdKey, Guid.NewGuid().ToString("N"));
            return Prefs.GetString(IdKey);
        }
    }

    private static string CodeOf(CultureInfo culture) =>
        culture.Name == "zh-Hant" ? culture.Name
        : culture.Parent.Name == "" ? culture.TwoLetterISOLanguageName
        : CodeOf(culture.Parent);
}
