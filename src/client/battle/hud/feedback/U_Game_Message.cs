/*
 * Writes battle events into a fixed set of rows that are reused rather than created. Each add
 * method takes a row from addIngameMessage and lets that row fill, show and time itself. Build has
 * to run first, since an empty m_List leaves no row to fall back on.
 */
namespace Zarn.Client.Battle.Hud.Feedback;

/// <summary>The kill feed, which also announces arrivals, departures and hit rewards.</summary>
public sealed class U_Game_Message : Piece
{
    private const int MaxMessageCount = 3;

    /// <summary>
    /// The array order stays fixed, while on screen a row moves to the bottom whenever it is
    /// filled.
    /// </summary>
    private U_Game_Message_Item[] m_List = [];

    public void add_DeadMessage(int shooterId, int victimId, int weaponId, bool isHeadShot)
    {
        var game = U_Game.instance;
        if (game.UIPlayer is not { } shown)
            return;
        if (game.getPlayer(shooterId) is not { } shooter || game.getPlayer(victimId) is not { } victim)
            return;

        // Comes before the weapon lookup, so the radio call is heard even when an unknown weapon
        // yields no line.
        CallOnRadio(shown, shooter, victim);
        if (shooter == victim)
            add_Message(Localization.Get("GAME_SUICIDE") + victim.UName);
        else if (game.isTeamMate(shooterId, victimId))
            add_Message(Localization.Get("GAME_TEAMKILL") + shooter.UName + victim.UName);
        else if (TableManager.instance.weapons.Find(row => row.ID == weaponId) is { } weapon)
        {
            addIngameMessage().InGameMessage(shooter, victim, weapon, isHeadShot);
            if (game.IsMainPlayer(victimId))
                U_Game_Respawn.instance.ShowKiller(shooter.UName, weapon.DISPLAY_NAME);
        }
    }

    public void add_Message(string messge) => addIngameMessage().InGameMessage(messge);

    public void add_Message(string spriteName, string str) => addIngameMessage().InGameMessage(spriteName, str);

    public void clear()
    {
        foreach (var row in m_List)
        {
            // A removal still pending would hide the next line that takes this row before its
            // time.
            row.CancelInvoke();
            row.callback_Remove();
        }
    }

    protected override void Build(Layout ui)
    {
        var feed = ui.AsColumn(Space.XS).AlignItems(Align.End);
        // Runs once now and again when the root is reshaped, reading FeedTop afresh each time.
        void Place() => feed.Dock(Anchor.TopRight, HudPieces.Margin, HudPieces.FeedTop);
        UiRoot.Current?.Reshaped.Add(Place);
        Place();
        m_List = [.. Enumerable.Range(0, MaxMessageCount).Select(i => ui.Piece<U_Game_Message_Item>($"{i:0000}"))];
    }

    /// <summary>
    /// Calls are from the shown player's side. If that player is red, a blue victim gives the enemy
    /// call unless the local player fired the shot, and a fallen red team-mate gives the team call.
    /// The shown player's own death is silent, as are kills within one team, which covers two FREE
    /// players.
    /// </summary>
    private static void CallOnRadio(PlayerCommon shown, PlayerCommon shooter, PlayerCommon victim)
    {
        if (shooter.Team == victim.Team)
            return;
        if (victim.Team != shown.Team && !GlobalFunction.IsFirstPlayer(shooter.UID))
            SoundMgr.Inst.PlaySound(SoundDefine.GetRadioEnemyDown, false);
        else if (victim.Team == shown.Team && shown.Team != TYPE_TEAM.FREE && victim != shown)
            SoundMgr.Inst.PlaySound(SoundDefine.GetRadioTeamDown, false);
    }

    /// <summary>There is no queue: a line too many takes the first row.</summary>
    private U_Game_Message_Item addIngameMessage() => Array.Find(m_List, row => !row.Entity.ActiveSelf) ?? m_List[0];
}
