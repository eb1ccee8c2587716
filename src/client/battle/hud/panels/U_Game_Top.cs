namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>The match clock, the two sides' counters and the shown player's health.</summary>
public sealed partial class U_Game_Top : Piece
{
    /// <summary>Seconds from which the clock turns red.</summary>
    private const int LastSeconds = 10;

    private static readonly string[] Hundredths = [.. Enumerable.Range(0, 100).Select(value => $"{value:00}")];

    private U_TopBaseMode? m_Mode;
    private int shownSeconds;

    /// <summary>The part that takes the bar's place in demolition.</summary>
    public U_TopBaseMode? GetMode => m_Mode;

    private static U_Game Game => U_Game.instance;
    private static M_ROOM Room => DataManager.instance.room;

    private static bool HasOwnCounts =>
        Room.MODE is TYPE_ROOM.MODE_EMBLEM or TYPE_ROOM.MODE_HARDPOINT or TYPE_ROOM.MODE_CHICKEN_PHOBIA;

    public void set(M_ROOM _room)
    {
        Entity.SetActive(true);
        StopAllRoutines();
        bool isDemolition = _room.MODE == TYPE_ROOM.MODE_DEMOLITION;
        bool isChickenPhobia = _room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA;
        ref_time.SetActive(!isDemolition && (_room.IsTeamMode() || isChickenPhobia));
        m_HpBarShadow.SetActive(!isDemolition);
        if (isDemolition)
        {
            m_Mode = new U_TopDemolition();
            m_Mode.Initialize(Entity.Find("T/mode_demolition"));
            return;
        }

        red.ShowSide(isChickenPhobia ? "icon_chicken" : "icon_bolt", isChickenPhobia ? "HUD_CHICKENS" : "HUD_RED");
        blue.ShowSide(isChickenPhobia ? "icon_user" : "icon_shield", isChickenPhobia ? "HUD_HUMANS" : "HUD_BLUE");
        shownSeconds = -1;
        txt_time.Text = "";
        txt_microTimeSub.SetActive(_room.MODE == TYPE_ROOM.MODE_BOMBCLEAR);
        StartRoutine(_room.MODE == TYPE_ROOM.MODE_BOMBCLEAR ? set_MicroTime() : set_Time());
        if (HasOwnCounts)
            StartRoutine(PollCounts());
        set_TeamScore();
        SetMainCharacterHp();
    }

    public void setEnd()
    {
        m_Mode?.Terminate();
        m_Mode = null;
        Entity.SetActive(false);
    }

    public void SetMainCharacterHp() => m_HpBarShadow.set_Hp();

    public void set_TeamScore()
    {
        if (HasOwnCounts)
            return;
        red.Show(Game.score.count_red);
        blue.Show(Game.score.count_blue);
    }

    protected override void OnUpdate() => m_Mode?.OnUpdate(Clock.Delta);

    private static int CountOf(TYPE_TEAM side) =>
        Game.GetBattleMode switch
        {
            BattleModeEmblem emblem => emblem.GetEmblemPointMgr().GetAllEmblemPoint(side),
            BattleModeHardPoint hardPoint => hardPoint.GetHardPointScoreMgr().GetAllScore(side),
            _ => side == TYPE_TEAM.RED ? Game.getChickenCount() : Game.getHumanCount(),
        };

    /// <summary>
    /// Emblem and hard-point counters pop on each change. In chicken phobia only the chickens' count pops: the
    /// humans' falls with it.
    /// </summary>
    private IEnumerator PollCounts()
    {
        red.Show(0);
        blue.Show(0);
        while (true)
        {
            var isChickenPhobia = Room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA;
            red.Show(CountOf(TYPE_TEAM.RED), pops: true);
            blue.Show(CountOf(TYPE_TEAM.BLUE), pops: !isChickenPhobia);
            yield return GlobalYielders.Get(0.5f);
        }
    }

    private IEnumerator set_Time()
    {
        if (PlayedMode.PlayTime() < 1)
            yield break;
        while (Game.GetBattleMode is { } mode)
        {
            ShowSeconds((int)mode.GetCurrentPlayTime);
            yield return null;
        }
    }

    /// <summary>Bomb clear races against the room's own clock, down to hundredths.</summary>
    private IEnumerator set_MicroTime()
    {
        int length = PlayedMode.PlayTime();
        while (true)
        {
            var left = Room.RemainFinishTime();
            int seconds = (int)Math.Min(left.TotalSeconds, length);
            ShowSeconds(seconds);
            txt_microTimeSub.Text = Hundredths[seconds >= 1 && seconds < length ? left.Milliseconds / 10 : 0];
            yield return null;
        }
    }

    private void ShowSeconds(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        txt_time.Text = $"{seconds / 60}:{seconds % 60:00}";
        txt_time.Color = seconds <= LastSeconds ? Palette.Red : Palette.Text;
    }
}
