using Microsoft.Data.Sqlite;

namespace Zarn.Bench;

internal sealed record ArmoryFigures(double OpenMs, double ScrollBytesPerFrame);

/// <summary>Opens the armory on an inventory of many weapons, and scrolls its list.</summary>
internal static class ArmoryRun
{
    public const int Weapons = 300;
    private const int ScrollFrames = 120;

    /// <summary>Fills every account of a profile's private server up to that many weapons, before the server starts.</summary>
    public static void Stock(string profile)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(profile, "server", "server.db")};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @weapons)
            INSERT INTO weapons (account, design, upgrade, acquired)
            SELECT accounts.id, (SELECT design FROM weapons WHERE account = accounts.id ORDER BY uid LIMIT 1 OFFSET (n.i % 10)),
                (n.i * 37) % 3000, '2026-01-01T00:00:00'
            FROM accounts, n
            WHERE n.i <= @weapons - (SELECT count(*) FROM weapons WHERE account = accounts.id)
            """;
        command.Parameters.AddWithValue("@weapons", Weapons);
        command.ExecuteNonQuery();
    }

    /// <summary>From the lobby: the click on the armory to its first frame with the list, then a scroll down it.</summary>
    public static ArmoryFigures Measure(Testbed bed)
    {
        var game = bed.Game;
        bed.TopSpeed = 1;
        var button = game.Reach("U_Lobby/btn_inventory");
        game.MoveMouse(button);
        game.Hold(MouseButton.Left);
        var clicked = Stopwatch.StartNew();
        game.Release(MouseButton.Left);
        while (!IsListShown())
            bed.PlayFrame();
        var openMs = clicked.Elapsed.TotalMilliseconds;

        game.MoveMouse(ControlProbe.Find("U_Inventory/list").Position);
        for (var i = 0; i < 30; i++)
            bed.PlayFrame();
        long bytes = 0;
        for (var i = 0; i < ScrollFrames; i++)
        {
            Inputs.PostWheel(-1);
            bytes += bed.PlayFrame().Bytes;
        }
        game.Press(Key.Escape);
        game.Reach("U_Lobby/btn_start");
        return new ArmoryFigures(openMs, bytes / (double)ScrollFrames);
    }

    private static bool IsListShown() =>
        U_Inventory.isActive() && U_Inventory.instance.ListedWeapons.Count > 0 && !U_LoadingBar.isActive();
}
