/*
 * Holds the design tables as lists and fills them from CSV text. ReadRows gives each list a parser
 * of its own, by header name or by column position, and the local Import opens the file and
 * appends its rows. The name of a list doubles as the name of its file, so the two must change
 * together. The maps' modes are read last, once their rows exist. A bad cell stops the whole run,
 * leaving the tables before it filled.
 */
using System.Runtime.CompilerServices;

namespace Zarn.Client.Foundation.Tables;

public partial class TableManager
{
    /// <summary>
    /// The field name is also the file name: this list asks readFile for "ConstData.csv".
    /// </summary>
    public List<T_CONSTDATA> ConstData = [];
    public List<T_WEAPONTYPE> WeaponType = [];
    public List<T_WEAPON_DATA> weapons = [];
    public List<T_CHARACTER_DATA> characters = [];
    /// <summary>
    /// Order matters where names or ids repeat, as GetMap answers the first match.
    /// </summary>
    public List<T_MAP> ListMap = [];
    public List<T_UPGRADE_W> upgradeW = [];
    public List<T_BOX> boxs = [];
    /// <summary>
    /// Must run from low to high EXP, because GetScore takes the last row whose EXP is not above
    /// the player's. With rows at 0, 100 and 300, an experience of 150 gives the row at 100.
    /// </summary>
    public List<T_SCORE> scores = [];
    public List<T_BOOST> boosters = [];
    public List<T_ACHIEVE> achieves = [];
    public List<T_SELECTMODE> selectMode = [];
    public List<T_WEAPON_3D_POSITION> weapon3dPosition = [];
    public List<T_SINGLEMODE> singleMode = [];
    public List<T_AI_CHARACTER> aiCharacterList = [];
    public List<T_AI_LEVEL> aiLevelList = [];
    public List<T_TUTORIAL_STEP> tutorialList = [];
    public List<T_CTRL_PRESET> ctrlPresetList = [];
    public List<T_BUFF_SKILL> buffSkillList = [];
    public List<T_CHARACTER_UPGRADE> characterUpgradeList = [];
    public List<T_TEAM_MANAGED> teamManagedList = [];
    public List<T_SOUND> soundList = [];
    public List<T_SOUND_STATE> soundStateList = [];
    public List<T_COUNTRY_RELEASE_GROUP> countryReleaseGroupList = [];
    public List<T_CLAN_BOX_REWARD> clanBoxRewardList = [];
    public List<T_CLAN_EXPAND> clanExpandList = [];
    public List<T_CLAN_MARK> clanMarkList = [];
    public List<T_FLAG> flagList = [];
    public List<T_BONUSMODE> bonusModeList = [];
    /// <summary>
    /// Its file is not called after the field, so ReadRows passes the name explicitly.
    /// </summary>
    private readonly List<T_MODE_SCORE_RATION> m_Mode_Score_Ration = [];

    /// <summary>Fills every list from the file of its name.</summary>
    /// <param name="readFile">Answers the text of a table file, such as "weapons.csv".</param>
    /// <exception cref="TableException">A table has a bad cell.</exception>
    public void ReadRows(Func<string, string> readFile)
    {
        Import(new HeaderParser<T_CONSTDATA>(), ConstData);
        Import(new HeaderParser<T_WEAPONTYPE>(), WeaponType);
        Import(new HeaderParser<T_WEAPON_DATA>(), weapons);
        Import(new HeaderParser<T_CHARACTER_DATA>(), characters);
        Import(new HeaderParser<T_MAP>(), ListMap);
        Import(new HeaderParser<T_UPGRADE_W>(), upgradeW);
        Import(new HeaderParser<T_BOX>(), boxs);
        Import(new HeaderParser<T_SCORE>(), scores);
        Import(new HeaderParser<T_BOOST>(), boosters);
        Import(new HeaderParser<T_ACHIEVE>(), achieves);
        Import(new HeaderParser<T_SELECTMODE>(), selectMode);
        Import(new HeaderParser<T_WEAPON_3D_POSITION>(), weapon3dPosition);
        Import(new HeaderParser<T_SINGLEMODE>(), singleMode);
        // Tables with a parser class of their own are read by column position, so reordering their
        // columns in the file also means changing that class.
        Import(new AICharacterParser(), aiCharacterList);
        Import(new AILEVELParser(), aiLevelList);
        Import(new TUtorialParser(), tutorialList);
        Import(new CtrlPresetParser(), ctrlPresetList);
        Import(new BuffSkillParser(), buffSkillList);
        Import(new HeaderParser<T_CHARACTER_UPGRADE>(), characterUpgradeList);
        Import(new TeamManagedParser(), teamManagedList);
        Import(new HeaderParser<T_SOUND>(), soundList);
        Import(new HeaderParser<T_SOUND_STATE>(), soundStateList);
        Import(new HeaderParser<T_COUNTRY_RELEASE_GROUP>(), countryReleaseGroupList);
        Import(new HeaderParser<T_CLAN_BOX_REWARD>(), clanBoxRewardList);
        Import(new HeaderParser<T_CLAN_EXPAND>(), clanExpandList);
        Import(new HeaderParser<T_CLAN_MARK>(), clanMarkList);
        Import(new HeaderParser<T_FLAG>(), flagList);
        Import(new HeaderParser<T_BONUSMODE>(), bonusModeList);
        Import(new HeaderParser<T_MODE_SCORE_RATION>(), m_Mode_Score_Ration, "modeScoreRation");
        // Has to follow the import of ListMap, and precede InitMapConfigData, which goes through
        // each map's modes.
        ListMap.ForEach(map => map.ReadModes());

        // The compiler fills in name with the text of the rows argument, so passing weapons yields
        // "weapons" and the file "weapons.csv".
        void Import<T>(CsvParser<T> parser, List<T> rows, [CallerArgumentExpression(nameof(rows))] string name = "")
        {
            parser.Open($"{name}.csv", readFile($"{name}.csv"));
            // Rows are appended and nothing is cleared, so a second ReadRows on the same manager
            // would double the tables.
            parser.LoadData(rows);
        }
    }
}
