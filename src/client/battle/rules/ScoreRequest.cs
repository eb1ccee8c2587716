namespace Zarn.Client.Battle.Rules;

/// <summary>A newcomer's question of how the match stands, sent for the own player.</summary>
public static class ScoreRequest
{
    extension(RequestPlayerScore)
    {
        public static void Broadcast()
        {
            if (U_Game.instance.MainPlayer.OrNull() is { } player)
                new RequestPlayerScore { SenderUid = player.UID }.SendToOthers();
        }
    }
}
