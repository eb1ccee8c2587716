/*
 * Resets the play layer for a room type and then takes in changes to the figures, the chicken
 * status and the sniper charge. init comes first: it activates the layer, decides which figures
 * the mode shows and clears what an earlier round left behind. The setters only write to labels
 * and entities that Build has made. The sniper bar is driven by one coroutine, which
 * start_Slider_sniper restarts and end_Slider_sniper stops.
 */
namespace Zarn.Client.Battle.Hud.Play;

/// <summary>The layer of the HUD that belongs to the living own player: controls, own figures and hit feedback.</summary>
public sealed partial class U_Game_Ui : Piece
{
    private static readonly Vector2 OutOfSight = new(9999);

    private static U_Game Game => U_Game.instance;

    public void init(TYPE_ROOM _TypeRoom)
    {
        Entity.SetActive(true);
        Game.InitPlayUI();
        bool isPlaying = !Game.IsObserverSlot();
        // Without a battle mode the call gives null, which is not true, so the button stays
        // hidden.
        ChatReservedRect.SetActive(isPlaying && Game.GetBattleMode?.CanChat() == true);
        ui_ChatReservedWord.Init();
        ui_ChatReservedWord.View(false);
        figures.SetActive(isPlaying);
        img_sniper.SetActive(false);
        ui_button.init();
        ui_team.init();
        end_Slider_sniper();

        // A player with no score entry starts with 0 for all three figures.
        var own = Game.score.list.Find(entry => entry.id == DataManager.instance.player.ID);
        SetKDA(own?.kill ?? 0, own?.death ?? 0, own?.assist ?? 0);
        bool hasPoints = _TypeRoom is TYPE_ROOM.MODE_HARDPOINT or TYPE_ROOM.MODE_EMBLEM;
        bool isChickenPhobia = _TypeRoom == TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        // Hard point and emblem show points in place of assists. Chicken phobia shows neither, but
        // the player's side, which starts as human.
        go_Assist.SetActive(!hasPoints && !isChickenPhobia);
        go_Point.SetActive(hasPoints);
        go_Chicken.SetActive(false);
        go_Human.SetActive(isChickenPhobia);
        // Emblem shows the player's share of the team's points, which its heading says.
        label_Point.Text = _TypeRoom == TYPE_ROOM.MODE_EMBLEM ? "0%" : "0";
        pointCaption.Key = _TypeRoom == TYPE_ROOM.MODE_EMBLEM ? "HUD_POINTS_SHARE" : "HUD_POINTS";
        StopHitMessageIcon();
        StopHitEffect();
    }

    /// <summary>Unlike hiding, this leaves the controls running, so that they see a held finger lift.</summary>
    public void SetOutOfSight(bool isAway) => Widget.Shift = isAway ? OutOfSight : Vector2.Zero;

    public void SetKDA(int kill, int death, int assist)
    {
        label_Kill.Text = kill.ToString();
        label_Death.Text = death.ToString();
        label_Assist.Text = assist.ToString();
    }

    /// <summary>Hard point shows the points themselves, emblem their share of the team's.</summary>
    public void SetPoint(int _MyPoint)
    {
        if (Game.UIPlayer is not { } player)
            return;
        if (Game.GetBattleMode is BattleModeHardPoint)
            label_Point.Text = _MyPoint.ToString();
        else if (Game.GetBattleMode is BattleModeEmblem emblem)
        {
            // Any team other than RED is counted as BLUE.
            var team = player.Team == TYPE_TEAM.RED ? TYPE_TEAM.RED : TYPE_TEAM.BLUE;
            // A total of 0 leaves the label alone and avoids dividing by it. Multiplying first
            // keeps the share: 30 of 120 gives 25%, where 30 / 120 in whole numbers would be 0.
            if (emblem.GetEmblemPointMgr().GetAllEmblemPoint(team) is > 0 and var total)
                label_Point.Text = $"{_MyPoint * 100 / total}%";
        }
    }

    /// <summary>
    /// Shows one of the two signs whatever the mode, although init hides both outside chicken
    /// phobia, so call it only there.
    /// </summary>
    public void SetChickenStatus(bool bIsChicken)
    {
        go_Chicken.SetActive(bIsChicken);
        go_Human.SetActive(!bIsChicken);
    }

    protected override void OnUpdate() => ui_ChatReservedWord.ReadKeys(Game.GetBattleMode?.CanChat() == true);

    public void OnClickBtnChatReservedWord()
    {
        if (DataManager.instance.room.MODE != TYPE_ROOM.MODE_NEW_TUTORIAL)
            ui_ChatReservedWord.View(true);
    }

    /// <summary>Shows how long it is until the automatic sniper shot goes off.</summary>
    public void start_Slider_sniper()
    {
        if (!DataManager.instance.option.IsAutoShootMode() || Game.MainPlayer is not { } player)
            return;
        if (player.is_AutoReload() || !U_Game.IsAtEase(player))
            return;
        // Stops a run still under way, so that two runs do not write to the same bar.
        StopRoutine(co_Slider_sniper);
        StartRoutine(co_Slider_sniper);
    }

    public void end_Slider_sniper()
    {
        StopRoutine(co_Slider_sniper);
        // A stopped routine never reaches its own last line, so the bar has to be hidden here.
        slider_sniper.SetActive(false);
    }

    private IEnumerator co_Slider_sniper()
    {
        if (Game.OwnWeapon(TYPE_SLOT.PRIMARY) is not { } rifle)
            yield break;
        slider_sniper.SetActive(true);
        // A higher ZoomSpeed shortens the charge: 1 takes 1.1 seconds, 2 takes 0.55.
        float chargeTime = 1.1f / rifle.ZoomSpeed;
        for (float elapsed = 0; elapsed < chargeTime; elapsed += Clock.Delta)
        {
            slider_sniper.Value = elapsed / chargeTime;
            yield return null;
        }
        slider_sniper.SetActive(false);
    }
}
