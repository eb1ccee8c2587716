namespace Zarn.Client.Ui.Inventory;

public sealed partial class U_CharacterSelect
{
    /// <summary>The cards' spacing before the screen places them under the stands, narrow enough for any window.</summary>
    private const float StandSpacing = 230;
    private const float CardWidth = 220;
    private const float CardHeight = 64;

    /// <summary>Between a soldier's feet and the top of its card.</summary>
    private const float CardGap = 4;

    /// <summary>How tall, in metres, a soldier of full size reaches above its stand, which its hit area covers.</summary>
    private const float SoldierHeight = 1.87f;

    private readonly Label[] m_MemberName = new Label[Members];
    private readonly Entity[] m_MemberLock = new Entity[Members];
    private readonly Entity[] m_ToggleSelect = new Entity[Members];
    private readonly Entity[] m_MemberCard = new Entity[Members];
    private readonly Entity[] m_MemberHit = new Entity[Members];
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
            .AlignItems(Align.Stretch)
            .Dock(Anchor.Top, 0, Metrics.TopBar + Space.M + 72 + Space.S)
            .FillWidth(margin)
            .Entering();
        m_TeamSkillInfo = [.. Enumerable.Range(0, 5).Select(k => Skill(skills, k))];

        for (var slot = 0; slot < Members; slot++)
            Member(ui, slot);
    }

    private static U_TeamSkillInfo Skill(Layout row, int k)
    {
        // In a narrow window or a long language the name takes a second line, and the chips grow with it.
        var chip = row.Row(Space.XS)
            .Named($"skill_{k}")
            .Plated(Palette.Panel)
            .Pad(Space.S, 4)
            .AtLeast(height: 56)
            .Grow();
        // A locked skill wears a lock on its icon, which leaves the name the chip's whole width.
        var badge = chip.Group("badge").Size(28);
        var icon = badge.Icon("", 28);
        var locked = badge.Group("lock").Size(16).Tint(Palette.Ink).Round(8).Dock(Anchor.BottomRight, -4, -4);
        locked.Icon("icon_lock", 12).Tint(Palette.Muted);
        var texts = chip.Column(0).Grow();
        var level = texts.Value(TextStyle.Small).Muted();
        var name = texts.Value().Wrapped();
        return new U_TeamSkillInfo(chip.Entity, level, name, icon, locked.Entity);
    }

    /// <summary>A member's hit area over its stand, and its card below.</summary>
    private void Member(Layout ui, int slot)
    {
        var x = (slot - 1.5f) * StandSpacing;
        m_MemberHit[slot] = ui.HitArea($"btn_character_{slot}", () => OnClickBtnCharacter(slot))
            .Size(CardWidth, 430)
            .At(x, -61)
            .Entity;

        // The name has the card's whole width, since the cards narrow with the stage in a narrow window; the button
        // stands at the end of the line below, where the state takes two lines rather than lose its end.
        var card = ui.Column(0)
            .Named($"member_{slot}")
            .Plated(Palette.Panel.WithAlpha(0.92f))
            .Pad(Space.M, Space.XS, Space.S, Space.XS)
            .Justify(Align.Center)
            .Size(CardWidth, CardHeight)
            .At(x, -312)
            .Blocking()
            .Hidden();
        m_MemberCard[slot] = card.Entity;
        m_MemberName[slot] = card.Value(TextStyle.Heading);
        var state = card.Row(Space.XS).Justify(Align.End);
        var locked = state.Row(Space.XS).Named("lock").Grow().Hidden();
        locked.Icon("icon_lock", 16).Tint(Palette.Muted);
        locked.Caption("TEAMMANAGE_NOT_RECRUITED").Wrapped().Grow();
        m_MemberLock[slot] = locked.Entity;
        var selected = state.Row(Space.XS).Named("selected").Grow().Hidden();
        selected.Icon("icon_check", 16).Tint(Palette.Action);
        selected.Caption("TEAMMANAGE_CHAR_SELECTED").Tint(Palette.Action).Wrapped().Grow();
        m_ToggleSelect[slot] = selected.Entity;
        state
            .IconButton($"btn_switch_{slot}", "icon_swap", "TEAMMANAGE_SWITCH_LOOK", () => OnClickBtnSwitchTeam(slot))
            .Size(28);
    }
}
