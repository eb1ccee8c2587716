/*
 * Runs a timed queue of announcements beside kill marks and blood, which play at once. set_Effect
 * puts most announcements in listReserve; InvokeReserveEffect takes one per turn, schedules its
 * own next call and goes idle when the list is empty. curEFFECT holds the announcement whose turn
 * it is, or MAX when idle, and decides whether a new one starts at once, joins the turn or waits.
 * Init cancels the pending turn and hides the visuals.
 */
namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>Full-screen feedback: announcements, kill marks and blood.</summary>
public sealed partial class U_Game_Effect : Piece
{
    /// <summary>Seconds for which a queued announcement has the screen.</summary>
    private const float Turn = 1;

    private readonly List<EFFECT> listReserve = [];
    private EFFECT curEFFECT = EFFECT.MAX;

    /// <summary>
    /// The order matters: PlayEffect uses the value as an index into placeEffect and tween_effect,
    /// and set_Effect queues only values up to KILL_HEADSHOT_CHAIN.
    /// </summary>
    public enum EFFECT
    {
        KILL_DOUBLE,
        KILL_TRIPLE,
        KILL_CHAIN,
        KILL_CHAIN_STOPPER,
        KILL_SNIPE_FIRSTSHOT,
        KILL_GUNNER,
        KILL_SLUGGER_CHAIN,
        KILL_GRENADE,
        KILL_MASS,
        PROTECTION_HELMET,
        KILL_HEADSHOT,
        KILL_HEADSHOT_CHAIN,

        // These three skip the queue.
        MISS,
        RAGE,
        ASSIST,

        /// <summary>No announcement.</summary>
        MAX,
    }

    public enum KILL_MARK
    {
        BASIC,
        BASIC_CHAIN,
        HEADSHOT,
        HEADSHOT_CHAIN,
    }

    /// <summary>The side of the screen, clockwise from the top left.</summary>
    public enum DIRBlood
    {
        Blood_TL,
        Blood_T,
        Blood_TR,
        Blood_CR,
        Blood_BR,
        Blood_B,
        Blood_BL,
        Blood_CL,
        /// <summary>
        /// Must stay behind the eight sides, whose values index tweenBlood; this one selects the
        /// whole array.
        /// </summary>
        Blood_All,
    }

    public static bool IsHeadShotEffect(EFFECT effect) => effect is EFFECT.KILL_HEADSHOT or EFFECT.KILL_HEADSHOT_CHAIN;

    /// <summary>Whether two announcements share their turn.</summary>
    public static bool IsMultiEffectPlay(EFFECT cur, EFFECT next) =>
        (IsHeadShotEffect(cur) && IsWeaponFeat(next)) || (IsWeaponFeat(cur) && IsHeadShotEffect(next));

    public void Init()
    {
        // A turn still pending would fire after the reset and cut short the first new
        // announcement.
        CancelInvoke();
        listReserve.Clear();
        curEFFECT = EFFECT.MAX;
        foreach (var shown in tween_effect.Concat(tween_KillMark).Append(headShotEffect))
            shown.SetActive(false);
        ActiveBloodTween(false);
    }

    public void set_Effect(EFFECT _effect)
    {
        if (_effect > EFFECT.KILL_HEADSHOT_CHAIN)
        {
            PlayEffect(_effect);
            return;
        }
        // A helmet announcement goes ahead of those waiting, but does not interrupt the one on
        // screen.
        listReserve.Insert(_effect == EFFECT.PROTECTION_HELMET ? 0 : listReserve.Count, _effect);
        if (curEFFECT == EFFECT.MAX)
            InvokeReserveEffect();
        else
            PlayPartner();
    }

    public void PlayEffect(EFFECT _effect)
    {
        if (_effect == EFFECT.MAX)
            return;
        placeEffect[(int)_effect]();
        Tween.RestartAll(tween_effect[(int)_effect]);
        if (SoundOf(_effect) is { } sound)
            SoundMgr.Inst.PlaySound(sound, false);
    }

    public void Set_KillMark(KILL_MARK mark)
    {
        // An undefined value would index outside tween_KillMark.
        if (!Enum.IsDefined(mark))
            return;
        foreach (var other in tween_KillMark)
            other.SetActive(false);
        Tween.RestartAll(tween_KillMark[(int)mark]);
    }

    public void PlayBloodEffect(DIRBlood dir, TweenStyle style)
    {
        foreach (var tween in dir == DIRBlood.Blood_All ? tweenBlood : tweenBlood.AsSpan((int)dir, 1))
            PlayBloodTween(tween, style);
    }

    public void ActiveBloodTween(bool isActive)
    {
        foreach (var tween in tweenBlood)
            tween.SetActive(isActive);
    }

    public void SetFXHeadShotInHeadShotMode()
    {
        // While the effect still shows, further calls leave it running instead of starting it
        // over.
        if (!headShotEffect.ActiveSelf)
            Tween.RestartAll(headShotEffect);
    }

    private static void PlayBloodTween(Tween tween, TweenStyle style)
    {
        tween.Style = style;
        tween.SetActive(true);
        tween.Restart();
    }

    private static bool IsWeaponFeat(EFFECT effect) => effect is EFFECT.KILL_SNIPE_FIRSTSHOT or EFFECT.KILL_GUNNER;

    /// <summary>
    /// Null means silent. Both weapon feats are silent, so a turn shared with a headshot plays only
    /// the headshot's sound.
    /// </summary>
    private static int? SoundOf(EFFECT effect) =>
        effect switch
        {
            EFFECT.KILL_DOUBLE => SoundDefine.GetKillDouble,
            EFFECT.KILL_TRIPLE => SoundDefine.GetKillTriple,
            EFFECT.KILL_CHAIN => SoundDefine.GetKillChain,
            EFFECT.KILL_CHAIN_STOPPER => SoundDefine.GetKillChainStopper,
            EFFECT.KILL_SLUGGER_CHAIN => SoundDefine.GetKillSlugChain,
            EFFECT.KILL_GRENADE => SoundDefine.GetKillGrenade,
            EFFECT.PROTECTION_HELMET => SoundDefine.GetProtectionHelmet,
            EFFECT.KILL_HEADSHOT => SoundDefine.GetKillHeadShot,
            EFFECT.KILL_HEADSHOT_CHAIN => SoundDefine.GetKillHeadShotChain,
            EFFECT.ASSIST => SoundDefine.GetKillAssiist,
            _ => null,
        };

    /// <summary>
    /// If KILL_DOUBLE, KILL_HEADSHOT and KILL_GUNNER are set in one go, the first plays at 0 s, the
    /// other two together at 1 s, and at 2 s the empty list brings back MAX.
    /// </summary>
    private void InvokeReserveEffect()
    {
        curEFFECT = listReserve.Count > 0 ? PlayNext() : EFFECT.MAX;
        if (curEFFECT == EFFECT.MAX)
            return;
        Invoke(InvokeReserveEffect, Turn);
        PlayPartner();
    }

    /// <summary>
    /// Looks only at the head of the queue, so a match further back waits. curEFFECT and the
    /// scheduled call stay as they are, so a partner does not lengthen the turn.
    /// </summary>
    private void PlayPartner()
    {
        if (listReserve is [var next, ..] && IsMultiEffectPlay(curEFFECT, next))
            PlayNext();
    }

    /// <summary>
    /// Needs a non-empty list; both callers check that first.
    /// </summary>
    private EFFECT PlayNext()
    {
        var next = listReserve[0];
        listReserve.RemoveAt(0);
        PlayEffect(next);
        return next;
    }
}
