using Microsoft.Data.Sqlite;
using Tavo.Engine.Core;

namespace Tavo.Engine.Storage;

/// <summary>
/// String keys to string values in one SQLite file (WAL journal). Reads come from memory; every
/// write is its own committed transaction before it returns, so a crash loses nothing that was
/// written. An unreadable file is moved aside and a new store started; a location that cannot be
/// written leaves the store working in memory for the run (<see cref="IsPersistent"/> false).
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;

    private PreferencesStore(string? path)
    {
        FilePath = path;
    }

    /// <summary>The database file, or null for a store that was only ever in memory.</summary>
    public string? FilePath { get; }

    /// <summary>False when writes only reach memory (the file could not be opened or written).</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; never throws for file-system trouble.</summary>
    public static PreferencesStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var store = new PreferencesStore(Path.GetFullPath(path));
        store.Connect();
        return store;
    }

    /// <summary>A store that keeps its values in memory only.</summary>
    public static PreferencesStore OpenInMemory() => new(null);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
            Write(_upsert, key, value, $"key '{key}'");
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key))
            {
                Write(_delete, key, null, $"deletion of key '{key}'");
            }
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Write(_deleteAll, null, null, "deletion of all keys");
        }
    }

    /// <summary>Nothing to do: every write is committed before it returns. Kept for callers that save explicitly.</summary>
    public void Save()
    {
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Disconnect();
        }
    }

    private void Write(SqliteCommand? command, string? key, string? value, string what)
    {
        if (command is null)
        {
            return;
        }
        try
        {
            if (key is not null)
            {
                command.Parameters["$key"].Value = key;
            }
            if (value is not null)
            {
                command.Parameters["$value"].Value = value;
            }
            // A single statement outside an explicit transaction commits as one transaction.
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Debug.LogError($"Preferences: cannot write the {what} to '{FilePath}': {e.Message}; values are kept in memory for this run");
            Disconnect();
        }
    }

    private void Connect()
    {
        var path = FilePath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Preferences: cannot create the folder of '{path}': {e.Message}; values are kept in memory for this run");
            return;
        }
        try
        {
            OpenAndLoad(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            Disconnect();
            _values.Clear();
            var aside = UnreadableFiles.MoveAside(path);
            if (aside is null)
            {
                return;
            }
            Debug.LogError($"Preferences: cannot read '{path}' ({e.Message}); moved it to '{aside}' and started a new store");
            TryOpenFresh(path);
        }
        catch (SqliteException e)
        {
            Disconnect();
            _values.Clear();
            Debug.LogError($"Preferences: cannot open '{path}': {e.Message}; values are kept in memory for this run");
        }
    }

    private void TryOpenFresh(string path)
    {
        try
        {
            OpenAndLoad(path);
        }
        catch (SqliteException e)
        {
            Disconnect();
            Debug.LogError($"Preferences: cannot open '{path}': {e.Message}; values are kept in memory for this run");
        }
    }

    private void OpenAndLoad(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, which blocks moving it and reopening it fresh.
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ConnectionString);
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=FULL;");
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;");
        using (var select = _connection.CreateCommand())
        {
            select.CommandText = "SELECT key, value FROM prefs;";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                _values[reader.GetString(0)] = reader.GetString(1);
            }
        }
        _upsert = Prepare("INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value;", "$key", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key;", "$key");
        _deleteAll = Prepare("DELETE FROM prefs;");
    }

    private void Execute(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter(name, SqliteType.Text));
        }
        command.Prepare();
        return command;
    }

    private void Disconnect()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
        _connection?.Dispose();
        _connection = null;
    }
}
