/*
 * Holds path constants, without file extensions, for the localization files and the weapon pattern
 * textures. Each localization constant is a complete path, either for one language or for the
 * default.
 */
namespace Zarn.Client.Foundation.Files;

public static class FileDefine
{
    public const string GetLocalKorean = "localization/localization_korean";
    public const string GetLocalEnglish = "localization/localization_english";
    public const string GetLocalIndonesian = "localization/localization_indonesian";
    public const string GetLocalThai = "localization/localization_thai";
    public const string GetLocalVietnamese = "localization/localization_vietnamese";
    public const string GetLocalChineseSimplified = "localization/localization_chinesesimplified";
    public const string GetLocalChineseTraditional = "localization/localization_chinesetraditional";
    public const string GetLocalDefault = "localization/localization";
    /// <summary>
    /// A prefix that ends in a slash, so a name can be appended directly.
    /// </summary>
    public const string GetWeaponPatternTexturePath = "Texture/WeaponPattern/";
}
