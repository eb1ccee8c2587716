namespace Zarn.Client.Battle.Results.Range;

// A finished run is held against the stored best, stored if it beats that, and shown in the ranking.
public sealed partial class U_Game_Drill_Field
{
    private void UpdateResult()
    {
        startText.Clear();
        eGameState = TYPE_STATE.TIMEATTACK_WAIT;
        if (myPlayer?.GetCurWeaponData() is not { } weapon)
            return;
        HttpManager.WWW_PRACTICE_RECORD_GET(
            weapon.TYPE,
            WhileWaiting<M_PRACTICE_RANK_GET>(best =>
            {
                if (best is null)
                    return;
                if (best.BEST_TIME != 0 && (Milliseconds < 1 || Milliseconds >= best.BEST_TIME))
                    Update_RankingList(weapon, best);
                else
                    HttpManager.WWW_PRACTICE_RECORD(
                        Milliseconds,
                        weapon.ID,
                        weapon.TYPE,
                        weapon.GRADE,
                        WhileWaiting<PracticeBest>(_ => Update_RankingList(weapon, null))
                    );
            })
        );
    }

    /// <param name="best">Null when this run is the new best.</param>
    private void Update_RankingList(T_WEAPON_DATA weapon, M_PRACTICE_RANK_GET? best) =>
        HttpManager.WWW_PRACTICE_RANK(
            weapon.TYPE,
            WhileWaiting<List<M_PRACTICE_RANK>>(ranking =>
            {
                var own = DataManager.instance.player;
                // Not before: after a failed request, the bar's end button is the way back to free practice.
                topInfo.SetVisible(false);
                result.SetVisible(true);
                foreach (var entry in ranking ?? [])
                {
                    if (entry.ID == own.ID)
                        result.UpdateRecordMark(entry.RANK);
                    result.UpdateRankerRecord(entry);
                }
                if (best is null)
                    result.UpdateBestMyRecord(Milliseconds, (int)weapon.GRADE, weapon);
                else
                    result.UpdateBestMyRecord(
                        best.BEST_TIME,
                        best.WEAPON_GRADE,
                        TableManager.instance.GetWeaponData(best.WEAPON_INDEX)
                    );
                result.UpdateCurMyRecord(Milliseconds, own, weapon, bNew: best is null);
            })
        );

    /// <summary>Drops an error, and a reply that comes after the player has moved on.</summary>
    private Action<M_ERROR?, TReply?> WhileWaiting<TReply>(Action<TReply?> next)
        where TReply : class =>
        (error, reply) =>
        {
            if (error is null && eGameState == TYPE_STATE.TIMEATTACK_WAIT && Entity.ActiveInTree)
                next(reply);
        };
}
