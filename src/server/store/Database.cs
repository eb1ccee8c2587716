using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Store;

/// <summary>
/// The server's stored state. Changes go through <see cref="Transact{T}"/>, one caller at a time; reads through
/// <see cref="Read{T}"/>, many at once, each on a connection of its own that sees the last commit before it began.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    // Web requests queue here without holding a thread, and one thread of our own runs them one after the other,
    // so that the next starts as soon as the last ends rather than when the thread pool gets round to it.
    private readonly BlockingCollection<Action> writes = [];
    private readonly Thread writer;

    // The write-ahead log lets these read while the writer writes. Idle ones wait here for the next read.
    private readonly string readerSource;
    private readonly ConcurrentBag<SqliteConnection> idleReaders = [];
    private volatile bool isDisposed;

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
        source.Mode = SqliteOpenMode.ReadOnly;
        readerSource = source.ToString();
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
        writer = new Thread(RunWrites) { IsBackground = true, Name = "Database writes" };
        writer.Start();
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

    /// <summary>Runs <paramref name="work"/> on a snapshot of the last commit, beside the writer and other readers.</summary>
    /// <remarks>The connection is read-only, so a change attempted in <paramref name="work"/> throws.</remarks>
    public T Read<T>(Func<Transaction, T> work)
    {
        var reader = RentReader();
        try
        {
            using var transaction = reader.BeginTransaction(deferred: true);
            return work(new Transaction(transaction));
        }
        finally
        {
            ReturnReader(reader);
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    public Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        writes.Add(() =>
        {
            try
            {
                done.SetResult(Transact(work));
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        });
        return done.Task;
    }

    public void Transact(Action<Transaction> work) =>
        Transact(store =>
        {
            work(store);
            return true;
        });

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        // What was queued still runs, then the thread ends.
        writes.CompleteAdding();
        writer.Join();
        writes.Dispose();
        while (idleReaders.TryTake(out var reader))
            reader.Dispose();
        lock (gate)
            connection.Dispose();
    }

    private void RunWrites()
    {
        foreach (var write in writes.GetConsumingEnumerable())
            write();
    }

    private SqliteConnection RentReader()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (idleReaders.TryTake(out var idle))
            return idle;
        var reader = new SqliteConnection(readerSource);
        try
        {
            reader.Open();
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private void ReturnReader(SqliteConnection reader)
    {
        idleReaders.Add(reader);
        // A read that ends after the database closed must not leave its connection open.
        if (isDisposed && idleReaders.TryTake(out var late))
            late.Dispose();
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
