using System.Data;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Zarn.Server.Store;

/// <summary>One unit of work on the database, and the way to each of its areas.</summary>
internal readonly struct Transaction
{
    private readonly SqliteConnection connection;
    private readonly SqliteTransaction? transaction;
    private readonly Statements? statements;

    /// <summary>Work in the unit that <paramref name="statements"/> opened, whose statements are prepared once.</summary>
    public Transaction(Statements statements) => (connection, this.statements) = (statements.Connection, statements);

    /// <summary>Work in a transaction of the driver's, each statement prepared for its run.</summary>
    public Transaction(SqliteTransaction transaction) =>
        (connection, this.transaction) = (transaction.Connection!, transaction);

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

    private SqliteConnection Connection => connection;

    /// <returns>The number of rows changed.</returns>
    public int Run(string sql, object? parameters = null)
    {
        if (Prepared(sql, parameters) is not { } prepared)
            return Connection.Execute(sql, parameters, transaction);
        try
        {
            return prepared.Command.ExecuteNonQuery();
        }
        finally
        {
            Statements.Return(prepared);
        }
    }

    public T? One<T>(string sql, object? parameters = null)
    {
        if (Prepared(sql, parameters) is not { } prepared)
            return Connection.QueryFirstOrDefault<T>(sql, parameters, transaction);
        try
        {
            using var reader = prepared.Command.ExecuteReader();
            var row = reader.Read() ? Value<T>(prepared.RowParser(reader, RowType<T>())(reader)) : default;
            while (reader.NextResult()) { }
            return row;
        }
        finally
        {
            Statements.Return(prepared);
        }
    }

    public List<T> All<T>(string sql, object? parameters = null)
    {
        if (Prepared(sql, parameters) is not { } prepared)
            return Connection.Query<T>(sql, parameters, transaction).AsList();
        try
        {
            using var reader = prepared.Command.ExecuteReader();
            var rows = new List<T>();
            if (reader.Read())
            {
                var parse = prepared.RowParser(reader, RowType<T>());
                do rows.Add(Value<T>(parse(reader)));
                while (reader.Read());
            }
            while (reader.NextResult()) { }
            return rows;
        }
        finally
        {
            Statements.Return(prepared);
        }
    }

    /// <summary>
    /// Like <see cref="All{T}"/>, for the long lists that most requests read: each row is read by
    /// <paramref name="row"/> with the reader's typed getters, where the general mapping boxes every number and row.
    /// </summary>
    public List<T> Rows<T>(string sql, object? parameters, Func<IDataRecord, T> row)
    {
        var prepared = Prepared(sql, parameters);
        try
        {
            using var reader =
                prepared?.Command.ExecuteReader() ?? Connection.ExecuteReader(sql, parameters, transaction);
            var rows = new List<T>();
            while (reader.Read())
                rows.Add(row(reader));
            return rows;
        }
        finally
        {
            if (prepared is not null)
                Statements.Return(prepared);
        }
    }

    private Statements.Prepared? Prepared(string sql, object? parameters) => statements?.Rent(sql, parameters);

    // As the general mapping reads a row: a nullable type's rows as its underlying type, and a value of another type
    // converted to the one asked for, as a count comes back as a long where an int is asked for.
    private static Type RowType<T>() => Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);

    private static T Value<T>(object? value)
    {
        if (value is T typed)
            return typed;
        if (value is null && default(T) is null)
            return default!;
        return (T)Convert.ChangeType(value, RowType<T>(), System.Globalization.CultureInfo.InvariantCulture)!;
    }
}
