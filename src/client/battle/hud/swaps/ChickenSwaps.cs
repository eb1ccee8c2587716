/*
 * Changes HUD widgets while the own player is a chicken or the room plays chicken phobia.
 * ChickenSwap polls the player on every frame, calls Swap while Applies holds and SwapBack once on
 * the first frame it no longer does; its two subclasses supply the sprites and labels. The colour
 * component stands apart and follows the room's mode instead of the player.
 */
namespace Zarn.Client.Battle.Hud.Swaps;

/// <summary>Restyles a HUD button for as long as the own player is a chicken.</summary>
public abstract class ChickenSwap : Component
{
    private bool bWasChicken;

    protected abstract bool Applies(PlayerCommon own);

    /// <summary>Runs on every frame of the chicken's life.</summary>
    protected abstract void Swap(PlayerCommon own);

    protected abstract void SwapBack();

    protected override void OnUpdate()
    {
        // Without a player bWasChicken keeps its value, so an outstanding SwapBack still runs once
        // there is a player again.
        if (U_Game.instance.MainPlayer.OrNull() is not { } own)
            return;
        var isChicken = Applies(own);
        if (isChicken)
            Swap(own);
        else if (bWasChicken)
            SwapBack();
        bWasChicken = isChicken;
    }
}

public sealed class U_Game_SwapButton_Component(Sprite sprite, string chickenSpriteName) : ChickenSwap
{
    /// <summary>
    /// The sprite to give back; Swap renews it each time it replaces one.
    /// </summary>
    private string OriginSpriteName = sprite.SpriteName;

    protected override bool Applies(PlayerCommon own) => own.isChicken();

    protected override void Swap(PlayerCommon own)
    {
        // The test keeps the chicken's own sprite from being stored as the one to restore on the
        // second frame.
        if (sprite.SpriteName != chickenSpriteName)
            (OriginSpriteName, sprite.SpriteName) = (sprite.SpriteName, chickenSpriteName);
    }

    protected override void SwapBack() => sprite.SpriteName = OriginSpriteName;
}

/// <summary>Turns the grenade button into the skill of the chicken's kind, or that skill's cool-down.</summary>
public sealed class U_Game_SwapSkillButton_Component(
    Sprite sprite,
    string originSpriteName,
    Label skillCountLabel,
    params Entity[] hideObjects
) : ChickenSwap
{
    /// <summary>
    /// The number last written to the label, so that the text is built only when it changes.
    /// </summary>
    private int shownSeconds;

    protected override bool Applies(PlayerCommon own) => own.isSkillChicken();

    protected override void Swap(PlayerCommon own)
    {
        foreach (var part in hideObjects)
            part.SetActive(false);

        var coolTime = U_Game.instance.chicken_ui.SKILL_SYSTEM.GetSkillCoolTime();
        skillCountLabel.Entity.SetActive(coolTime > 0);
        // Rounds up to the second under way: 3.4 seconds left shows 4, and 0.4 shows 1.
        if (shownSeconds != (int)coolTime + 1)
            skillCountLabel.Text = $"{shownSeconds = (int)coolTime + 1}";
        // The cool-down arm comes first and so wins over every kind of chicken.
        sprite.SpriteName = own.getChickenType() switch
        {
            _ when coolTime > 0 => "icon_clock",
            ChickenType.HOST => "skill_dash",
            ChickenType.RUNNER => "icon_bolt",
            ChickenType.JUMPER => "hud_jump",
            ChickenType.DEFENDER => "icon_shield",
            _ => sprite.SpriteName,
        };
    }

    protected override void SwapBack()
    {
        sprite.SpriteName = originSpriteName;
        skillCountLabel.Hidden();
        foreach (var part in hideObjects)
            part.SetActive(true);
    }
}

/// <summary>Gives its widget one colour in chicken phobia and another everywhere else.</summary>
public sealed class U_Game_SwapColor_Component(Color normalModeColor, Color chickenModeColor) : Component
{
    /// <summary>
    /// Null until the first frame, which therefore counts as a change and paints the widget.
    /// </summary>
    private TYPE_ROOM? PreviousMode;

    protected override void OnUpdate()
    {
        var mode = DataManager.instance.room.MODE;
        if (mode != PreviousMode)
            Entity.Get<Widget>()?.Color = mode == TYPE_ROOM.MODE_CHICKEN_PHOBIA ? chickenModeColor : normalModeColor;
        PreviousMode = mode;
    }
}
