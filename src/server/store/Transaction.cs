using System.Data;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Store;

/// <summary>One unit of work on the database, and the way to each of its areas.</summary>
internal readonly struct Transaction(SqliteTransaction transaction)
{
    public Accounts Accounts => new(this);
    public AccountOrigins AccountOrigins => new(this);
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

    /// <summary>
    /// Like <see cref="All{T}"/>, for the long lists that most requests read: each row is read by
    /// <paramref name="row"/> with the reader's typed getters, where the general mapping boxes every number and row.
    /// </summary>
    public List<T> Rows<T>(string sql, object? parameters, Func<IDataRecord, T> row)
    {
        using var reader = Connection.ExecuteReader(sql, parameters, transaction);
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }
}
