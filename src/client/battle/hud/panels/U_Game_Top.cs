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
        txt_microTimeSub.Text = "";
        txt_microTimeSub.SetActive(_room.MODE == TYPE_ROOM.MODE_BOMBCLEAR);
        StartRoutine(_room.MODE == TYPE_ROOM.MODE_BOMBCLEAR ? set_MicroTime() : set_Time());
        set_TeamScore();
        SetMainCharacterHp();
        switch (_room.MODE)
        {
            case TYPE_ROOM.MODE_EMBLEM:
                StartRoutine(set_Emblem());
                break;
            case TYPE_ROOM.MODE_HARDPOINT:
                StartRoutine(set_HardPoint());
                break;
            case TYPE_ROOM.MODE_CHICKEN_PHOBIA:
                StartRoutine(set_ChickenPhobia());
                break;
        }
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

    private IEnumerator set_Emblem() =>
        PollTotals(
            TYPE_ROOM.MODE_EMBLEM,
            mode => mode is BattleModeEmblem emblem ? emblem.GetEmblemPointMgr().GetAllEmblemPoint : null
        );

    private IEnumerator set_HardPoint() =>
        PollTotals(
            TYPE_ROOM.MODE_HARDPOINT,
            mode => mode is BattleModeHardPoint hardPoint ? hardPoint.GetHardPointScoreMgr().GetAllScore : null
        );

    /// <summary>
    /// Follows the two sides' totals of one mode, each counter popping once for each change of its total. Should the
    /// room leave that mode within the match, the counters are only set to the totals.
    /// </summary>
    private IEnumerator PollTotals(TYPE_ROOM own, Func<BattleModeBase?, Func<TYPE_TEAM, int>?> source)
    {
        int lastRed = 0;
        int lastBlue = 0;
        red.Show(0);
        blue.Show(0);
        Func<TYPE_TEAM, int>? totalOf;
        while ((totalOf = source(Game.GetBattleMode)) is null)
            yield return GlobalYielders.Get(0.5f);
        while (true)
        {
            int redTotal = totalOf(TYPE_TEAM.RED);
            int blueTotal = totalOf(TYPE_TEAM.BLUE);
            if (Room.MODE != own)
            {
                red.Show(redTotal);
                blue.Show(blueTotal);
            }
            else
            {
                if (redTotal != lastRed)
                    red.Pop(lastRed = redTotal);
                if (blueTotal != lastBlue)
                    blue.Pop(lastBlue = blueTotal);
            }
            yield return GlobalYielders.Get(0.5f);
        }
    }

    /// <summary>Chickens against humans. Only the chickens' count pops: the humans' falls with it.</summary>
    private IEnumerator set_ChickenPhobia()
    {
        while (true)
        {
            int chickens = Game.getChickenCount();
            if (red.Number.Text != chickens.ToString())
                red.Pop(chickens);
            blue.Show(Game.ListPlayer.Count - chickens);
            yield return GlobalYielders.Get(0.5f);
        }
    }

    /// <summary>Samples the mode's clock once a second, from the moment there is a mode, down to 0:00.</summary>
    private IEnumerator set_Time()
    {
        while (Game.GetBattleMode is null)
            yield return null;
        if (PlayedMode.PlayTime() < 1)
            yield break;
        int seconds;
        do
        {
            if (Game.GetBattleMode is not { } mode)
                yield break;
            seconds = (int)mode.GetCurrentPlayTime;
            ShowSeconds(seconds);
            yield return GlobalYielders.Get(1);
        } while (seconds >= 1);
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
