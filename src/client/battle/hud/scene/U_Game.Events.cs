/*
 * Routes battle events and carries out those that neither the mode nor its HUD takes. OnEvent
 * filters by category and stops at the first taker, with Handle as the last resort. Handle creates
 * the mode's HUD and the own player, starts rounds, ends the match and passes network data on to
 * players. A newcomer who cannot play a demolition round goes through SitOutRound, which leaves
 * MainPlayer null and switches to observing.
 */
using static Zarn.Client.Ui.Framework.UIDefine;

namespace Zarn.Client.Battle.Hud.Scene;

public sealed partial class U_Game
{
    /// <summary>
    /// Null until INGAME_CREATE_UI arrives, and after it in modes that CreateGameModeUI does not
    /// list; events then pass straight on to Handle.
    /// </summary>
    private U_GameModeBase? m_GameModeUI;

    /// <summary>Offers a battle event to the mode, then to the mode's HUD, then handles it. True when one took it.</summary>
    public bool OnEvent(UIMsg _eMsg, object? _obj)
    {
        if (!IsEqualCategory(_eMsg, UIMsg.INGAME_CHANGE_OBSERVER))
            return false;
        // Short-circuits: an event the mode takes reaches neither the HUD nor Handle. A missing
        // mode or HUD counts as not taking it.
        return m_BattleMode?.OnEvent(_eMsg, _obj) == true
            || m_GameModeUI?.OnEvent(_eMsg, _obj) == true
            || Handle(_eMsg, _obj);
    }

    public U_GameModeBase? CreateGameModeUI(TYPE_ROOM _eType) =>
        _eType switch
        {
            TYPE_ROOM.MODE_DEMOLITION => CreateDemolitionUI(),
            TYPE_ROOM.MODE_BOMBCLEAR
            or TYPE_ROOM.MODE_HARDPOINT
            or TYPE_ROOM.MODE_CHICKEN_PHOBIA
            or TYPE_ROOM.MODE_EMBLEM
            or TYPE_ROOM.MODE_NEW_TUTORIAL => new U_GameModeBase(),
            _ => null,
        };

    public U_GameModeDemolition CreateDemolitionUI()
    {
        var hud = new U_GameModeDemolition();
        // The array is untyped and read by position, so its order and types must match what
        // Initialize expects; the compiler does not check them.
        hud.Initialize(new object?[] { Entity.Find("DEMOLITION_UI"), top_ui.GetMode, Entity.Find("GAME UI") });
        if (m_BattleMode is BattleModeDemolition demolition)
        {
            hud.SetRound(demolition.GetRound);
            hud.SetMarkTarget(demolition.GetC4Transform);
        }
        return hud;
    }

    private bool Handle(UIMsg message, object? argument)
    {
        // A listed message counts as taken even when its argument has the wrong type; it is then
        // dropped without an error.
        switch (message)
        {
            case UIMsg.INGAME_CHANGE_OBSERVER:
                if (argument is bool isObserver)
                    SwapObserver(isObserver);
                return true;
            case UIMsg.INGAME_OWNER_DEAD:
                OnDeadMainPlayerUI();
                return true;
            case UIMsg.INGAME_OWNER_RESPWAN:
                OnRespawn();
                return true;
            case UIMsg.INGAME_CREATE_MAIN_PLAYER:
                CreateOwnPlayer(canPlay: argument is true);
                return true;
            case UIMsg.INGAME_BATTLE_END:
                // The record must be worked out before BattleEnd, whose report stores it and reads
                // WIN from it to count a defeat.
                m_BattleMode?.CalcRecordMode(record);
                BattleEnd();
                return true;
            case UIMsg.INGAME_PLAYER_RESPAWN:
                RestartRound();
                return true;
            // Taken without any action, so the caller sees it as handled.
            case UIMsg.INGAME_PLAYER_DEAD:
                return true;
            case UIMsg.INGAME_BATTLE_PROCESS:
                if (argument is BattleProcess phase)
                    CurBattleProcess = phase;
                return true;
            case UIMsg.INGAME_KILL_DEATH_NOTIFY:
                m_BattleMode?.KillDeathRecord(argument as KillDeathRecordNotify);
                return true;
            case UIMsg.INGAME_CREATE_UI:
                // The last round's object is not terminated: the new one takes over its panel and top bar part.
                m_GameModeUI = CreateGameModeUI(Room.MODE);
                ui_TargetInfo.Init(ListPlayer);
                return true;
            case UIMsg.INGAME_INITIALIZE_BATTLE_DATA_NOTIFY:
                if (argument is InitializeBattleDataNotify { BattleData: { } data } && CanCreatePlayer(data.UserGuid))
                    CheckRoomAndGetPlayerCommon(data.UserGuid)?.InitializeBattleDataNotify(data);
                return true;
            case UIMsg.INGAME_STATUS_SYNC:
                if (argument is StatusSync status)
                    ApplyStatus(status);
                return true;
            default:
                return false;
        }
    }

    private void ApplyStatus(StatusSync status)
    {
        // The result is not used here. The lookup below runs either way, so a player who is
        // already listed gets the status even when CanCreatePlayer refuses.
        if (CanCreatePlayer(status.UserGuid))
            CheckRoomAndGetPlayerCommon(status.UserGuid);
        getPlayer(status.UserGuid)?.StatusSync(status);
    }

    private void RestartRound()
    {
        OnRespawn();
        // Each round gets the mode's full play time again.
        Room.SetTimeFinishGame(PlayedMode.PlayTime());
        foreach (var player in ListPlayer)
        {
            if (player.GetCurWeaponData() is { } weapon)
                player.AnimMgr.PlayAnimByIdle(weapon.TYPE, weapon.ANI_IDLE, weapon.ANI);
        }
    }

    private void CreateOwnPlayer(bool canPlay)
    {
        if (IsObserverSlot())
            return;
        if (canPlay)
        {
            Me.CheckCurBattleEquipWeaponByInven();
            // The cast gives null if the created player is not a PlayerMain, and MainPlayer is
            // then null too.
            MainPlayer = setCreatePlayer(Me.ID) as PlayerMain;
            SwapObserver(false);
            play_ui.ui_button.ShowWaeponButton(true);
        }
        else if (m_BattleMode is BattleModeDemolition demolition)
            SitOutRound(demolition);
    }

    /// <summary>Whoever joins a demolition round under way watches it, through a dummy if nobody else is there.</summary>
    private void SitOutRound(BattleModeDemolition demolition)
    {
        // The other players come first, so that there may be somebody to watch before the dummy is
        // considered.
        demolition.CreateOldPlayer();
        if (SetCreateDummyPlayer(Me.ID) is not { } dummy)
            return;
        // The dummy stays hidden and is not the main player; with MainPlayer null, code that acts
        // on the own player skips its work.
        dummy.IsMainPlayer = false;
        dummy.SetActive(false);
        demolition.DummyPlayer = dummy;
        MainPlayer = null;
        SwapObserver(true);
        // Somebody is already being watched, so the dummy stays hidden. Otherwise it becomes the
        // watched player and is shown.
        if (CurPlayer != null)
            return;
        CurPlayer = dummy;
        dummy.SetActive(true);
        SwapObserverLocalChar(true);
    }
}
