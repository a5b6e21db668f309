using Microsoft.Data.Sqlite;

namespace MotoDrag.Platform.Store;

/// <summary>How the profile and the record book open their SQLite files: one set of connection settings for both.</summary>
internal static class SqliteFiles
{
    public static SqliteConnection Open(string source, SqliteOpenMode mode)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = mode,
            // Pooling would keep the file open after Dispose, and a damaged file could not be moved aside cleanly.
            Pooling = false,
            // Seconds a statement outside the frame's commit may wait for a lock held by another program.
            DefaultTimeout = 1,
        }.ToString();
        var c = new SqliteConnection(connectionString);
        try
        {
            c.Open();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }
}
