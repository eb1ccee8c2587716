/*
 * Declares the country type, whose zero member None is what the property's default yields, and a
 * SetLocale that does nothing.
 */
namespace Zarn.Client.App;

public enum QuorbCountry
{
    None,
}

public partial class GameManager : Singleton<GameManager>
{
    public QuorbCountry QuorbCountry => default;
}

public partial class JuboMgr : PersistentComponentSingleton<JuboMgr>
{
    public void SetLocale(GameLanguage language) { }
}
