/*
 * Writes weapons straight into a profile's server database, then times the armory that has to list
 * them. Stock copies designs an account already owns, so it needs a database that an earlier
 * launch has filled. Measure later drives a testbed on that profile by mouse, wheel and key, and
 * ends back in the lobby, where the next bench can begin.
 */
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
        // Without pooling, disposing the connection really closes the file, so no handle outlives
        // this method.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(profile, "server", "server.db")};Pooling=False"
        );
        connection.Open();
        var owned = new List<(long Account, long Design)>();
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT account, design FROM weapons ORDER BY uid";
            using var rows = read.ExecuteReader();
            while (rows.Read())
                owned.Add((rows.GetInt64(0), rows.GetInt64(1)));
        }
        // One transaction spares a disk sync for each insert, and an exception before the commit
        // leaves the table as it was.
        using var transaction = connection.BeginTransaction();
        // Accounts come from the rows just read, so each group holds at least one design and the
        // modulo below never divides by zero.
        foreach (var account in owned.GroupBy(weapon => weapon.Account))
        {
            var designs = account.Select(weapon => weapon.Design).ToList();
            // An account with four weapons starts at 4 and gets 296 more, repeating its designs
            // from the first; one with 300 or more gets none.
            for (var i = designs.Count; i < Weapons; i++)
            {
                using var insert = connection.CreateCommand();
                insert.CommandText = """
                    INSERT INTO weapons (account, design, upgrade, acquired)
                    VALUES (@account, @design, @upgrade, '2026-01-01T00:00:00')
                    """;
                insert.Parameters.AddWithValue("@account", account.Key);
                insert.Parameters.AddWithValue("@design", designs[i % designs.Count]);
                // Spreads the values over 0 to 2999: 81 gives 2997, and 82 wraps round to 34.
                insert.Parameters.AddWithValue("@upgrade", i * 37 % 3000);
                insert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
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
            // The count covers only what PlayFrame itself allocates, so posting the wheel stays
            // out of it.
            bytes += bed.PlayFrame().Bytes;
        }
        game.Press(Key.Escape);
        game.Reach("U_Lobby/btn_start");
        return new ArmoryFigures(openMs, bytes / (double)ScrollFrames);
    }

    /// <summary>
    /// Being active is not enough, as the armory reloads its list just after opening. The first
    /// check also guards the uses of the instance.
    /// </summary>
    private static bool IsListShown() =>
        U_Inventory.isActive()
        && !U_Inventory.instance.IsReloading
        && U_Inventory.instance.ListedWeapons.Count > 0
        && !U_LoadingBar.isActive();
}
