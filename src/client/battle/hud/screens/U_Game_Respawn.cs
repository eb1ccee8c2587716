namespace Zarn.Client.Battle.Hud.Screens;

/// <summary>The countdown after the own player's death, and the offer to pay for skipping it.</summary>
public sealed partial class U_Game_Respawn : Screen<U_Game_Respawn>
{
    private bool isCashRespawn;

    /// <summary>The whole seconds last shown.</summary>
    private int remainTime;

    private static U_Game Game => U_Game.instance;
    private static T_BOOST? RespawnBoost =>
        TableManager.instance.boosters.Find(boost => boost.TYPE == TYPE_BOOST.RESPAWN);

    protected override Showing ShownAs => Showing.Overlay;

    /// <summary>Shows the wait or the offer of a paid return, unless the mode has neither.</summary>
    public void View(bool isView) =>
        Show(
            isView && DataManager.instance.room.MODE != TYPE_ROOM.MODE_CHICKEN_PHOBIA && Game.GetBattleMode is not null
        );

    /// <summary>The next death names its own killer, or none.</summary>
    protected override void OnClose()
    {
        txtKiller.Text = "";
        txtKiller.Entity.SetActive(false);
    }

    protected override void OnOpen()
    {
        var (roomMode, mode) = (DataManager.instance.room.MODE, Game.GetBattleMode!);
        isCashRespawn = mode.IsCashRespawn();
        goCashRespawn.SetActive(isCashRespawn);
        goNoCashRespawn.SetActive(!isCashRespawn);
        // The number belongs to the wait: a paid respawn has the ring alone.
        txtRemainTime.SetActive(!isCashRespawn);
        if (isCashRespawn)
            ShowOffer(mode, roomMode);
        else
            ShowWait(mode);
        OnUpdate();
        U_Game_Boost.instance.init_Boost();
    }

    /// <summary>Names who took the own player down and with what; the report may come just before or after the death.</summary>
    public void ShowKiller(string name, string weapon)
    {
        txtKiller.Text = Localization.Format("RESPAWN_KILLED_BY", name, weapon);
        txtKiller.Entity.SetActive(true);
    }

    public void setRemainTime(int remainTime)
    {
        this.remainTime = remainTime;
        txtRemainTime.Text = (remainTime + 1).ToString();
        Tween.RestartAll(txtRemainTime.Entity);
    }

    /// <summary>Ends the countdown. The price is charged with the boosts, when play starts again.</summary>
    public void btnRespawn()
    {
        if (!isCashRespawn || Game.RespawnTime.Remain <= 0 || RespawnBoost is not { } respawn)
            return;
        var chosen = DataManager.instance.player.BOOSTER;
        chosen.RemoveAll(boost => boost.TYPE == TYPE_BOOST.RESPAWN);
        if (U_Game_Boost.instance.Shortfall(respawn) > 0)
            return;
        chosen.Add(respawn);
        Game.RespawnTime.Remain = 0;
    }

    protected override void OnUpdate()
    {
        // Like the boosts, the countdown gives way to the scoreboard while it is held open.
        card.SetActive(!U_Game_TeamScore.isActive());
        float left = MathF.Max(Game.RespawnTime.Remain, 0);
        img_gauge.FillAmount = 1 - left / (Game.GetBattleMode?.RespawnTime() ?? 1);
        if (!isCashRespawn && left < remainTime)
            setRemainTime((int)left);
        if (Inputs.Pressed(Key.Enter) && !U_Input.IsCovered)
            btnRespawn();
    }

    private void ShowOffer(BattleModeBase mode, TYPE_ROOM roomMode)
    {
        var respawn = RespawnBoost;
        btn_respawn.Interactable = respawn is not null;
        imgConsumeType.SpriteName = respawn?.ICON;
        txtConsumeCount.Text = respawn?.COST.ToString("#,##0");
        txtCashRespawnMessage.Key = roomMode switch
        {
            TYPE_ROOM.MODE_EMBLEM => "EMBLEM_MATCH_RESPAWN_MESSAGE",
            TYPE_ROOM.MODE_HARDPOINT => "HARDPOINT_MATCH_RESPAWN_MESSAGE",
            _ => null,
        };
        txtCashRespawnMessage.SetActive(mode.IsNeedTxtMessageMode());
    }

    private void ShowWait(BattleModeBase mode)
    {
        txtRespawnMessage.Text = mode.RespawnMessage();
        txtRespawnMessage.SetActive(txtRespawnMessage.Text.Length > 0);
        setRemainTime((int)Game.RespawnTime.Remain);
        txtDeathCount.Text = Localization.Get("BOMBCLEAR_DEATH_COUNT") + Game.MainPlayer?.info.DeadCount;
    }
}
