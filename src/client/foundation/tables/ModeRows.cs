namespace Zarn.Client.Foundation.Tables;

/// <summary>A tile of the mode selection.</summary>
public sealed class T_SELECTMODE
{
    /// <summary>The value of the tile's room mode.</summary>
    public int ID;

    /// <summary>The name of the tile's room mode.</summary>
    public string NAME = "";
    public string TEXTKEY_TITLE = "";
    public string TYPE = "";
    public int ISOPEN;
    public string IMAGE_128 = "";
    public string IMAGE_512 = "";
    public string IMAGE_ICON = "";

    /// <summary>A localisation key, or "0" for no tag.</summary>
    public string TAG_IMAGE = "";
}

/// <summary>A single-player stage.</summary>
public sealed class T_SINGLEMODE
{
    public enum STAGE_TYPE
    {
        TEAM = 1,
        BOSS = 2,
        WAVE = 3,
    }

    public int ID;
    public int Number;
    public int MapID;
    public int StageType;
    public int Level;
    public TYPE_REWARD RewardType;
    public int RewardValue;
    public string StageDesc = "";
    public int AI_ID1;
    public int AI_ID2;
    public int AI_ID3;
    public int AI_ID4;
    public int AI_ID5;
    public int AI_ID6;
    public int AI_ID7;
    public int AI_ID8;
    private int[]? m_AI_ID;

    /// <summary>The bots of the blue slots; 0 leaves a slot empty.</summary>
    public int[] AI_ID => m_AI_ID ??= [AI_ID1, AI_ID2, AI_ID3, AI_ID4, AI_ID5, AI_ID6, AI_ID7, AI_ID8];
}

/// <summary>The bonus stages offered to players of a level range after some defeats.</summary>
public sealed class T_BONUSMODE
{
    public int ID;
    public int MinLevel;
    public int MaxLevel;
    public int DefeatCount;
    public int HitBonus;
    public int EnterStage1;
    public int EnterStage2;
    public int EnterStage3;
    public int EnterStage4;
    public int EnterStage5;
    private int[]? m_EnterStage;

    public int[] EnterStage => m_EnterStage ??= [EnterStage1, EnterStage2, EnterStage3, EnterStage4, EnterStage5];
}

/// <summary>The clan points that a match of one mode earns.</summary>
public sealed class T_MODE_SCORE_RATION
{
    public TYPE_ROOM MODE;
    public int CLAN_POINT;
}
