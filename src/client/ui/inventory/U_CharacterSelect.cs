namespace Zarn.Client.Ui.Inventory;

/// <summary>
/// One squad on the stage: its four soldiers side by side, which of them the player owns and has deployed, and the
/// squad's level, logo and skills with the level each needs.
/// </summary>
public sealed partial class U_CharacterSelect : Screen<U_CharacterSelect, T_TEAM_MANAGED>
{
    private const int Members = 4;
    private const string DefaultBackground = "bg_team_a";

    /// <summary>A little wider than the stage's own view, so that the squad's skills fit above the soldiers.</summary>
    private static readonly CameraInfo StageCamera = new(new(0, 1.2f, -32), 5.6f, new(0, 0, 1, 1), 0.2f, 70, 6);

    /// <summary>
    /// How large the soldiers stand here against their size elsewhere. Smaller, their feet stay on the stands and their
    /// cards under them, while what some wear on their heads keeps below the squad's skills.
    /// </summary>
    internal const float StageScale = 0.9f;

    private readonly CharacterHandler?[] m_CharPos = new CharacterHandler?[Members];
    private readonly Entity?[] m_CharList = new Entity?[Members];
    private readonly bool[] IsRedTeam = new bool[Members];
    private T_TEAM_MANAGED? m_Data;

    /// <summary>Whether team select lies under this screen on the stack, to be refilled when it closes.</summary>
    private bool isOverTeamSelect;

    /// <summary>The squad shown, or none while closed.</summary>
    public T_TEAM_MANAGED? Team => Entity.ActiveSelf ? m_Data : null;

    private T_TEAM_MANAGED Data => m_Data ?? throw new InvalidOperationException("No squad has been shown yet.");

    /// <summary>The model of a member, while one is shown.</summary>
    public Entity? ModelOf(int slot) => m_CharList[slot].OrNull();

    /// <summary>Opens the screen for a squad; none closes it.</summary>
    public void View(T_TEAM_MANAGED? team)
    {
        if (team is null)
        {
            Close();
            return;
        }

        isOverTeamSelect = U_TeamSelect.isActive();
        if (isOverTeamSelect)
            U_TeamSelect.instance.View(false);
        else
            U_Lobby.instance.View(false);
        Open(team);
    }

    protected override void OnOpen(T_TEAM_MANAGED team)
    {
        m_Data = team;
        U_TeamSelect.ShowTopBar();
        U_Back.instance.View(false);
        Array.Fill(IsRedTeam, U_Back.instance.IsSelectRedTeam);
        Object3DCameraManager.instance.SetCameraLocation(Object3DCameraManager.CAMERALOCATION.CHARACTERSELECT);
        Init();
        ShowStage();
    }

    /// <summary>Places the four soldiers and fills the marks and squad figures again.</summary>
    public void Init()
    {
        if (m_Data is null)
            return;
        for (var slot = 0; slot < Members; slot++)
        {
            m_CharList[slot]?.DestroyNow();
            m_CharList[slot] = null;
        }

        var stands = Object3DCameraManager.instance.m_CharSelectPos;
        var equipped = DataManager.instance.player.INVEN.GetEquipCharacter()?.ID;
        for (var slot = 0; slot < Math.Min(Members, stands.Length); slot++)
        {
            var id = Data.Member[slot];
            var row = TableManager.instance.GetCharacter(id);
            m_MemberCard[slot].SetActive(row is not null);
            if (row is null)
                continue;
            Place(slot, row);
            m_ToggleSelect[slot].SetActive(equipped == id);
            m_MemberLock[slot].SetActive(Squads.Owned(id) is null);
        }

        var teamLevel = Squads.TeamLevel(Data);
        for (var k = 0; k < m_TeamSkillInfo.Length; k++)
        {
            var needs = Data.Skill_Level.ElementAtOrDefault(k);
            var shown = m_TeamSkillInfo[k].SetInfo(needs, Data.Skill_ID.ElementAtOrDefault(k), teamLevel >= needs);
            m_TeamSkillInfo[k].SetActive(shown);
        }
        m_TeamLevel.Text = Localization.Format("LEVEL", teamLevel);
        m_TeamName.Key = Data.Name;
        m_TeamLogo.SpriteName = Data.Icon;
        m_TeamBG.SpriteName = SpriteCatalog.Contains(Data.BgImg) ? Data.BgImg : DefaultBackground;
    }

    /// <summary>Shows a member in the other team's colours.</summary>
    public void InitCharacter(int slot)
    {
        if (m_CharPos[slot] is null || TableManager.instance.GetCharacter(Data.Member[slot]) is not { } row)
            return;
        m_CharList[slot]?.DestroyNow();
        m_CharList[slot] = null;
        IsRedTeam[slot] = !IsRedTeam[slot];
        Place(slot, row);
    }

    /// <summary>Back from character info, which has moved the camera back here.</summary>
    public override void OnTopPanel() => ShowStage();

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.ONTOP;

    private void Place(int slot, T_CHARACTER_DATA row)
    {
        var handler = m_CharPos[slot] ??= new CharacterHandler();
        var stand = Object3DCameraManager.instance.m_CharSelectPos[slot];
        m_MemberName[slot].Text = Squads.Name(row, IsRedTeam[slot]);
        if (handler.SetCharacter(true, stand, row.ID, IsRedTeam[slot]) is not { } model)
            return;
        // The soldiers here are picked, not turned.
        model.Get<SpinWithMouseLobby>()?.Enabled = false;
        Squads.Scale(model, row);
        model.LocalScale *= StageScale;
        m_CharList[slot] = model;
    }

    private void ShowStage()
    {
        Object3DCameraManager.instance.SetCamerInfo(StageCamera);
        Squads.ShowStage(Panel);
    }

    /// <summary>
    /// Each member's hit area covers its soldier and its card lies under the soldier's feet, whatever the window's shape;
    /// both narrow with the stage when a narrow window draws the soldiers closer together.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var stage = Object3DCameraManager.instance;
        if (m_Data is null || stage.cameraLocation != Object3DCameraManager.CAMERALOCATION.CHARACTERSELECT)
            return;
        var (camera, stands) = (stage.ui3dObjectCamera, stage.m_CharSelectPos);
        var count = Math.Min(Members, stands.Length);
        var spacing = count < 2 ? StandSpacing : MathF.Abs(Feet(camera, stands[1]).X - Feet(camera, stands[0]).X);
        var width = Math.Min(CardWidth, spacing - Space.S);
        for (var slot = 0; slot < count; slot++)
        {
            var feet = Feet(camera, stands[slot]);
            var head = camera.WorldToScreen(stands[slot].Position + new Vector3(0, SoldierHeight * StageScale, 0)).Y;
            var (card, hit) = (m_MemberCard[slot], m_MemberHit[slot]);
            card.LocalPosition = card.LocalPosition with { X = feet.X, Y = feet.Y - CardGap - CardHeight / 2 };
            card.Get<Widget>()!.Size = new Vector2(width, CardHeight);
            hit.LocalPosition = hit.LocalPosition with { X = feet.X, Y = (feet.Y + head) / 2 };
            hit.Get<Widget>()!.Size = new Vector2(width, head - feet.Y);
        }
    }

    private static Vector2 Feet(Camera camera, Entity stand) => camera.WorldToScreen(stand.Position).AsVector2();

    protected override void OnClose()
    {
        for (var slot = 0; slot < Members; slot++)
        {
            m_CharList[slot]?.DestroyNow();
            m_CharList[slot] = null;
        }
        U_TeamSelect.ShowTopBar();
        if (isOverTeamSelect)
            U_TeamSelect.instance.Init();
    }

    private void OnClickBtnCharacter(int slot)
    {
        U_CharacterInfo.instance.View(Data.Member[slot], Data, IsRedTeam[slot]);
        HideForNow();
    }

    private void OnClickBtnSwitchTeam(int slot) => InitCharacter(slot);

    /// <summary>One row of the squad's skills. An unlocked skill is shown by its lit icon and name.</summary>
    public sealed class U_TeamSkillInfo(Entity objRoot, Label level, Label abillity, Sprite icon, Entity sptLock)
    {
        /// <returns>Whether the skill exists; a row without one is hidden.</returns>
        public bool SetInfo(int needs, int skillId, bool unlocked)
        {
            if (Squads.Skill(skillId) is not { } skill)
                return false;
            level.Text = Localization.Format("TEAMMANAGE_TEAM_LEVEL", needs);
            abillity.Text = Squads.SkillText(skill);
            icon.SpriteName = Squads.SkillIcon(skill);
            icon.Color = unlocked ? Palette.Action : Palette.Muted;
            abillity.Color = unlocked ? Palette.Text : Palette.Muted;
            sptLock.SetActive(!unlocked);
            return true;
        }

        public void SetActive(bool flag) => objRoot.SetActive(flag);
    }
}
