namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>The screen between the waiting room and the match. It loads the map, the bots and the battle scene.</summary>
public sealed partial class U_Game_Loading : Screen<U_Game_Loading>
{
    private const float LongestBotWait = 15;
    private const float LongestPlayerWait = 5;
    private const int SoundsPerFrame = 16;

    private readonly Queue<T_SOUND> soundsToRead = new();

    /// <summary>The members whose players must exist before the match is shown.</summary>
    private List<M_PLAYER>? listReadyPlayer;

    private static M_ROOM Room => DataManager.instance.room;
    private static U_Game Game => U_Game.instance;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(bool isView) => Show(isView);

    protected override void OnClose() => U_Screen.instance.set(false);

    protected override void OnOpen()
    {
        U_Screen.instance.set(true);
        SoundMgr.Inst.StopSound(SoundGroup.BGM);
        HideLobby();
        VoskNetworkManager.Inst.ResetBattleDataCache();
        BattleServices.Options.ApplyButtonLayout(DataManager.instance.option.BTN_DATA, Game.play_ui.ui_button.btns);
        InGameMananger.Inst.InitBuffSkill();
        Game.CurBattleProcess = BattleProcess.Start;
        Game.ListPlayer.Clear();
        Game.ListRobot.Clear();
        Game.score.setClear();
        StopAllRoutines();
        StartRoutine(LoadMapAsync());
    }

    /// <summary>Stops waiting for whoever no longer has a slot.</summary>
    public void RemoveListPlayer(int[] roomSlot) => listReadyPlayer?.RemoveAll(member => !roomSlot.Contains(member.ID));

    public int GetAllReadyStartPlayerCount() =>
        listReadyPlayer?.Count(member => Game.getPlayer(member.ID)?.IsInit == true) ?? 0;

    private static void HideLobby()
    {
        BattleServices.Exits.HideLobby();
        U_Back.instance.View(false, Vector3.Zero);
    }

    private static void ApplySmartAimByMainPlayerWeapon()
    {
        var me = Game.getPlayer(DataManager.instance.player.ID);
        if (me?.GetCurWeaponData() is not { } weapon || me.getCharacterData() is not { } character)
            return;
        foreach (var other in Game.ListPlayer.Where(other => other != me))
            other.smartAim_Check.Radius *= weapon.SmartAimSize + character.SMART_AIM;
    }

    /// <summary>
    /// Loads and builds what would otherwise stall the frame of a first shot or a first death. The sounds are read a few
    /// a frame while the bots are made and the players awaited, and whatever is left just before the match starts.
    /// </summary>
    private void PrepareForBattle()
    {
        _ = (U_Game_Respawn.instance, U_Game_Boost.instance, U_Game_TeamScore.instance);
        soundsToRead.Clear();
        if (!DataManager.instance.option.SND)
            return;
        foreach (var sound in TableManager.instance.soundList.Where(sound => sound.GROUP != SoundGroup.BGM))
            soundsToRead.Enqueue(sound);
        StartRoutine(ReadSoundsAsync());
    }

    private IEnumerator ReadSoundsAsync()
    {
        while (ReadSounds(SoundsPerFrame))
            yield return null;
    }

    /// <summary>Reads up to <paramref name="most"/> of the sounds still to read; true while some are left.</summary>
    private bool ReadSounds(int most)
    {
        for (; most > 0 && soundsToRead.TryDequeue(out var sound); most--)
            ResourceMgr.Inst.LoadClip(sound);
        return soundsToRead.Count > 0;
    }

    private IEnumerator LoadMapAsync()
    {
        var map = TableManager.instance.GetMap(Room.MAP);
        ShowMap(map, Room.MODE);
        if (map is not null)
        {
            // Everything in a map comes from its pack, so its scene is only a name.
            Scenes.Register(map.GetSceneName(), () => { });
            yield return Scenes.LoadAsync(map.GetSceneName());
            ResourceMgr.Inst.LoadMap(false, map.MAP_GROUP, map.NAME, BattleServices.Root.Holder);
        }
        PrepareForBattle();
        progress.Value = 0.5f;
        if (BotManager.instance.IsCreateBot())
        {
            StartRoutine(BotManager.instance.CreateBotPlayerAsync());
            for (
                float waited = 0;
                !BotManager.instance.IsLoadingComplete() && waited < LongestBotWait;
                waited += Clock.Delta
            )
                yield return null;
        }

        progress.Value = 0.8f;
        listReadyPlayer = Room.ListMPlayer.FindAll(member =>
            member.STATUS is STATE_PLAYER.PLAY or STATE_PLAYER.AI_BOT && !Game.IsObserverSlot(member.ID)
        );
        Game.View(true);
        if (Room.MODE == TYPE_ROOM.MODE_NEW_TUTORIAL)
            StartTutorial();
        yield return CheckEndLoading();
    }

    private static void StartTutorial()
    {
        const int firstBattleStep = 3;
        int sequence = Array.IndexOf([U_Game.FirstTutorialMap, U_Game.TutorialMatchMap], Room.MAP);
        if (sequence >= 0 && !BattleServices.Tutorial.InProgress)
            BattleServices.Tutorial.Start(sequence, firstBattleStep);
    }

    private IEnumerator CheckEndLoading()
    {
        float deadline = Clock.UnscaledTime + LongestPlayerWait;
        while (Room.MODE != TYPE_ROOM.MODE_DEMOLITION && Clock.UnscaledTime <= deadline)
        {
            if (GetAllReadyStartPlayerCount() == listReadyPlayer?.Count)
                break;
            txtStatus.Key = "LOADING_WAIT_PLAYERS";
            yield return null;
        }
        BattleStart();
    }

    private void BattleStart()
    {
        if (Map.isActive())
        {
            ReadSounds(int.MaxValue);
            GC.Collect();
            ApplySmartAimByMainPlayerWeapon();
            Map.instance.set();
            U_Fade.instance.View(false);
        }
        else
            Game.confirm_Exit();
        listReadyPlayer = null;
        View(false);
    }
}
