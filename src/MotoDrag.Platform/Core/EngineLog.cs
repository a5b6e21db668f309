namespace MotoDrag.Platform.Core;

/// <summary>The engine log: plain lines to standard output and to any number of files.</summary>
public sealed class EngineLog : IDisposable
{
    private readonly List<TextWriter> files = new();
    private readonly List<string> recent = new();
    private readonly object gate = new();

    public bool ToStdout { get; set; } = true;
    /// <summary>The last lines written, newest last, for tests and the on-screen console.</summary>
    public IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }
    public int MaxRecent { get; set; } = 200;

    public void AddFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            files.Add(new StreamWriter(path, append: true) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Write($"Cannot open log file {path}: {e.Message}");
        }
    }

    /// <summary>Writes one line. Safe from service threads.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (ToStdout) Console.Out.WriteLine(line);
            foreach (var f in files)
            {
                try { f.WriteLine(line); }
                catch (IOException) { }
            }
            recent.Add(line);
            if (recent.Count > MaxRecent) recent.RemoveAt(0);
        }
    }

    public bool Contains(string line)
    {
        lock (gate) return recent.Contains(line);
    }

    public void Dispose()
    {
        foreach (var f in files) f.Dispose();
        files.Clear();
    }
}
