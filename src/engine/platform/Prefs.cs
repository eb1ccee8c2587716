/*
 * Keeps preferences as text in a KeyValueFile, which Profile swaps on opening and closing, so
 * values set before a profile opens do not carry over. Application.Step saves after each frame,
 * which costs little when nothing has changed.
 */
using System.Globalization;

namespace Zarn.Engine.Platform;

/// <summary>Stored preferences. Changes reach the disk at the end of their frame.</summary>
public static class Prefs
{
    internal static KeyValueFile Store { get; set; } = new(null);

    public static bool Has(string key) => Store[key] is not null;

    public static string GetString(string key, string fallback = "") => Store[key] ?? fallback;

    /// <summary>
    /// Text that does not parse gives the fallback just as an absent key does, so 2.5 stored by
    /// SetFloat reads as the fallback here.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Store[key], CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void SetFloat(string key, float value) => Store[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Save();
}
