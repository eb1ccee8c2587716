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
                        holding.Set();
                        return release.Wait(TimeSpan.FromSeconds(10));
                    })
                );
                Assert.True(holding.Wait(TimeSpan.FromSeconds(10)));
                var writes = Enumerable
                    .Range(1, 20)
                    .Select(n =>
                        database.TransactAsync(store =>
                        {
                            store.Run("INSERT INTO scratch (n) VALUES (@n)", new { n });
                            return n % 2 == 0 ? n : throw new InvalidOperationException($"write {n}");
                        })
                    )
                    .ToList();
                release.Set();
                Assert.True(await held);

                foreach (var (write, n) in writes.Select((write, index) => (write, index + 1)))
                    if (n % 2 == 0)
                        Assert.Equal(n, await write);
                    else
                        Assert.Equal(
                            $"write {n}",
                            (await Assert.ThrowsAsync<InvalidOperationException>(() => write)).Message
                        );
            }

            using var reopened = new Database(folder.FullName);
            var kept = reopened.Read(store => store.All<int>("SELECT n FROM scratch ORDER BY n"));
            Assert.Equal(Enumerable.Range(1, 20).Where(n => n % 2 == 0), kept);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
