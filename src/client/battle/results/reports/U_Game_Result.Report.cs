/*
 * Sequence drives the screen after opening: it reports the match, fills the card from the reply,
 * counts the earnings up, and then shows the exit button. OnReply and set_Point, or a click
 * through SkipNumberAnimation, move it on by sending events to fsm. The rank display is derived
 * from PRE_EXP plus the experience counted so far, so PRE_EXP has to be set before the sequence
 * starts and ShowRank has to follow each change of txt_exp.
 */
namespace Zarn.Client.Battle.Results.Reports;

public sealed partial class U_Game_Result
{
    /// <summary>
    /// An earning of 7 is shown as 3, 6 and 7, as Counter.Step stops at the target. Experience,
    /// gold and clan points are counted in turn.
    /// </summary>
    private const int PointsPerStep = 3;

    private readonly ResultSequencer fsm = new();

    /// <summary>Null from a request until its reply.</summary>
    private M_BATTLE_RESULT? battle_Result;

    private IEnumerator Sequence()
    {
        yield return fsm.Report(set_Request);
        // Neither can be null here: Report ends only on RECEIVED, which OnReply sends only when
        // the reply holds a battle record.
        set_Init(battle_Result!, battle_Result!.RECORD_BATTLE!);
        yield return fsm.Repeat(set_Point);
        // The way on shows only once it takes a click, so that a click on it is never lost.
        while (HasJustOpened)
            yield return null;
        set_End();
        UpdateAchieve();
    }

    private void set_Request()
    {
        using var waiting = HttpManager.Waiting();
        objExit.SetActive(false);
        battle_Result = null;
        var record = U_Game.instance.record;
        if (Data.room.MODE == TYPE_ROOM.MODE_AI)
            record.SetAiBattleModeInfo();
        record.SetWebServerLog();
        HttpManager.WWW_BattleResult(record, OnReply);
    }

    private void OnReply(M_ERROR? error, M_BATTLE_RESULT? result)
    {
        battle_Result = result;

        // The busy overlay gives up after a while, and the player may have left since.
        if (!Entity.ActiveSelf)
            return;
        Character?.SetActive(true);
        // The record decides, not the error. Without one, a missing error or one that allows a
        // retry leads to the question, and any other error is shown and closes the result.
        if (battle_Result?.RECORD_BATTLE is not null)
        {
            checkHotTimeEvent(battle_Result.HotTime);
            fsm.SendEvent(ResultEvent.RECEIVED);
            return;
        }

        if (error is null || error.IsRetry())
            fsm.OfferRetry(error?.ToString() ?? Localization.Get("RESULT_EMPTY_REPLY"), SetExit);
        else
        {
            U_Message.instance.View(error.ToString());
            SetExit();
        }
    }

    private void checkHotTimeEvent(M_EVENT_HOTTIME? hotTime)
    {
        Data.EventHotTime = hotTime;
        Show(txtHotTimeEventRate_Exp, TYPE_HOTTIME_EVENT.EXP);
        Show(txtHotTimeEventRate_Gold, TYPE_HOTTIME_EVENT.GOLD);

        static void Show(Label badge, TYPE_HOTTIME_EVENT type)
        {
            // If several entries have this type, the last one counts; with none, the badge is
            // hidden.
            var hotTime = Data.EventHotTime?.HOT_TIME_EVENT?.FindLast(entry => entry.TYPE == type);
            badge.Entity.SetActive(hotTime is not null);
            badge.Text = $"{hotTime?.RATE}%";
        }
    }

    private void set_Init(M_BATTLE_RESULT result, M_RECORD_BATTLE earned)
    {
        screen.SetActive(true);
        // Start sets the shown value to 0, so the ShowRank call below begins at the rank held
        // before the match.
        txt_exp.Start(earned.EXP);
        txt_gold.Start(earned.GOLD);
        txt_clan.Start(earned.CLAN);
        (txtJewelCount.Amount, txtGlodCount.Amount) = (earned.HIT_JEWEL, earned.HIT_GOLD);
        // The boxes themselves are not listed: the table only starts empty.
        rewards.Entity.DestroyChildrenNow();
        obj_none_box.SetActive(!result.IsReward());
        event_exp.SetActive(Has(TYPE_TIME_EVENT.EXP));
        event_exp_clan.SetActive(Has(TYPE_TIME_EVENT.G_EXP));
        event_gold.SetActive(Has(TYPE_TIME_EVENT.GOLD));
        event_gold_clan.SetActive(Has(TYPE_TIME_EVENT.G_GOLD));
        ShowRank();

        bool Has(TYPE_TIME_EVENT type) => result.TIME_EVENT.Exists(running => running.TYPE == type);
    }

    private void set_Point()
    {
        if (!Counter.Step(PointsPerStep, txt_exp, txt_gold, txt_clan))
            fsm.SendEvent(ResultEvent.FINISHED);
        else if (Clock.Frame % 4 == 0)
            SoundMgr.Inst.PlaySound(SoundDefine.CountUp);
        ShowRank();
    }

    private void SkipNumberAnimation()
    {
        // Jumps to the targets first, because FINISHED ends Repeat before another step could write
        // them.
        foreach (var counter in new[] { txt_exp, txt_gold, txt_clan })
            counter.Show(counter.Target);
        ShowRank();
        fsm.SendEvent(ResultEvent.FINISHED);
    }

    /// <summary>A click anywhere skips the count-up, and otherwise leaves.</summary>
    private void OnTouch()
    {
        // Before the reply the card is hidden, so a click tries to leave. Once the count is done
        // but the exit button is still held back, a click merely repeats the skip.
        if (screen.ActiveSelf && !objExit.ActiveSelf)
            SkipNumberAnimation();
        else
            SetExit();
    }

    private void set_End()
    {
        objExit.SetActive(true);
        var tables = TableManager.instance;
        // By now txt_exp has reached its target, whether counted or skipped, so this compares the
        // rank before the match with the one after it.
        if (tables.GetScore(PRE_EXP + txt_exp.Value).LEVEL > tables.GetScore(PRE_EXP).LEVEL)
            SoundMgr.Inst.PlaySound(SoundDefine.LevelUp);
    }

    private static void UpdateAchieve()
    {
        HttpManager.WWW_MyMoney(null);
        ResourceMgr.Inst.CheckRemoveAssetBundleByTime();
    }

    /// <summary>The rank and the way to the next one, as far as the experience has been counted.</summary>
    private void ShowRank()
    {
        var (exp, tables) = (PRE_EXP + txt_exp.Value, TableManager.instance);
        // Taking the first row above exp relies on the scores being in ascending order of EXP.
        var (level, next) = (tables.GetScore(exp), tables.scores.Find(row => row.EXP > exp));
        mark.set_Exp(exp);
        txt_level.Text = Localization.Get(level.TEXTKEY);
        txt_next.Text = next is null ? "" : $"{exp - level.EXP:N0} / {next.EXP - level.EXP:N0}";
        // With a rank starting at 1000, the next at 1500 and exp at 1200, the text reads 200 / 500
        // and the bar stands at 0.4. The cast comes before the division, which would otherwise cut
        // the fraction to 0. At the top rank the text is empty and the bar full.
        rankBar.Value = next is null ? 1 : (float)(exp - level.EXP) / (next.EXP - level.EXP);
    }
}
