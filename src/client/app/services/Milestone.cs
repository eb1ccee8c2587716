namespace Zarn.Client.App.Services;

/// <summary>Remembers events that are sent once for each installation, whichever account plays.</summary>
internal static class Milestone
{
    /// <summary>True only the first time.</summary>
    public static bool Reach(string name, long value)
    {
        if (Prefs.Has(name))
            return false;
        Prefs.SetInt(name, (int)value);
        return true;
    }
}
