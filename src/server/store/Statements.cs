using System.Collections.Concurrent;
using System.Data.Common;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zarn.Server.Store;

/// <summary>
/// The statements that one connection has prepared, by their text. For most of the server's queries preparing the
/// statement costs more than running it, so each is prepared once in the connection's life and then run again with
/// new values. Used by one thread at a time, like its connection.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    // Texts built at run time would each take a place of their own, so past this many they are not kept.
    private const int MostKept = 512;

    private readonly Dictionary<string, Prepared> kept = new(StringComparer.Ordinal);

    // The readable properties of each type of parameters, or null for a type with one that only the general mapping
    // binds as it should: lists, enums, dates and anything else that is not a plain number, text or blob.
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]?> PlainProperties = new();

    public SqliteConnection Connection => connection;

    /// <summary>
    /// The prepared statement of <paramref name="sql"/>, bound to <paramref name="parameters"/>, to be handed back to
    /// <see cref="Return"/>; or null where the general mapping must run it: its parameters are not all plain, or the
    /// same text is already running on this connection, as in a query made while reading the rows of another.
    /// </summary>
    public Prepared? Rent(string sql, object? parameters)
    {
        var type = parameters?.GetType();
        var properties = type is null ? [] : PlainProperties.GetOrAdd(type, Plain);
        if (properties is null)
            return null;
        if (!kept.TryGetValue(sql, out var prepared))
        {
            if (kept.Count >= MostKept)
                return null;
            prepared = new Prepared(new SqliteCommand(sql, connection));
            kept.Add(sql, prepared);
        }
        if (prepared.IsRunning)
            return null;
        prepared.Bind(type, properties, parameters);
        return prepared;
    }

    public static void Return(Prepared prepared) => prepared.IsRunning = false;

    /// <summary>
    /// Opens a unit of work. A writer's takes the write lock at once, so that it never fails halfway for want of it;
    /// a reader's sees the last commit before its first read.
    /// </summary>
    public void Begin(bool writes) => Run(writes ? "BEGIN IMMEDIATE" : "BEGIN");

    public void Commit() => Run("COMMIT");

    /// <summary>Undoes the unit of work, unless the database has undone it already, as it does after some faults.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Run("ROLLBACK");
    }

    /// <summary>A point within the unit of work to which its later changes can be undone.</summary>
    public void Save() => Run("SAVEPOINT write");

    public void Release() => Run("RELEASE write");

    public void RollbackToSave() => Run("ROLLBACK TO write");

    private void Run(string sql)
    {
        if (Rent(sql, null) is not { } prepared)
        {
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
            return;
        }
        try
        {
            prepared.Command.ExecuteNonQuery();
        }
        finally
        {
            Return(prepared);
        }
    }

    public void Dispose()
    {
        foreach (var prepared in kept.Values)
            prepared.Command.Dispose();
        kept.Clear();
    }

    private static PropertyInfo[]? Plain(Type type)
    {
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0)
            .ToArray();
        return properties.All(property => IsPlain(property.PropertyType)) ? properties : null;
    }

    private static bool IsPlain(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (
            plain == typeof(string)
            || plain == typeof(byte[])
            || plain == typeof(bool)
            || plain == typeof(byte)
            || plain == typeof(short)
            || plain == typeof(int)
            || plain == typeof(long)
            || plain == typeof(float)
            || plain == typeof(double)
        );

    /// <summary>A statement prepared once, and how the rows of its last query were read.</summary>
    internal sealed class Prepared(SqliteCommand command)
    {
        private Type? parameterType;
        private Type? rowType;
        private Type[] columns = [];
        private Func<DbDataReader, object?>? parse;

        public SqliteCommand Command => command;
        public bool IsRunning { get; set; }

        public void Bind(Type? type, PropertyInfo[] properties, object? parameters)
        {
            if (parameterType != type)
            {
                command.Parameters.Clear();
                foreach (var property in properties)
                    command.Parameters.Add(new SqliteParameter { ParameterName = property.Name });
                parameterType = type;
            }
            for (var i = 0; i < properties.Length; i++)
                command.Parameters[i].Value = properties[i].GetValue(parameters) ?? DBNull.Value;
            IsRunning = true;
        }

        /// <summary>
        /// Reads the rows of <paramref name="reader"/>, now on its first row, as <paramref name="type"/>. A column's
        /// type is that of its value in the first row, so the reading made for one query is used again only while
        /// the first row's values have the same types.
        /// </summary>
        public Func<DbDataReader, object?> RowParser(DbDataReader reader, Type type)
        {
            if (parse is null || rowType != type || !HasColumns(reader))
            {
                parse = reader.GetRowParser<object?>(type);
                rowType = type;
                columns = new Type[reader.FieldCount];
                for (var i = 0; i < columns.Length; i++)
                    columns[i] = reader.GetFieldType(i);
            }
            return parse;
        }

        private bool HasColumns(DbDataReader reader)
        {
            if (reader.FieldCount != columns.Length)
                return false;
            for (var i = 0; i < columns.Length; i++)
                if (reader.GetFieldType(i) != columns[i])
                    return false;
            return true;
        }
    }
}
