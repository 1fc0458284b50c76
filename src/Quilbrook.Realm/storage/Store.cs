using System.Data;
using Microsoft.Data.Sqlite;

namespace Quilbrook.Realm;

/// <summary>The realm's SQLite file. The holes of a statement become parameters, never text.</summary>
public sealed class Store : IDisposable
{
    /// <summary>Step n brings a file from version n to n + 1. Add steps; never change one.</summary>
    private static readonly string[] Schema =
    [
        """
            CREATE TABLE hub_users (
                id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password_hash TEXT NOT NULL, token_hash TEXT);
            CREATE TABLE accounts (
                seq INTEGER PRIMARY KEY AUTOINCREMENT, zone TEXT NOT NULL, social_id TEXT NOT NULL, nickname TEXT UNIQUE COLLATE NOCASE,
                session_hash TEXT, login_order INTEGER NOT NULL DEFAULT 0, UNIQUE (zone, social_id));
            CREATE TABLE records (owner INTEGER NOT NULL, kind TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (owner, kind));
            """,
        """
            CREATE INDEX accounts_by_login ON accounts (login_order);
            CREATE TABLE replies (
                owner INTEGER NOT NULL, number INTEGER NOT NULL, id TEXT NOT NULL, call TEXT NOT NULL, body TEXT NOT NULL,
                PRIMARY KEY (owner, number), UNIQUE (owner, id)) WITHOUT ROWID;
            INSERT INTO replies
                SELECT owner, 0, json_extract(body, '$.LastId'), json_extract(body, '$.LastCall'), json_extract(body, '$.LastReply')
                FROM records WHERE kind = 'Requests' AND json_extract(body, '$.LastId') <> ''
                    AND json_extract(body, '$.LastCall') IS NOT NULL AND json_extract(body, '$.LastReply') IS NOT NULL;
            """,
        """
            CREATE TABLE listings (
                owner INTEGER NOT NULL, kind TEXT NOT NULL, list TEXT NOT NULL, key INTEGER NOT NULL, tie INTEGER NOT NULL,
                PRIMARY KEY (owner, kind, list)) WITHOUT ROWID;
            CREATE INDEX listings_in_order ON listings (list, key, tie, owner);
            """,
    ];

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    /// <param name="path">The file, made when missing, or ":memory:".</param>
    public Store(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Script("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
        InTransaction(Upgrade);
    }

    /// <summary>Runs the work alone; all of its changes are kept or, when it throws, none.</summary>
    /// <param name="committed">Runs once the changes are kept, before any other work begins, so that what it does follows their order.</param>
    public T InTransaction<T>(Func<T> work, Action? committed = null)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            committed?.Invoke();
            return result;
        }
    }

    public void Execute(FormattableString sql)
    {
        lock (gate)
        {
            using var command = Command(sql);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of every row.</summary>
    public List<T> Column<T>(FormattableString sql)
    {
        lock (gate)
        {
            using var command = Command(sql);
            using var rows = command.ExecuteReader();
            List<T> values = [];
            while (rows.Read())
                if (!rows.IsDBNull(0))
                    values.Add(rows.GetFieldValue<T>(0));
            return values;
        }
    }

    /// <summary>Every row, as <paramref name="read"/> makes it.</summary>
    public List<T> Rows<T>(FormattableString sql, Func<IDataRecord, T> read)
    {
        lock (gate)
        {
            using var command = Command(sql);
            using var rows = command.ExecuteReader();
            List<T> values = [];
            while (rows.Read())
                values.Add(read(rows));
            return values;
        }
    }

    /// <summary>The first value found, or the type's default.</summary>
    public T? Value<T>(FormattableString sql) => Column<T>(sql).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private int Upgrade()
    {
        var version = Value<int>($"PRAGMA user_version");
        if (version > Schema.Length)
            throw new InvalidDataException($"{connection.DataSource} was written by a newer version of the game.");
        foreach (var step in Schema[version..])
            Script($"{step} PRAGMA user_version = {++version};");
        return version;
    }

    private void Script(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>How many statements have been run, by which a test weighs the work of a call.</summary>
    internal long Statements { get; private set; }

    private SqliteCommand Command(FormattableString sql)
    {
        Statements++;
        var command = connection.CreateCommand();
        var names = sql.GetArguments()
            .Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(sql.Format, names.ToArray<object>());
        return command;
    }
}
