/*
 * Creates both emitters once in Build and replays them on demand. OnUpdate watches for a fresh
 * touch and moves the ripple there, while PlayUIWeaponMixResult starts a routine that locks input,
 * runs the callback, waits and then unlocks. The callback and the wait reach the routine through
 * fields, since it is started without arguments.
 */
namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>The effects drawn over the menus: a ripple under each click, and the flash of a weapon mix.</summary>
public sealed class U_FxCommon : Screen<U_FxCommon>
{
    private ParticleEmitter fx_UI_touch = null!;
    private ParticleEmitter fx_UI_WeaponMixResult = null!;
    private FxCallback? m_Callback;
    /// <summary>
    /// A length of time to wait, not a moment on the clock.
    /// </summary>
    private float m_EndTime;

    public delegate void FxCallback();

    public void PlayUITouch() => fx_UI_touch.Play();

    /// <summary>Runs the callback at once and blocks all input until the effect has ended.</summary>
    public void PlayUIWeaponMixResult(FxCallback? call, float endTime)
    {
        (m_Callback, m_EndTime) = (call, endTime);
        // The previous run switched this entity off at its end, so it has to be active again
        // before it plays.
        fx_UI_WeaponMixResult.Entity.SetActive(true);
        fx_UI_WeaponMixResult.Play();
        // A run still waiting would unlock input and hide the effect too early: started 0.5 s into
        // a 2 s run, the new one would be cut after 1.5 s.
        StopRoutine(co_PlayResult);
        StartRoutine(co_PlayResult);
    }

    protected override void OnUpdate()
    {
        // The pattern matches exactly one touch, in the frame it begins, so a second finger makes
        // no ripple, nor does a touch while U_Game is active.
        if (U_Game.isActive() || Inputs.Touches is not [{ Phase: TouchPhase.Began } touch])
            return;
        fx_UI_touch.Entity.LocalPosition = new Vector3(touch.Position, 0);
        PlayUITouch();
    }

    protected override void Build(Layout ui)
    {
        var ripple = new ParticleStyle
        {
            Shape = EffectShape.Ring,
            Burst = 1,
            Life = (0.3f, 0.3f),
            Size = (16, 16),
            Growth = 4,
            Color = Palette.Text.WithAlpha(0.5f),
        };
        var sparks = new ParticleStyle
        {
            Additive = true,
            Burst = 80,
            Life = (0.6f, 1.2f),
            Speed = (200, 900),
            Spread = 180,
            Drag = 3,
            Size = (12, 36),
            Color = Palette.Action,
        };
        fx_UI_touch = ParticleEmitter.Create("click", Entity, ripple);
        fx_UI_WeaponMixResult = ParticleEmitter.Create("mix", Entity, sparks);
        // Comes after both emitters are created, so that the layer reaches them too.
        Entity.SetLayerInTree(GameLayers.UiFx);
    }

    private IEnumerator co_PlayResult()
    {
        var root = GameUIManager.instance.UIRoot;
        root.IsInputBlocked = true;
        SoundMgr.Inst.PlaySound(SoundDefine.GetItemMix);
        if (m_Callback is not null)
            Log.Guard(m_Callback.Invoke, this);
        yield return GlobalYielders.Get(m_EndTime);
        root.IsInputBlocked = false;
        fx_UI_WeaponMixResult.Entity.SetActive(false);
    }
}
