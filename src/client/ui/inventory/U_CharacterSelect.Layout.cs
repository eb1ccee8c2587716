namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_CharacterSelect
{
    /// <summary>The stands' spacing on the picture, through <see cref="StageCamera"/>.</summary>
    private const float StandSpacing = 253;
    private const float CardWidth = 237;
    private const float SkillWidth = 236;

    private readonly Label[] m_MemberName = new Label[Members];
    private readonly Entity[] m_MemberLock = new Entity[Members];
    private readonly Entity[] m_ToggleSelect = new Entity[Members];
    private readonly Entity[] m_MemberCard = new Entity[Members];
    private U_TeamSkillInfo[] m_TeamSkillInfo = [];
    private Sprite m_TeamBG = null!;
    private Sprite m_TeamLogo = null!;
    private Label m_TeamLevel = null!;
    private Label m_TeamName = null!;

    protected override void Build(Layout ui)
    {
        // The soldiers stand in front of this, so it lets the pointer through to the hit areas laid over them.
        var backdrop = ui.Group("backdrop").Fill().Tint(Palette.Ink);
        m_TeamBG = backdrop.Sprite("", SpriteMode.Cover).Fill().Faded(0.85f);
        backdrop.Box(Palette.Ink.WithAlpha(0.45f)).Fill();

        const float margin = Metrics.ScreenMargin;
        var header = ui.Row(Space.M)
            .Named("header")
            .Dock(Anchor.Top, 0, Metrics.TopBar + Space.M)
            .FillWidth(margin)
            .Height(72)
            .Entering();
        m_TeamLogo = header.Sprite().Size(72);
        var names = header.Column(0).Grow();
        m_TeamName = names.Text(null, TextStyle.Display);
        m_TeamLevel = names.Value(TextStyle.Heading).Tint(Palette.Action);
        header.Hint("TEAMMANAGE_OPEN_HINT").RightAligned().Width(360);

        var skills = ui.Row(Space.S)
            .Named("skills")
            .Dock(Anchor.Top, 0, Metrics.TopBar + Space.M + 72 + Space.S)
            .Entering();
        m_TeamSkillInfo = [.. Enumerable.Range(0, 5).Select(k => Skill(skills, k))];

        for (var slot = 0; slot < Members; slot++)
            Member(ui, slot);
    }

    private static U_TeamSkillInfo Skill(Layout row, int k)
    {
        var chip = row.Row(Space.S).Named($"skill_{k}").Plated(Palette.Panel).Pad(Space.S, 0).Size(SkillWidth, 56);
        var icon = chip.Icon("", 28);
        var texts = chip.Column(0).Grow();
        var level = texts.Value(TextStyle.Small).Muted();
        var name = texts.Value();
        var able = chip.Icon("icon_check", 18).Tint(Palette.Good);
        var locked = chip.Icon("icon_lock", 18).Tint(Palette.Muted);
        return new U_TeamSkillInfo(chip.Entity, level, name, icon, able.Entity, locked.Entity);
    }

    /// <summary>A member's hit area over its stand, and its card below.</summary>
    private void Member(Layout ui, int slot)
    {
        var x = (slot - 1.5f) * StandSpacing;
        ui.HitArea($"btn_character_{slot}", () => OnClickBtnCharacter(slot)).Size(CardWidth, 430).At(x, -61);

        var card = ui.Row(Space.S)
            .Named($"member_{slot}")
            .Plated(Palette.Panel.WithAlpha(0.92f))
            .Pad(Space.M, 0, Space.S, 0)
            .Size(CardWidth, 64)
            .At(x, -312)
            .Blocking()
            .Hidden();
        m_MemberCard[slot] = card.Entity;
        var texts = card.Column(0).Grow();
        m_MemberName[slot] = texts.Value(TextStyle.Heading);
        var state = texts.Row(Space.XS);
        var locked = state.Row(Space.XS).Named("lock").Hidden();
        locked.Icon("icon_lock", 16).Tint(Palette.Muted);
        locked.Caption("TEAMMANAGE_NOT_RECRUITED");
        m_MemberLock[slot] = locked.Entity;
        var selected = state.Row(Space.XS).Named("selected").Hidden();
        selected.Icon("icon_check", 16).Tint(Palette.Action);
        selected.Caption("TEAMMANAGE_CHAR_SELECTED").Tint(Palette.Action);
        m_ToggleSelect[slot] = selected.Entity;
        card.IconButton($"btn_switch_{slot}", "icon_swap", "TEAMMANAGE_SWITCH_LOOK", () => OnClickBtnSwitchTeam(slot))
            .Size(44);
    }
}
