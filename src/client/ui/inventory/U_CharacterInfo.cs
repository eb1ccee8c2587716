namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// One soldier of a squad, large on the stage: name, level and figures, and one action that depends on the soldier:
/// deploy one that is owned, recruit one that is on sale, or name the rank that one sold by rank needs.
/// </summary>
public sealed partial class U_CharacterInfo : Screen<U_CharacterInfo>
{
    private const string DefaultBackground = "bg_team_a";

    /// <summary>Farther back than the stage's own view, so that the whole soldier stands between the two columns.</summary>
    private static readonly CameraInfo StageCamera = new(new(-0.5f, 0.95f, -3.8f), 34.3f, new(0, 0, 1, 1), 0.2f, 70, 6);

    private CharacterHandler? m_CharPos;
    private M_CHARACTER? m_charData;
    private T_STORE? m_StoreData;
    private T_CHARACTER_DATA m_tdata = null!;
    private T_TEAM_MANAGED m_teamData = null!;

    /// <summary>Set when a soldier was deployed, recruited or upgraded here, so that character select is rebuilt.</summary>
    public bool IsUpdateCharacterSelect { get; set; }

    /// <summary>The team whose colours the soldier wears here.</summary>
    public bool IsRedTeam { get; private set; } = true;

    /// <summary>The soldier shown, owned or not.</summary>
    public T_CHARACTER_DATA Shown => m_tdata;

    public Entity? Model => m_CharPos?.objCharacter;

    /// <summary>The figures as shown.</summary>
    public IEnumerable<string> Figures => m_CbcCharInfo.Shown;

    private static M_PLAYER Player => DataManager.instance.player;

    /// <summary>Opens the screen for a soldier; 0 closes it.</summary>
    public void View(int id, T_TEAM_MANAGED? team, bool isRed)
    {
        if (id == 0)
        {
            Close();
            return;
        }
        if (TableManager.instance.GetCharacter(id) is not { } row)
            return;

        (IsRedTeam, m_teamData) = (isRed, team ?? Squads.TeamOf(id) ?? new T_TEAM_MANAGED());
        m_charData = Squads.Owned(id);
        m_tdata = m_charData?.GetDATA() ?? row;
        Open();
    }

    protected override void OnOpen()
    {
        Object3DCameraManager.instance.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.CHARACTERINFO);
        Init();
        ShowStage();
        IsUpdateCharacterSelect = false;
    }

    public void Init()
    {
        m_CbcCharInfo.SetInfo(m_tdata);
        m_StoreData = null;
        m_CharPos ??= new CharacterHandler();
        if (
            m_CharPos.SetCharacter(true, Object3DCameraManager.instance.m_CharInfoPos, m_tdata.ID, IsRedTeam) is
            { } model
        )
            Squads.Scale(model, m_tdata);
        ShowName();
        if (m_charData is null)
            m_StoreData = Squads.Product(m_tdata.ID);
        m_TeamBG.SpriteName = SpriteCatalog.Contains(m_teamData.BgImg) ? m_teamData.BgImg : DefaultBackground;
        SetBtnText();
        ShowTeam();
    }

    /// <summary>Back from an upgrade: the figures, name, level and squad level again.</summary>
    public void updateData()
    {
        if (m_charData?.GetDATA() is not { } data)
            return;
        ShowTeam();
        m_tdata = data;
        m_CbcCharInfo.SetInfo(m_tdata);
        ShowName();
    }

    /// <summary>Anyone may buy a soldier sold for money; one sold by rank only a player of that rank.</summary>
    public bool IsAbleBuyCharacter() => m_tdata.SELL_TYPE != TYPE_MONEY.EXP || Player.RECORD.EXP >= m_tdata.COST;

    public void SetBtnText()
    {
        m_BtnUprade.SetActive(false);
        var buyable = IsAbleBuyCharacter();
        m_BtnRankText.Entity.SetActive(!buyable);
        m_BtnEquipText.Entity.SetActive(false);
        m_priceGroup.SetActive(false);
        m_BtnText.Entity.SetActive(false);
        m_btnAction.Interactable = true;
        if (!buyable)
        {
            m_BtnRankText.Text = Localization.Format("TEAMMANAGE_COST_OVER", RankName());
            return;
        }
        if (m_charData is not null)
        {
            m_BtnEquipText.Entity.SetActive(true);
            m_BtnEquipText.Key = Squads.IsEquipped(m_tdata.ID) ? "TEAMMANAGE_CHAR_SELECTED" : "TEAMMANAGE_CHAR_SELECT";
            m_BtnUprade.SetActive(true);
            return;
        }
        // A soldier that is neither owned nor on sale shows neither a price nor a caption.
        if (m_StoreData is not { } product)
            return;
        m_priceGroup.SetActive(true);
        m_BtnIcon.SpriteName = Util.GetStorePriceIconName(product.SELL).ToLowerInvariant();
        m_BtnPrice.Text = product.GetCost();
    }

    public override void OnTopPanel() => ShowStage();

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.ONTOP;

    protected override void OnClose()
    {
        Object3DCameraManager.instance.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.CHARACTERSELECT);
        if (IsUpdateCharacterSelect && U_CharacterSelect.instance.Entity.ActiveSelf is false)
            U_CharacterSelect.instance.Init();
        IsUpdateCharacterSelect = false;
    }

    private void ShowName()
    {
        m_CharacterName.Text = Squads.Name(m_tdata, IsRedTeam);
        m_CharacterLevel.Text = Localization.Format("LEVEL", m_tdata.LEVEL);
        m_CharacterText.Text = m_tdata.TEXT;
    }

    private void ShowTeam()
    {
        m_TeamLevel.Text = Localization.Format("LEVEL", Squads.TeamLevel(m_teamData));
        m_TeamName.Key = m_teamData.Name;
        m_TeamLogo.SpriteName = m_teamData.Icon;
    }

    private string RankName() => TableManager.instance.GetScore(m_tdata.COST).GetName();

    private void ShowStage()
    {
        Object3DCameraManager.instance.SetCamerInfo(StageCamera);
        Squads.ShowStage(Panel);
    }

    private void OnBtnEquip()
    {
        if (Squads.IsEquipped(m_tdata.ID))
        {
            U_Message.instance.View(Localization.Get("TEAMMANAGE_CHAR_SELECTED"));
            return;
        }
        if (!IsAbleBuyCharacter())
        {
            U_Message.instance.View(Localization.Format("TEAMMANAGE_EXP_UNDER", RankName()));
            return;
        }
        if (m_charData is null)
        {
            Recruit();
            return;
        }
        if (m_charData.Expired())
        {
            U_Message.instance.View(Localization.Get("ERROR_EQUIP_CHARACTER_EXPIRE"));
            return;
        }

        var id = m_charData.ID;
        HttpManager.WWW_Equip(
            TYPE_SLOT.CHARACTER,
            id,
            (error, _) =>
            {
                if (error != null)
                    return;
                Player.INVEN.SetEquip(TYPE_SLOT.CHARACTER, id);
                IsUpdateCharacterSelect = true;
                SetBtnText();
            }
        );
    }

    /// <summary>Checks the balance in the currency that the soldier is sold for, then asks.</summary>
    private void Recruit()
    {
        if (m_StoreData is not { } product)
            return;
        var cost = (int)product.COST;
        var left =
            product.SELL == TYPE_MONEY.CASH
                ? GameUIManager.instance.CheckPopupByCash("INVENTORY_9", cost, true)
                : GameUIManager.instance.CheckPopupByGold("INVENTORY_9", cost, true);
        if (left < 0)
            return;
        var price = $"{product.GetCost()} {Localization.Get(product.SELL.ToString())}";
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData(
                "MSG_TITLE_PURCHASE",
                Localization.Format("TEAMMANAGE_CHAR_STRING1", Squads.Name(m_tdata, IsRedTeam), price),
                OnBtnClickBuyYES
            )
        );
    }

    private void OnBtnClickBuyYES()
    {
        if (m_StoreData is { } product)
            HttpManager.WWW_BuyProduct(product, CB_RESULT, "", null);
    }

    private void CB_RESULT(M_ERROR? error, IPurchased? reply, T_STORE product, string sender)
    {
        if (error != null || product.TYPE != TYPE_IAP.CHARACTER || Squads.Owned(product.DATA) is not { } owned)
            return;
        m_charData = owned;
        m_tdata = owned.GetDATA() ?? m_tdata;
        m_StoreData = null;
        IsUpdateCharacterSelect = true;
        SetBtnText();
        ShowName();
        ShowTeam();
        m_CbcCharInfo.SetInfo(m_tdata);
        U_Message.instance.View(Localization.Format("TEAMMANAGE_CHAR_STRING3", Squads.Name(m_tdata, IsRedTeam)));
    }

    private void OnClickBtnUpgrade()
    {
        if (m_charData is { } owned)
            U_UpgradeCharacter.instance.View(owned);
    }
}
