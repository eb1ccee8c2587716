/*
 * Answers questions about clans from the loaded tables: size and its price, marks, flags and box
 * progress. Lookups that find nothing return a neutral value instead of throwing. The expansion
 * and box lists must be in ascending order, because the last row is taken as the maximum.
 */
namespace Zarn.Client.Foundation.Tables;

public partial class TableManager
{
    /// <summary>The parts of clan marks by layer; <see cref="CheckClanMark"/> fills it.</summary>
    public readonly Dictionary<TYPE_CLAN_MARK, List<T_CLAN_MARK>> dicClanMark = [];

    /// <summary>
    /// A mode without a row compares null with 0, which is false.
    /// </summary>
    public bool IsClanPointShow(TYPE_ROOM _mode) => m_Mode_Score_Ration.Find(row => row.MODE == _mode)?.CLAN_POINT > 0;

    public int GetMaxClanNum() => clanExpandList.LastOrDefault()?.MAX_MEMBER ?? -1;

    public int GetClanAddCost(int _curNum) => Expansion(_curNum)?.VALUE ?? -1;

    public int GetClanManAddType(int _curNum) => (int)(Expansion(_curNum)?.TYPE ?? TYPE_REWARD.NONE);

    public void CheckClanMark()
    {
        // Filling only an empty dictionary keeps repeated calls from adding marks again.
        if (dicClanMark.Count == 0)
            clanMarkList.ForEach(mark => AddDicClanMark(mark, mark.PART));
    }

    public void AddDicClanMark(T_CLAN_MARK _mark, TYPE_CLAN_MARK _markType) => AddOnce(dicClanMark, _markType, _mark);

    public string GetClanMarkName(int _slot, int _index)
    {
        CheckClanMark();
        return dicClanMark.GetValueOrDefault((TYPE_CLAN_MARK)_slot)?.Find(mark => mark.INDEX == _index)?.ICON_NAME
            ?? "";
    }

    public string GetFlagSpriteName(int _id) => DicFlag.GetValueOrDefault(_id)?.ICON_NAME ?? "";

    public int GetMaxClanBoxAchievement() => clanBoxRewardList.LastOrDefault()?.BOXID ?? 0;

    /// <summary>
    /// A step ends exactly at its EXP, so experience equal to it already belongs to the next step.
    /// </summary>
    public int GetCurClanBoxAchievement(int curExp) =>
        clanBoxRewardList.Find(row => row.EXP > curExp) is { BOXID: >= 0 } step
            ? step.BOXID
            : GetMaxClanBoxAchievement();

    /// <summary>The clan experience gathered within the current box step.</summary>
    public int GetCurClanBoxExp(int curExp) => WithinBoxStep(curExp, _ => curExp);

    /// <summary>The clan experience that the current box step spans.</summary>
    public int GetCurMaxClanBoxExp(int curExp) => WithinBoxStep(curExp, step => step.EXP);

    /// <summary>
    /// The size must equal a row's MAX_MEMBER exactly; any other size leaves the callers with -1 or
    /// NONE.
    /// </summary>
    private T_CLAN_EXPAND? Expansion(int size) => clanExpandList.Find(row => row.MAX_MEMBER == size);

    // A clan past the last step is shown with that step full.
    private int WithinBoxStep(int curExp, Func<T_CLAN_BOX_REWARD, int> position)
    {
        var steps = clanBoxRewardList;
        if (steps.Count == 0)
            return 0;
        // With steps ending at 100, 300 and 600, experience 150 finds index 1: the gathered part
        // is 150 - 100 = 50 and the span 300 - 100 = 200. At 700 no step is found, and both
        // callers get 600 - 300 = 300.
        var index = steps.FindIndex(row => row.EXP > curExp);
        var offset = index < 0 ? -1 : position(steps[index]) - (index > 0 ? steps[index - 1].EXP : 0);
        return offset < 0 && steps.Count > 1 ? steps[^1].EXP - steps[^2].EXP : offset;
    }
}
