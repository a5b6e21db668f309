using Microsoft.Data.Sqlite;

namespace MotoDrag.Platform.Store;

/// <summary>
/// The one table a profile file holds, exactly as the game creates it. Anything else (another table, a missing
/// key, an extra column that saves would have to fill) is a file the game did not write, so it is never changed.
/// </summary>
internal static class ProfileSchema
{
    public const string Table = "profile";
    private const string KeyIndex = "sqlite_autoindex_profile_1";

    public const string Create =
        $"CREATE TABLE {Table} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, float_value REAL, text_value TEXT);";

    private static readonly string[] Columns = ["key", "type", "int_value", "float_value", "text_value"];

    /// <summary>Null when the file is empty (a fresh profile) or holds exactly the profile table; else why it is not a profile.</summary>
    public static string? Mismatch(SqliteConnection connection, out bool empty)
    {
        var objects = new List<(string Type, string Name)>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT type, name FROM sqlite_master;";
            using var reader = list.ExecuteReader();
            while (reader.Read()) objects.Add((reader.GetString(0), reader.GetString(1)));
        }
        empty = objects.Count == 0;
        if (empty) return null;
        if (!objects.Contains(("table", Table))) return "it holds other tables but no profile";
        foreach (var (type, name) in objects)
            if (!(type == "table" && name == Table) && !(type == "index" && name == KeyIndex))
                return $"it holds a {type} '{name}' that is not part of a profile";

        var found = new List<(string Name, long PrimaryKey)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = $"PRAGMA table_info({Table});";
            using var reader = info.ExecuteReader();
            while (reader.Read()) found.Add((reader.GetString(1), reader.GetInt64(5)));
        }
        foreach (var column in Columns)
            if (!found.Exists(c => string.Equals(c.Name, column, StringComparison.OrdinalIgnoreCase)))
                return $"the profile table has no column {column}";
        foreach (var (name, _) in found)
            if (Array.FindIndex(Columns, c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase)) < 0)
                return $"the profile table has a column {name} of its own";
        // Saves replace a row by its key: without the key as primary key they would pile up duplicates or fail.
        if (!found.Exists(c => string.Equals(c.Name, "key", StringComparison.OrdinalIgnoreCase) && c.PrimaryKey == 1)
            || found.Exists(c => c.PrimaryKey > 1))
            return "the profile table is not keyed by key";
        return null;
    }
}
