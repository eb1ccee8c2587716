/*
 * Runs a three-second countdown, after which the master turns one or two players drawn at random
 * into zombies and the players see the mission of their side. Call init first to blank the piece,
 * then run set_ZombieStartDelay as a coroutine. At its end it schedules the other steps with
 * Invoke, so their order rests on the delays alone.
 */
namespace Zarn.Client.Battle.Results;

/// <summary>The countdown to the first zombies and each side's mission. No room mode starts it.</summary>
public sealed class U_Game_Zombie : Piece
{
    /// <summary>From this many players on, a second one turns.</summary>
    private const int PlayersForSecondZombie = 5;

    private Entity main = null!;
    private Label txt_zb_startdelay = null!;
    private Sprite img_zb_startgauge = null!;
    private Label txt_zb_title = null!;
    private Label txt_zb_mission = null!;

    /// <summary>
    /// Shuffles a fresh list of ids on each read, so keep the result in a local when more than one
    /// id is needed; two reads could name the same player twice.
    /// </summary>
    public static List<int> RandomPlayer
    {
        get
        {
            var ids = U_Game.instance.ListPlayer.ConvertAll(player => player.UID);
            for (int i = 0; i < ids.Count; i++)
            {
                // Starting at i lets an id keep its place and leaves the ids already drawn alone.
                int j = Rng.Range(i, ids.Count);
                (ids[i], ids[j]) = (ids[j], ids[i]);
            }
            return ids;
        }
    }

    public void init()
    {
        main.SetActive(false);
        set_HideZombieMission();
    }

    public IEnumerator set_ZombieStartDelay()
    {
        main.SetActive(true);
        for (int count = 3; count > 0; count--)
        {
            txt_zb_startdelay.Text = count.ToString();
            Tween.RestartAll(txt_zb_startdelay.Entity);
            for (float left = 1; left > 0; left -= Clock.Delta)
            {
                img_zb_startgauge.FillAmount = left;
                yield return null;
            }
        }
        txt_zb_startdelay.Text = "";
        main.SetActive(false);
        // The mission comes 0.1 s after the zombies, since its text depends on isZombie; it is
        // cleared at 4 s, having stood for 3.8 s.
        Invoke(set_ZombieStart, 0.1f);
        Invoke(set_ZombieMission, 0.2f);
        Invoke(set_HideZombieMission, 4);
    }

    public void set_ZombieStart()
    {
        if (!DataManager.instance.room.IsMaster())
            return;
        var players = RandomPlayer;
        if (players.Count > 0)
            ChangeCharacter.Broadcast(players[0], true);
        // Four players give one zombie, five give two. The ids are a permutation, so index 1 is
        // another entry than index 0.
        if (players.Count >= PlayersForSecondZombie)
            ChangeCharacter.Broadcast(players[1], false);
    }

    public void set_ZombieMission()
    {
        var game = U_Game.instance;
        if (game.IsObserverSlot())
            return;
        txt_zb_title.Text = "[MISSION]";
        // Without a main player the comparison with true fails, which gives the human mission.
        txt_zb_mission.Key = game.MainPlayer?.isZombie() == true ? "ZB_MISSION_ZOMBIE_0" : "ZB_MISSION_HUMAN_0";
    }

    public void set_HideZombieMission() => txt_zb_title.Text = txt_zb_mission.Text = "";

    protected override void Build(Layout ui)
    {
        ui.Fill();
        var clock = ui.Group("main").Size(112).Dock(Anchor.Center, 0, 100).Hidden();
        main = clock;
        img_zb_startgauge = clock.RingGauge();
        txt_zb_startdelay = clock.PoppingNumber(64).Outlined();

        var banner = ui.Column(0).AlignItems(Align.Center).Dock(Anchor.Top, 0, 120);
        txt_zb_title = banner.Value(TextStyle.Title).Tint(Palette.Action).Verbatim().Outlined();
        txt_zb_mission = banner.Value().Outlined();
    }
}
