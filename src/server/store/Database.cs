using Dapper;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Store;

/// <summary>The server's stored state. All access is through <see cref="Transact{T}"/>, one caller at a time.</summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();

    // Web requests queue here without holding a thread, so that many at once do not starve the thread pool.
    private readonly SemaphoreSlim queue = new(1, 1);
    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        OwnerOnly.CreateFolder(folder);
        var path = Path.Combine(folder, "server.db");
        OwnerOnly.CreateDatabase(path);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            // With a write-ahead log a commit survives the process being killed without waiting for the disk.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Migrate();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Commits what <paramref name="work"/> did, or nothing of it when it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(new Transaction(transaction));
            transaction.Commit();
            return result;
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    public async Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        await queue.WaitAsync();
        try
        {
            return Transact(work);
        }
        finally
        {
            queue.Release();
        }
    }

    public void Transact(Action<Transaction> work) =>
        Transact(store =>
        {
            work(store);
            return true;
        });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
        queue.Dispose();
    }

    private void Migrate() =>
        Transact(store =>
        {
            var version = store.One<int>("PRAGMA user_version");
            if (version > Schema.Steps.Length)
                throw new InvalidDataException("it was written by a newer version of the game");
            foreach (var step in Schema.Steps.Skip(version))
                store.Run(step);
            store.Run($"PRAGMA user_version = {Schema.Steps.Length}");
        });
}
