namespace Zarn.Client.Battle.Rules.Bots;

/// <summary>Commands a bot's player directly, and tells the other clients when it fires.</summary>
public sealed class BotBody : IBotBody
{
    /// <summary>Degrees added to the weapon's cone, so that a bot that aims perfectly still misses.</summary>
    private const float Clumsiness = 3;

    private const byte FireStop = 0;
    private const byte FireStart = 1;
    private const byte FireAimedShot = 10;

    public BotBody(PlayerCommon player)
    {
        Player = player;
        player.ExtraSpread = Clumsiness;
    }

    public PlayerCommon Player { get; }

    public void Move(Vector3 direction, bool run) => Player.SetMoveInput(direction, run);

    public void Aim(Vector3 point, float maxDegrees) => Player.LookAt(point, maxDegrees);

    public void Jump() => Player.btn_Jump();

    public void Shoot(bool wanted)
    {
        if (wanted && (Player.isSniper() || Player.IsSemiSniper()))
        {
            var before = Player.ShotsFired;
            Player.callShot();
            if (Player.ShotsFired != before)
                Announce(FireAimedShot);
        }
        else if (wanted != Player.IsShot)
        {
            Player.IsShot = wanted;
            Announce(wanted ? FireStart : FireStop);
        }
    }

    private void Announce(byte fireType) => Fire.Broadcast(Player.UID, fireType, TYPE_SLOT.NONE);
}
