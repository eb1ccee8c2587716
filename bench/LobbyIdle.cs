namespace Zarn.Bench;

/// <summary>The lobby left alone, with nothing open over it.</summary>
internal static class LobbyIdle
{
    private const int SettleFrames = 3 * 60;
    private const int MeasuredFrames = 10 * 60;

    /// <summary>Mean bytes a frame allocated on the main thread, drawing included, once the lobby has settled.</summary>
    public static double BytesPerFrame(Testbed bed)
    {
        var game = bed.Game;
        bed.TopSpeed = 1;
        game.Reach("U_Lobby/btn_start");
        game.MoveMouse(Vector2.Zero);
        for (var i = 0; i < SettleFrames; i++)
            bed.PlayFrame();
        long bytes = 0;
        for (var i = 0; i < MeasuredFrames; i++)
            bytes += bed.PlayFrame().Bytes;
        return bytes / (double)MeasuredFrames;
    }
}
