/*
 * Looks up sounds and weapons through TableManager, giving null both when there is no manager yet
 * and when no row matches.
 */
namespace Zarn.Client.Foundation.Tables;

/// <summary>Table lookups that are safe before the tables have loaded.</summary>
public static class TableHelper
{
    public static bool Isvalid() => TableManager.instance != null;

    public static T_SOUND? GetSoundData(int _nID) => TableManager.instance?.dicSound.GetValueOrDefault(_nID);

    public static T_SOUND_STATE? GetSoundStateTable(int _nID) =>
        TableManager.instance?.dicSoundState.GetValueOrDefault(_nID);

    /// <summary>
    /// Letter case is ignored and the first match in table order wins.
    /// </summary>
    public static T_WEAPON_DATA? GetWeaponData(string strName) =>
        TableManager.instance?.weapons.Find(row =>
            row.RESOURCE_NAME.Equals(strName, StringComparison.OrdinalIgnoreCase)
        );
}
