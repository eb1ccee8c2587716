namespace Zarn.Client.Battle.Results;

/// <summary>The lost matches in a row, kept with the settings, after which the result offers the bonus stage.</summary>
public static class DefeatCount
{
    public const string Key = "Retention_DefeatCount";

    public static void Add() => Prefs.SetInt(Key, Prefs.GetInt(Key) + 1);

    /// <summary>Whether the player has lost often enough to be offered the bonus stage.</summary>
    public static bool Reached() => Prefs.GetInt(Key) >= TableManager.instance.GetCurBonusMode()?.DefeatCount;

    public static void Reset() => Prefs.SetInt(Key, 0);
}
