using System.Globalization;
using Microsoft.Data.Sqlite;

namespace MotoDrag.Platform.Store;

/// <summary>
/// Reads the profile table into memory. Values are taken as SQLite holds them, not as the row claims: a whole
/// number beyond 64 bits or a real in the int column becomes the nearest whole number, a float beyond a float's
/// range the nearest finite float, and text in a number's column stays text (so number readers see their default).
/// </summary>
internal static class ProfileRows
{
    public static int Load(SqliteConnection connection, Dictionary<string, StoredValue> into)
    {
        int skipped = 0;
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, type, int_value, float_value, text_value FROM {ProfileSchema.Table};";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.GetValue(1) is not long type)
            {
                skipped++;
                continue;
            }
            StoredValue? value = type switch
            {
                (long)StoredType.Int => Whole(reader.GetValue(2)),
                (long)StoredType.Float => Real(reader.GetValue(3)),
                (long)StoredType.String => Text(reader.GetValue(4)),
                _ => null,
            };
            if (value is { } v && Text(reader.GetValue(0)) is { Text: { } key }) into[key] = v;
            else skipped++;
        }
        return skipped;
    }

    private static StoredValue? Whole(object cell) => cell switch
    {
        long n => new StoredValue(StoredType.Int, n, 0, null),
        DBNull => new StoredValue(StoredType.Int, 0, 0, null),
        double d when double.IsNaN(d) => null,
        double d => new StoredValue(StoredType.Int, d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d, 0, null),
        string s => StoredValue.OfString(s),
        _ => null,
    };

    private static StoredValue? Text(object cell) => cell switch
    {
        string s => StoredValue.OfString(s),
        DBNull => new StoredValue(StoredType.String, 0, 0, null),
        long or double => StoredValue.OfString(Convert.ToString(cell, CultureInfo.InvariantCulture)!),
        _ => null,
    };

    private static StoredValue? Real(object cell) => cell switch
    {
        double d => new StoredValue(StoredType.Float, 0, double.IsNaN(d) || double.IsInfinity(d) ? d : Math.Clamp(d, float.MinValue, float.MaxValue), null),
        long n => new StoredValue(StoredType.Float, 0, Math.Clamp(n, float.MinValue, float.MaxValue), null),
        // SQLite keeps NaN as NULL.
        DBNull => new StoredValue(StoredType.Float, 0, double.NaN, null),
        string s => StoredValue.OfString(s),
        _ => null,
    };
}
