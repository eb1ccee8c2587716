namespace Zarn.Client.Ui.Records;

/// <summary>The popup of a new rank: its insignia and name, its free and premium rewards, and its package.</summary>
public partial class U_Event_RankUp : Screen<U_Event_RankUp, T_SCORE>
{
    private static readonly Color Bought = new(145 / 255f, 145 / 255f, 145 / 255f, 1);
    private static readonly Color Offered = new(1, 193 / 255f, 0, 1);

    public T_SCORE? m_dataScore { get; private set; }

    /// <summary>Opens the popup when the match raised the level; whatever it finds, the recorded experience is spent.</summary>
    public void CB_RANKUP(int exp, int previousExp)
    {
        var tables = TableManager.instance;
        var (now, before) = (tables.GetScore(exp), tables.GetScore(previousExp));
        U_Game_Result.PRE_EXP = -1;
        if (now.LEVEL != before.LEVEL)
            View(now);
    }

    public void View(T_SCORE? score)
    {
        if (score is null)
            Close();
        else
            Open(score);
    }

    protected override void OnOpen(T_SCORE score)
    {
        m_dataScore = score;
        Init();
        // The server pays the level's rewards once; this brings the balance that they raised.
        HttpManager.WWW_LevelReward(null);
    }

    protected override void OnCreate()
    {
        _tempValue = (byte)(UIPANEL_OPTION.DISPOSABLE | UIPANEL_OPTION.IGNOREDISPOSABLE);
        Entity.LocalPosition = Vector3.Zero;
    }

    public void Init()
    {
        if (m_dataScore is not { } level)
            return;
        txt_desc.Text = "";
        if (RankUpPackages.HasPackage(level))
        {
            if (DataManager.instance.GetStoreByCode(level.REWARD02_CASHCODE) is { } product)
                txt_desc.Text = Localization.Format("PREMIUM_LEVELUP_REWARD", product.NAME);
            var isBought = DataManager.instance.player.GetPurchaseLimitProductInfo(level.REWARD02_CASHCODE) != 0;
            txt_desc.Color = isBought ? Bought : Offered;
        }
        mark.set_Id(level.LEVEL);
        txt_grade.Text = level.GetName();
        m_EventRankUpReward[0].Init(level, 0);
        m_EventRankUpReward[1].Init(level, 1);
    }
}
