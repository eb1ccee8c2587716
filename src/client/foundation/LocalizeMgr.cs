/*
 * Keeps the player's language and tells which text file belongs to it. The first read of
 * LocalizeLanguage takes the stored name, or stores the device's language if there is none, and
 * caches the result. Setting another language updates the cache, the preferences and the
 * platform's locale; the caller then has to load the texts itself.
 */
namespace Zarn.Client.Foundation;

/// <summary>The languages of the interface. The names are stored in the preferences.</summary>
public enum GameLanguage
{
    /// <summary>
    /// Renaming a member breaks the reading of preferences that already hold the old name.
    /// </summary>
    English = 10,
    Indonesian = 20,
    Korean = 23,
    Thai = 36,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}

public sealed class LocalizeMgr : MemorySingleton<LocalizeMgr>
{
    private const string PreferenceKey = "Set_Language";

    /// <summary>
    /// Unknown doubles as the mark for not read yet, so it is no language to choose.
    /// </summary>
    private GameLanguage localizeLanguage = GameLanguage.Unknown;

    /// <summary>The stored choice, at first the device's language. Setting it does not reload the texts.</summary>
    public GameLanguage LocalizeLanguage
    {
        get
        {
            if (localizeLanguage != GameLanguage.Unknown)
                return localizeLanguage;
            // Writing the device's language down fixes it: a later change on the device does not
            // alter the game's language.
            if (!Prefs.Has(PreferenceKey))
                Prefs.SetString(PreferenceKey, DeviceLanguage().ToString());
            return localizeLanguage = Util.ParseEnum<GameLanguage>(Prefs.GetString(PreferenceKey));
        }
        set
        {
            // Compares through the getter, so a first assignment also reads or creates the stored
            // choice. An equal value returns here and does not reach SetLocale.
            if (value == LocalizeLanguage)
                return;
            localizeLanguage = value;
            Prefs.SetString(PreferenceKey, value.ToString());
            GameServices.Platform.SetLocale(value);
        }
    }

    public string GetLocalTextFileName() =>
        LocalizeLanguage switch
        {
            GameLanguage.Korean => FileDefine.GetLocalKorean,
            GameLanguage.English => FileDefine.GetLocalEnglish,
            GameLanguage.Indonesian => FileDefine.GetLocalIndonesian,
            GameLanguage.Thai => FileDefine.GetLocalThai,
            GameLanguage.Vietnamese => FileDefine.GetLocalVietnamese,
            GameLanguage.ChineseSimplified => FileDefine.GetLocalChineseSimplified,
            GameLanguage.ChineseTraditional => FileDefine.GetLocalChineseTraditional,
            _ => FileDefine.GetLocalDefault,
        };

    /// <summary>
    /// A device language that the enum does not name, such as French, becomes English. Unknown is
    /// turned away too, since caching it would leave the language unread.
    /// </summary>
    private static GameLanguage DeviceLanguage() =>
        Enum.TryParse(SystemLanguage.Name, out GameLanguage language) && language != GameLanguage.Unknown
            ? language
            : GameLanguage.English;
}
