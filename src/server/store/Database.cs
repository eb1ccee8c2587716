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
    private readonly Statements statements;

    // Web requests queue their changes here. The caller that finds no commit under way runs what is queued, its
    // own change among it, on its own thread, so that a lone request waits for no other thread to wake; those that
    // queued meanwhile wait without a thread and share the next commit, each in a savepoint of its own.
    private readonly ConcurrentQueue<QueuedWrite> writes = new();
    private const int MostWritesPerCommit = 64;
    private int isCommitting;

    // What queues while a commit runs is committed by this thread of the database's own, woken once the commit ends.
    // On the thread pool it would wait behind every request that queued there before it, which on a busy server
    // took longer than the commit itself.
    private readonly Thread writer;
    private readonly SemaphoreSlim writesWaiting = new(0);

    // Commits leave their pages in the write-ahead log; this thread copies them into the database a second after,
    // beside the writer, which would otherwise stop for the copy and its wait for the disk inside some commit.
    private readonly Thread checkpointer;
    private readonly SqliteConnection checkpoints;
    private readonly ManualResetEventSlim stopping = new();
    private int commitsSinceCheckpoint;

    // The write-ahead log lets these read while the writer writes. Idle ones wait here for the next read.
    private readonly string readerSource;
    private readonly ConcurrentBag<Statements> idleReaders = [];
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
        statements = new Statements(connection);
        source.Mode = SqliteOpenMode.ReadOnly;
        readerSource = source.ToString();
        try
        {
            connection.Open();
            // With a write-ahead log a commit survives the process being killed without waiting for the disk.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0");
            Migrate();
        }
        catch
        {
            statements.Dispose();
            connection.Dispose();
            throw;
        }
        checkpoints = new SqliteConnection(connection.ConnectionString);
        checkpoints.Open();
        checkpointer = new Thread(CheckpointEachSecond) { IsBackground = true, Name = "Database checkpoints" };
        checkpointer.Start();
        writer = new Thread(CommitWhenWoken) { IsBackground = true, Name = "Database writer" };
        writer.Start();
    }

    /// <summary>Commits what <paramref name="work"/> did, or nothing of it when it throws.</summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            statements.Begin(writes: true);
            try
            {
                var result = work(new Transaction(statements));
                statements.Commit();
                Interlocked.Increment(ref commitsSinceCheckpoint);
                return result;
            }
            catch
            {
                statements.Rollback();
                throw;
            }
        }
    }

    /// <summary>Runs <paramref name="work"/> on a snapshot of the last commit, beside the writer and other readers.</summary>
    /// <remarks>The connection is read-only, so a change attempted in <paramref name="work"/> throws.</remarks>
    public T Read<T>(Func<Transaction, T> work)
    {
        var reader = RentReader();
        try
        {
            reader.Begin(writes: false);
            try
            {
                return work(new Transaction(reader));
            }
            finally
            {
                reader.Rollback();
            }
        }
        finally
        {
            ReturnReader(reader);
        }
    }

    /// <inheritdoc cref="Transact{T}"/>
    /// <remarks>The work may run on the caller's thread before this returns, or on that of another caller.</remarks>
    public Task<T> TransactAsync<T>(Func<Transaction, T> work)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        var write = new QueuedWrite<T>(work);
        writes.Enqueue(write);
        CommitQueued();
        return write.Done.Task;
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
        writesWaiting.Release();
        writer.Join();
        stopping.Set();
        checkpointer.Join();
        checkpoints.Dispose();
        // What was queued still runs.
        var idle = new SpinWait();
        while (!writes.IsEmpty)
            if (!CommitQueued())
                idle.SpinOnce();
        while (idleReaders.TryTake(out var reader))
            Close(reader);
        lock (gate)
        {
            statements.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>Commits what is queued, unless another thread is committing already and so will see to it.</summary>
    /// <returns>Whether this thread committed.</returns>
    private bool CommitQueued()
    {
        if (Interlocked.CompareExchange(ref isCommitting, 1, 0) != 0)
            return false;
        var batch = new List<QueuedWrite>();
        while (batch.Count < MostWritesPerCommit && writes.TryDequeue(out var next))
            batch.Add(next);
        if (batch.Count > 0)
            CommitTogether(batch);
        Interlocked.Exchange(ref isCommitting, 0);
        // Nobody hears of a write before its commit, so a crash loses nothing that was acknowledged. The waiters go
        // on elsewhere: each write's task runs its continuations on the pool.
        foreach (var write in batch)
            write.Finish();
        // What queued while this commit ran goes to the next caller, or to the writer when none comes first, so that
        // this caller's answer does not wait for it.
        if (!writes.IsEmpty && !isDisposed)
            writesWaiting.Release();
        return true;
    }

    private void CommitWhenWoken()
    {
        while (true)
        {
            writesWaiting.Wait();
            if (isDisposed)
                return;
            CommitQueued();
        }
    }

    private void CheckpointEachSecond()
    {
        // A passive checkpoint copies what no reader still needs and waits for nobody; the last connection to close
        // copies the rest.
        while (!stopping.Wait(TimeSpan.FromSeconds(1)))
        {
            if (Interlocked.Exchange(ref commitsSinceCheckpoint, 0) == 0)
                continue;
            try
            {
                checkpoints.Execute("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException)
            {
                // The log keeps every commit until a copy succeeds, so a failed one is tried again a second later.
                Interlocked.Increment(ref commitsSinceCheckpoint);
            }
        }
    }

    private void CommitTogether(List<QueuedWrite> batch)
    {
        try
        {
            lock (gate)
            {
                statements.Begin(writes: true);
                try
                {
                    foreach (var write in batch)
                    {
                        statements.Save();
                        if (write.Run(new Transaction(statements)))
                            statements.Release();
                        else
                            statements.RollbackToSave();
                    }
                    statements.Commit();
                }
                catch
                {
                    statements.Rollback();
                    throw;
                }
            }
            Interlocked.Increment(ref commitsSinceCheckpoint);
        }
        catch (Exception fault)
        {
            foreach (var write in batch)
                write.Fail(fault);
        }
    }

    /// <summary>A change waiting for the writer thread, and whoever waits for its outcome.</summary>
    private abstract class QueuedWrite
    {
        /// <returns>Whether the work succeeded; when not, its changes are to be undone.</returns>
        public abstract bool Run(Transaction store);

        /// <summary>Tells the waiter the outcome of <see cref="Run"/>, once its changes are committed or undone.</summary>
        public abstract void Finish();

        public abstract void Fail(Exception fault);
    }

    private sealed class QueuedWrite<T>(Func<Transaction, T> work) : QueuedWrite
    {
        private T? result;
        private Exception? fault;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override bool Run(Transaction store)
        {
            try
            {
                result = work(store);
                return true;
            }
            catch (Exception thrown)
            {
                fault = thrown;
                return false;
            }
        }

        public override void Finish()
        {
            if (fault is null)
                Done.TrySetResult(result!);
            else
                Done.TrySetException(fault);
        }

        public override void Fail(Exception commitFault) => Done.TrySetException(commitFault);
    }

    private Statements RentReader()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (idleReaders.TryTake(out var idle))
            return idle;
        var reader = new SqliteConnection(readerSource);
        try
        {
            reader.Open();
            return new Statements(reader);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private void ReturnReader(Statements reader)
    {
        idleReaders.Add(reader);
        // A read that ends after the database closed must not leave its connection open.
        if (isDisposed && idleReaders.TryTake(out var late))
            Close(late);
    }

    private static void Close(Statements reader)
    {
        reader.Dispose();
        reader.Connection.Dispose();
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
