using MotoDrag.Platform.Core;
using MotoDrag.Platform.Store;

namespace MotoDrag.Game.records.history;

/// <summary>The last drag races, kept in the record book beside the profile; a damaged row is skipped with a log line.</summary>
public static class RunHistory
{
    public const string Log = "drag_runs";
    public const int Keep = 100;

    public static void Add(IRecordBook book, RunRecord run) => book.Append(Log, run.ToRow(), Keep);

    /// <summary>The kept races, oldest first, without the rows that cannot be read.</summary>
    public static List<RunRecord> Read(IRecordBook book, EngineLog? log)
    {
        var rows = book.Rows(Log);
        var runs = new List<RunRecord>(rows.Count);
        var bad = 0;
        foreach (var row in rows)
        {
            if (RunRecord.Parse(row) is { } run) runs.Add(run);
            else bad++;
        }
        if (bad > 0) log?.Write($"Records: skipped {bad} damaged race row(s) of the run history");
        return runs;
    }

    /// <summary>The fastest finished race of each strip and bike, by strip then bike.</summary>
    public static List<RunRecord> BestPerStripAndBike(IEnumerable<RunRecord> runs) =>
        runs.Where(r => r.Finished)
            .GroupBy(r => (r.Strip, r.Bike))
            .Select(g => g.MinBy(r => r.ElapsedTime)!)
            .OrderBy(r => r.Strip, StringComparer.Ordinal).ThenBy(r => r.Bike, StringComparer.Ordinal)
            .ToList();

    /// <summary>The best elapsed time on one strip with one bike; 0 for none.</summary>
    public static float Best(IEnumerable<RunRecord> runs, string strip, string bike)
    {
        // A plain loop: it runs once, as a race ends, where making a query's code for floats took longer than the search.
        var best = 0f;
        foreach (var r in runs)
            if (r.Finished && r.Strip == strip && r.Bike == bike && (best == 0f || r.ElapsedTime < best)) best = r.ElapsedTime;
        return best;
    }
}
