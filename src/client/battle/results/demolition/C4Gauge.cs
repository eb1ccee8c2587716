namespace Zarn.Client.Battle.Results.Demolition;

/// <summary>The own player's progress with planting or defusing. Its sound plays for as long as it shows.</summary>
public sealed class C4Gauge : Piece
{
    private Sprite spriteGauge = null!;
    private Sprite icon = null!;
    private int sound;

    protected override bool StartsHidden => true;

    /// <summary>A finished work shows no gauge of its own, and its sound stops.</summary>
    public void Show(bool isInstall, float progress)
    {
        if (progress < 1 && !Entity.ActiveInTree)
        {
            Entity.SetActive(true);
            icon.SpriteName = isInstall ? "icon_c4" : "icon_nipper";
            sound = isInstall ? SoundDefine.GetInstalling : SoundDefine.GetUnInstalling;
            if (!SoundMgr.Inst.IsPlaying(sound))
                SoundMgr.Inst.PlaySound(sound);
        }
        spriteGauge.FillAmount = progress;
        if (progress >= 1)
        {
            SoundMgr.Inst.StopSound(SoundDefine.GetInstalling);
            SoundMgr.Inst.StopSound(SoundDefine.GetUnInstalling);
        }
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn(Space.XS).AlignItems(Align.Center).Dock(Anchor.Center, 0, -132).Entering();
        icon = ui.Dial(88, out spriteGauge).Icon("icon_c4", 40);
    }

    protected override void OnDisable()
    {
        if (SoundMgr.Instanciated)
            SoundMgr.Inst.StopSound(sound);
    }
}
