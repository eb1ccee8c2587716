namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    private Routine? observerSearch;

    public void SwapObserver(bool isObserver)
    {
        if (!isObserver)
        {
            // Chicken phobia switches cameras itself when it swaps models.
            if (IsChickenPhobia)
                CurPlayer = MainPlayer;
            SwapObserverLocalChar(false);
            return;
        }
        CurPlayer = ChangeObserverPlayer(IsObserverSlot() ? FindSlotAll() : FindSlotByTeam());
        if (CurPlayer != null)
            SwapObserverLocalChar(true);
        else if (ListPlayer.Count == 0)
            Restart(ref observerSearch, FindObserverPlayer());
    }

    /// <summary>Enters or leaves the observer's view without looking for another player to watch.</summary>
    public void SwapObserverLocalChar(bool _isObserver)
    {
        if (!_isObserver)
        {
            SwitchPlayerCamera(MainPlayer);
            observer_ui.InitObserver(null);
            RefreshUIByObserver(false);
        }
        else if (CurPlayer != null)
        {
            observer_ui.InitObserver(CurPlayer);
            RefreshUIByObserver(true);
            play_ui.SetActive(false);

            // A fade with something waiting at its end is on its way out of the match.
            if (!U_Fade.instance.IsPlaying())
                U_Fade.instance.CancelFade();
        }
    }

    /// <summary>The first red slot with a player to watch, else the first blue one, else -1.</summary>
    public int FindSlotAll() => FindSlot(_ => true);

    /// <summary>
    /// The first slot of the side being watched, which may be the watched player's own; demolition never shows the
    /// other side.
    /// </summary>
    public int FindSlotByTeam()
    {
        var team = GlobalFunction.GetTeamBySlotIndex(CurPlayer?.RoomSlot ?? SlotOf(Me.ID));
        int slot = FindSlot(slot => GlobalFunction.GetTeamBySlotIndex(slot) == team);
        return slot >= 0 || IsDemolition ? slot : FindSlotAll();
    }

    public PlayerCommon? ChangeObserverPlayer(int _newSlot)
    {
        var player = PlayerInSlot(_newSlot);
        if (player != null)
            SwitchPlayerCamera(player);
        return player;
    }

    public void SwitchPlayerCamera(PlayerCommon? target)
    {
        if (IsChickenPhobia)
            return;
        if (CurPlayer != target)
            CurPlayer?.ShowBody(true);
        if (target != null)
            ViewThrough(target);
        CurPlayer = target ?? MainPlayer;
    }

    /// <summary>The view has moved to another player.</summary>
    public void RefreshUIByObserver(bool isObserver)
    {
        uiHitReward.ShowHitReward(!isObserver);
        top_ui.SetMainCharacterHp();
        ui_TargetInfo.Init(ListPlayer);
    }

    /// <summary>Looks through the first bot's eyes while the HUD stays the own player's.</summary>
    public void SetBotObserver()
    {
        if (BotManager.instance.ListPlayerCommonBot is [var bot, ..])
            ViewThrough(bot);
    }

    private static void ViewThrough(PlayerCommon player)
    {
        player.ShowBody(false);
        player.p_cam.setSwitch(true);
    }

    public PlayerCommon? PlayerInSlot(int slot) =>
        slot >= 0 && Room.GetSlotPlayer(slot) is { } member ? getPlayer(member.ID) : null;

    private int FindSlot(Predicate<int> accepts)
    {
        for (int slot = 0; slot < FirstObserverSlot; slot++)
        {
            if (accepts(slot) && PlayerInSlot(slot) is not null)
                return slot;
        }
        return -1;
    }

    private IEnumerator FindObserverPlayer()
    {
        observer_ui.SetObserverInfo("Find Observer");
        while (FindSlotAll() < 0)
            yield return GlobalYielders.Get(0.5f);
        SwapObserver(true);
        // Play does not start while there is nobody to watch, so the countdown may have ended in vain.
        if (IsObserverSlot() && !IsInvoking(BattleStart))
            PlayStart(false);
    }
}
