/*
 * Runs the show of opened boxes, from the list handed to View to the grid of winnings. View stores
 * the rewards and opens the screen; OnOpen calls Init, which starts the first box. For several
 * rewards co_BoxAnimation and co_BoxAppear alternate, passing control through animationIndex,
 * until ShowResult takes over and calls itself through co_BoxResultAnimation once a tile. A single
 * reward skips the grid and stays in the middle panel, where queued letter items may follow it.
 * The next and skip buttons stop the running routines before they move on, so that two chains
 * never drive the same views.
 */
using System.Collections;

namespace Zarn.Client.Ui.Inventory;

/// <summary>Opens the boxes of a purchase or a mail one by one, then lays out everything won.</summary>
public sealed partial class U_Box_Result : Screen<U_Box_Result>
{
    private const float BoxFall = 0.2f;
    private const float BoxOpen = 1.3f;
    /// <summary>
    /// Added only for gold and gems: 0.2 + 1.3 + 1.6 + 0.4 = 3.5 s.
    /// </summary>
    private const float GoodsShow = 1.6f;
    private const float BoxLinger = 0.4f;
    /// <summary>
    /// With several rewards each one takes its box time plus this second, so ten weapons left to
    /// run need 10 * (1.9 + 1) = 29 s before the grid.
    /// </summary>
    private const float RewardShow = 1f;
    private const float TileStep = 0.1f;

    private readonly List<M_REWARD> listReward = [];
    private readonly Queue<M_REWARD> letterItems = new();
    private int itemAllCount;
    /// <summary>
    /// Index of the box being opened. PlayResultFxCallBack raises it once the box is done, so in
    /// co_BoxAppear it is the number of boxes opened and the reward on view is at animationIndex -
    /// 1.
    /// </summary>
    private int animationIndex;
    /// <summary>
    /// Number of tiles already laid out, and so the index of the next one.
    /// </summary>
    private int resultIndex;
    private int bonusStart = -1;
    private bool isGoods;
    private int goodsOpenLevel;
    private int boxOpenLevel;
    private bool Is_OneReult;
    private bool IsLetter;
    private bool IsInvetoryFullMessage;
    private Action? deleFinish;
    /// <summary>
    /// Held apart from bonusStart because Init resets that and the title; OnOpen puts both back
    /// after Init.
    /// </summary>
    private int openingBonus = -1;
    private string openingTitle = "";

    /// <summary>The rewards shown, in the order of their boxes.</summary>
    public IReadOnlyList<M_REWARD> Rewards => listReward;

    /// <summary>Shows what a purchase drew. False, with nothing shown, when it drew no reward to show.</summary>
    /// <param name="bonus">The place of the first bonus draw among the rewards, or -1 when there is none.</param>
    public bool View(List<M_REWARD>? rewards, int bonus, string title, Action? finish)
    {
        if (rewards is not { Count: > 0 })
        {
            HideForNow();
            return false;
        }
        deleFinish = finish;
        return View(rewards, false, bonus, title);
    }

    /// <summary>Shows a list of rewards. An empty list is no list: it shows nothing.</summary>
    public bool View(List<M_REWARD>? rewards, bool isLetter, int bonus, string title)
    {
        if (rewards is not { Count: > 0 })
        {
            HideForNow();
            return false;
        }
        if (isLetter && Entity.ActiveSelf)
        {
            // Only the first reward of the letter is queued, and the false here means not shown
            // yet. ShowResult takes it up after a single letter reward; OnClose drops what is
            // left.
            letterItems.Enqueue(rewards[0]);
            return false;
        }
        // The rewards are copied into a list of the screen's own, since ShowResult later replaces
        // its first entry with a queued letter item.
        listReward.Clear();
        listReward.AddRange(rewards);
        IsLetter = isLetter;
        (openingBonus, openingTitle) = (bonus, title);
        Open();
        return true;
    }

    protected override Showing ShownAs => Showing.Dimmed;

    protected override void OnOpen()
    {
        Init();
        bonusStart = openingBonus;
        txt_Result.Text = openingTitle;
    }

    /// <summary>
    /// Only notes the message, which OnClose then shows so that it does not cover the reward. False
    /// means no letter is on show and nothing was noted.
    /// </summary>
    public bool SetInventoryFullMessage()
    {
        if (!Entity.ActiveSelf || !IsLetter)
            return false;
        IsInvetoryFullMessage = true;
        return true;
    }

    public void ClearEffect()
    {
        foreach (var pool in closingBursts)
        {
            pool.ForEach(burst => burst.Destroy());
            // Without this PlayBoxEndEffect would find destroyed bursts in the pool; emptied, it
            // builds new ones.
            pool.Clear();
        }
    }

    private void Init()
    {
        bonusStart = -1;
        txt_Result.Text = "";
        itemAllCount = listReward.Count;
        animationIndex = 0;
        resultIndex = 0;
        // BoxAnimationCall reads the first reward at once, so an empty list must stop here.
        if (itemAllCount == 0)
            return;
        Is_OneReult = itemAllCount < 2;
        middle.SetActive(false);
        result.SetActive(false);
        btn_Ok.Entity.SetActive(false);
        txt_curBoxNum.Entity.SetActive(true);
        middleBtns.SetActive(!Is_OneReult);
        foreach (var pool in closingBursts)
            pool.ForEach(burst => burst.SetActive(false));
        PlaceGrid(itemAllCount);
        BoxAnimationCall();
    }

    private void BoxAnimationCall()
    {
        middle.SetActive(false);
        root_Weapon.SetActive(false);
        var reward = listReward[animationIndex];
        boxOpenLevel = GetBoxLevel(reward);
        goodsOpenLevel = GetGoodsLevel(reward);
        isGoods = goodsOpenLevel >= 0;
        // Gold and gems come in the common box, whatever kind the reward named.
        if (isGoods)
            reward.BOX_EFFECT = TypeRandomBox.RBOX_NORMAL;
        ShowBox(reward.BOX_EFFECT);
        txt_curBoxNum.Text = $"{animationIndex + 1}/{itemAllCount}";
        StopRoutine(co_BoxAnimation);
        HideEffects();
        // The box has to be off before the routine switches it on, or its fall would not play
        // again for the next reward.
        box.SetActive(false);
        StartRoutine(co_BoxAnimation);
    }

    /// <summary>A box lasts 1.9 s, or 3.5 s for gold or gems.</summary>
    private IEnumerator co_BoxAnimation()
    {
        fx_UI_BaseBoxDirection.SetActive(true);
        SoundMgr.Inst.PlaySound(
            isGoods ? (goodsOpenLevel == 1 ? SoundDefine.Box_Get_Gem : SoundDefine.Box_Get_Gold)
            : boxOpenLevel == 2 ? SoundDefine.Box_Get_High_Equip
            : boxOpenLevel == 1 ? SoundDefine.Box_Get_Middle_Equip
            : SoundDefine.Box_Get_Low_Equip
        );
        box.SetActive(true);
        yield return Wait.Seconds(BoxFall);
        // Gold and gems have box level 0, so they get the first ray glow as well as their own
        // effect.
        fx_UI_BoxDirection[boxOpenLevel].SetActive(true);
        lid.SetActive(true);
        yield return Wait.Seconds(BoxOpen);
        if (isGoods)
        {
            fx_UI_GoodsEffect[goodsOpenLevel].SetActive(true);
            yield return Wait.Seconds(GoodsShow);
        }
        yield return Wait.Seconds(BoxLinger);
        box.SetActive(false);
        PlayResultFxCallBack();
    }

    private void PlayResultFxCallBack()
    {
        if (Is_OneReult)
        {
            ShowResult();
            return;
        }
        animationIndex++;
        StopRoutine(co_BoxAppear);
        StartRoutine(co_BoxAppear);
    }

    private IEnumerator co_BoxAppear()
    {
        middle.SetActive(true);
        if (animationIndex > 0 && animationIndex <= itemAllCount)
            SetIcon(listReward[animationIndex - 1].TYPE, animationIndex - 1);
        yield return Wait.Seconds(RewardShow);
        if (animationIndex < itemAllCount)
            BoxAnimationCall();
        else
            ShowResult();
    }

    private void ShowResult()
    {
        // A single reward ends here, in the middle panel. With a letter item waiting, OK stays
        // hidden and the item takes the reward's place, to be opened a second later.
        if (Is_OneReult)
        {
            txt_curBoxNum.Entity.SetActive(false);
            btn_Ok.Entity.SetActive(true);
            middle.SetActive(true);
            SetIcon(listReward[0].TYPE, 0);
            Invoke(HideEffects, 1);
            if (IsLetter && letterItems.TryDequeue(out var next))
            {
                btn_Ok.Entity.SetActive(false);
                listReward[0] = next;
                StopRoutine(co_LetterResultAnimation);
                StartRoutine(co_LetterResultAnimation);
            }
            return;
        }

        HideEffects();
        // The last tile still schedules one more call, and this ends the chain.
        if (resultIndex >= itemAllCount)
            return;
        SoundMgr.Inst.PlaySound(SoundDefine.MultiBox_Equip);
        result.SetActive(true);
        btn_Ok.Entity.SetActive(true);
        middle.SetActive(false);
        middleBtns.SetActive(false);
        root_Weapon.SetActive(false);
        // The tile list only grows: after a show of ten, a show of three builds none.
        if (listItemIcon.Count <= resultIndex)
            listItemIcon.Add(NewTile());
        SetSlotIcon(resultIndex);
        Reposition();
        PlayBoxEndEffect(
            tableItemList.Entity.LocalPosition + listItemIcon[resultIndex].Entity.LocalPosition,
            GetBoxLevel(listReward[resultIndex])
        );
        resultIndex++;
        // resultIndex is already raised, so the tile just filled stays. This hides tiles left from
        // a longer show: on the first call of a new one, everything after tile 0.
        foreach (var tile in listItemIcon.Skip(resultIndex))
            tile.Entity.SetActive(false);
        StopRoutine(co_BoxResultAnimation);
        StartRoutine(co_BoxResultAnimation);
    }

    private IEnumerator co_BoxResultAnimation()
    {
        yield return Wait.Seconds(TileStep);
        ShowResult();
    }

    private IEnumerator co_LetterResultAnimation()
    {
        yield return Wait.Seconds(1);
        Init();
    }

    public void OnClick_next()
    {
        SoundMgr.Inst.StopSound(SoundGroup.UI);
        StopRoutine(co_BoxAnimation);
        StopRoutine(co_BoxAppear);
        box.SetActive(false);
        // Pressed while box 2 of 5 is falling, this goes from 1 to 2 and box 3 starts; reward 2 is
        // then first seen in the grid.
        animationIndex++;
        if (animationIndex < itemAllCount)
            BoxAnimationCall();
        else
            ShowResult();
    }

    public void OnClick_GachaResult()
    {
        SoundMgr.Inst.StopSound(SoundGroup.UI);
        // Either routine left running would later start another box or a second run of ShowResult
        // over the grid.
        StopRoutine(co_BoxAnimation);
        StopRoutine(co_BoxAppear);
        ShowResult();
    }

    protected override void OnClose()
    {
        SoundMgr.Inst.StopSound(SoundGroup.UI);
        StopRoutine(co_BoxAppear);
        StopRoutine(co_BoxResultAnimation);
        letterItems.Clear();
        RemoveWeapon();
        if (IsInvetoryFullMessage)
        {
            U_Message.instance.View(Localization.Get("LETTER_1"), 1.5f);
            IsInvetoryFullMessage = false;
        }
        // The callback is taken out of the field before it runs, so it runs once, and a callback
        // that calls View again can set a new one without losing it.
        var finish = deleFinish;
        deleFinish = null;
        finish?.Invoke();
    }

    /// <summary>0 for weapons of the two lowest classes and every other reward, 1 for the middle two, 2 above.</summary>
    public static int GetBoxLevel(M_REWARD reward) =>
        reward.TYPE != TYPE_REWARD.WEAPON || reward.GetItem() is not M_WEAPON weapon || weapon.GetDATA() is not { } data
            ? 0
            : (int)data.GRADE switch
            {
                <= 1 => 0,
                <= 3 => 1,
                _ => 2,
            };

    /// <summary>
    /// The result is an index into fx_UI_GoodsEffect, so the two orders must agree; -1 means the
    /// reward is neither gold nor gems.
    /// </summary>
    public static int GetGoodsLevel(M_REWARD reward) =>
        reward.TYPE switch
        {
            TYPE_REWARD.GOLD => 0,
            TYPE_REWARD.CASH => 1,
            _ => -1,
        };
}
