/*
 * Runs the database class against real files in a temporary folder, which each test creates for
 * itself and deletes at the end. One test forces many writes to queue behind a held one, then
 * checks each write's own result and, after reopening the folder, which rows were kept. The other
 * runs the same statement texts over and over with values of different types, after a refusal and
 * even inside one another, to show that no run is affected by the one before.
 */
using Zarn.Server.Store;

namespace Zarn.Server.Tests;

public class DatabaseTests
{
    [Fact]
    public async Task Writes_that_share_a_commit_keep_their_own_outcome_and_a_failed_one_leaves_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("zarn-database-");
        try
        {
            // This using has a block of its own so that the database is closed before the folder
            // is opened again below; the rows read there must come from disk.
            using (var database = new Database(folder.FullName))
            {
                database.Transact(store => store.Run("CREATE TABLE scratch (n INTEGER NOT NULL)"));
                using var holding = new ManualResetEventSlim();
                using var release = new ManualResetEventSlim();
                // The first write holds the commit, on a thread of its own, so that all the others queue and go
                // into the next one.
                var held = Task.Run(() =>
                    database.TransactAsync(_ =>
                    {
                        // Signals that the first write is now inside its transaction. The wait
                        // that follows gives false after ten seconds, which fails the check on
                        // held instead of hanging the test.
                        holding.Set();
                        return release.Wait(TimeSpan.FromSeconds(10));
                    })
                );
                // Without this wait some of the twenty writes could run before the first one holds
                // the commit, and would not queue together.
                Assert.True(holding.Wait(TimeSpan.FromSeconds(10)));
                // ToList starts all twenty at once; left lazy, the writes would not be queued
                // until the loop below, after the release.
                var writes = Enumerable
                    .Range(1, 20)
                    .Select(n =>
                        database.TransactAsync(store =>
                        {
                            // The insert comes before the throw, so an odd write has a row to
                            // undo: 3 inserts its row and then fails with "write 3", while 4
                            // inserts and returns 4.
                            store.Run("INSERT INTO scratch (n) VALUES (@n)", new { n });
                            return n % 2 == 0 ? n : throw new InvalidOperationException($"write {n}");
                        })
                    )
                    .ToList();
                release.Set();
                Assert.True(await held);

                // The list keeps the order of the range, so index + 1 gives back the n of each
                // write.
                foreach (var (write, n) in writes.Select((write, index) => (write, index + 1)))
                    if (n % 2 == 0)
                        Assert.Equal(n, await write);
                    else
                        Assert.Equal(
                            $"write {n}",
                            (await Assert.ThrowsAsync<InvalidOperationException>(() => write)).Message
                        );
            }

            // Only the even numbers from 2 to 20 may be found, although all twenty writes ran
            // their insert.
            using var reopened = new Database(folder.FullName);
            var kept = reopened.Read(store => store.All<int>("SELECT n FROM scratch ORDER BY n"));
            Assert.Equal(Enumerable.Range(1, 20).Where(n => n % 2 == 0), kept);
        }
        finally
        {
            // Both databases are disposed when the try block is left, before this runs, so no file
            // in the folder is still held open by them.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_statement_run_again_reads_and_writes_with_the_values_of_each_run()
    {
        var folder = Directory.CreateTempSubdirectory("zarn-database-");
        try
        {
            using var database = new Database(folder.FullName);
            // The score column has no declared type, so each row can keep a number, a fraction or
            // a text as it was given.
            database.Transact(store => store.Run("CREATE TABLE scratch (n INTEGER PRIMARY KEY, name TEXT, score)"));
            const string insert = "INSERT INTO scratch (n, name, score) VALUES (@n, @name, @score)";
            database.Transact(store =>
            {
                // Gives the rows 1 to 5 the names p1 to p5 and the scores 10 to 50, which the
                // reads below count on.
                foreach (var n in Enumerable.Range(1, 5))
                    store.Run(
                        insert,
                        new
                        {
                            n,
                            name = $"p{n}",
                            score = n * 10,
                        }
                    );
                // The same text with values of another shape, a missing name among them.
                store.Run(
                    insert,
                    new
                    {
                        n = 6L,
                        name = (string?)null,
                        score = 2.5,
                    }
                );
            });
            // A refused run leaves the statement fit to run again.
            Assert.ThrowsAny<Exception>(() =>
                database.Transact(store =>
                    store.Run(
                        insert,
                        new
                        {
                            n = 1,
                            name = "again",
                            score = 0,
                        }
                    )
                )
            );
            // Runs after the duplicate key 1 was refused, and now with a text as the score.
            database.Transact(store =>
                store.Run(
                    insert,
                    new
                    {
                        n = 7,
                        name = "p7",
                        score = "high",
                    }
                )
            );

            database.Read(store =>
            {
                const string one = "SELECT name FROM scratch WHERE n = @n";
                // Row 6 exists and has a null name, while 99 in the next check has no row at all;
                // both read as null.
                Assert.Equal(
                    ["p1", "p3", null, "p7"],
                    new[] { 1, 3, 6, 7 }.Select(n => store.One<string>(one, new { n }))
                );
                Assert.Null(store.One<string>(one, new { n = 99 }));
                // Five rows from the loop plus 6 and 7; the refused second row 1 adds nothing.
                Assert.Equal(7, store.One<int>("SELECT count(*) FROM scratch"));
                // The tuple is nullable so that a missing row reads as null and not as a tuple of
                // default values.
                Assert.Null(store.One<(int, string)?>("SELECT n, name FROM scratch WHERE n = @n", new { n = 99 }));
                Assert.Equal(
                    (2, "p2"),
                    store.One<(int, string)?>("SELECT n, name FROM scratch WHERE n = @n", new { n = 2 })
                );

                // A column whose values change type from row to row, read as text, and a row read whole where its
                // column's type differs from that of the run before.
                Assert.Equal(
                    ["50", "2.5", "high"],
                    store.All<string>("SELECT score FROM scratch WHERE n >= @from ORDER BY n", new { from = 5 })
                );
                // Row 5 holds the whole number 50 and row 6 the fraction 2.5, and the same text
                // must read both as double.
                const string scored = "SELECT n, score FROM scratch WHERE n = @n";
                Assert.Equal([(5L, 50.0)], store.All<(long, double)>(scored, new { n = 5 }));
                Assert.Equal([(6L, 2.5)], store.All<(long, double)>(scored, new { n = 6 }));
                // A list among the values.
                Assert.Equal(
                    [(1, "p1"), (2, "p2")],
                    store
                        .All<(long, string)>("SELECT n, name FROM scratch WHERE n IN @ns", new { ns = new[] { 1, 2 } })
                        .Select(row => ((int)row.Item1, row.Item2))
                );

                // The same text asked again while the rows of its first run are being read.
                const string next = "SELECT n FROM scratch WHERE n > @n ORDER BY n LIMIT 1";
                // The outer run asks for the first n above 0 and gets 1; while that row is open,
                // the inner run asks for the first above 1 and gets 2. If both shared one live
                // statement, the inner run would disturb the outer one's values and position.
                var pairs = store.Rows(
                    next,
                    new { n = 0 },
                    row => (row.GetInt32(0), store.One<int?>(next, new { n = row.GetInt32(0) }))
                );
                Assert.Equal([(1, (int?)2)], pairs);
                // Read hands back what its function returns; the checks are done by now, so the
                // value itself is not used.
                return true;
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
