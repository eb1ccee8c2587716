using Dapper;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Store;

/// <summary>One unit of work on the database, and the way to each of its areas.</summary>
internal readonly struct Transaction(SqliteTransaction transaction)
{
    public Accounts Accounts => new(this);
    public Inventories Inventories => new(this);
    public Records Records => new(this);
    public Matches Matches => new(this);
    public PracticeTimes PracticeTimes => new(this);
    public Purchases Purchases => new(this);
    public Clans Clans => new(this);
    public ClanBoards ClanBoards => new(this);
    public Campaign Campaign => new(this);
    public Friends Friends => new(this);
    public Rankings Rankings => new(this);
    public SoloChallenge Solo => new(this);
    public LevelRewards LevelRewards => new(this);
    public Mailbox Mailbox => new(this);
    public Attendance Attendance => new(this);
    public DayMissions DayMissions => new(this);

    private SqliteConnection Connection => transaction.Connection!;

    /// <returns>The number of rows changed.</returns>
    public int Run(string sql, object? parameters = null) => Connection.Execute(sql, parameters, transaction);

    public T? One<T>(string sql, object? parameters = null) =>
        Connection.QueryFirstOrDefault<T>(sql, parameters, transaction);

    public List<T> All<T>(string sql, object? parameters = null) =>
        Connection.Query<T>(sql, parameters, transaction).AsList();
}
