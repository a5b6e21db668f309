namespace MotoDrag.Platform.Core;

/// <summary>
/// The engine log: plain lines to standard output and to any number of files. A file (or standard output) that
/// cannot be written is given up with one line to standard error; the log never stops the game.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly List<(string Path, TextWriter Writer)> files = new();
    private readonly List<string> recent = new();
    private readonly object gate = new();

    public bool ToStdout { get; set; } = true;
    /// <summary>The last lines written, newest last, for tests and the on-screen console.</summary>
    public IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }
    public int MaxRecent { get; set; } = 200;

    /// <summary>Where a given-up output is reported; standard error unless a test listens.</summary>
    public TextWriter ErrorOut { get; set; } = Console.Error;

    public void AddFile(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var writer = new StreamWriter(path, append: true) { AutoFlush = true };
            lock (gate) files.Add((path, writer));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Standard error, as every other trouble with the log: the lines on standard output are the game's own.
            try { ErrorOut.WriteLine($"MotoDrag: cannot open log file {path} ({e.Message.ReplaceLineEndings(" ")}); the log goes on without it"); }
            catch (IOException) { }
        }
    }

    /// <summary>Writes one line. Safe from service threads.</summary>
    public void Write(string line) => Emit(line, terminal: true);

    /// <summary>One line for the log files only: a library's notice that a player cannot act on.</summary>
    public void WriteToFiles(string line) => Emit(line, terminal: false);

    private void Emit(string line, bool terminal)
    {
        lock (gate)
        {
            if (terminal && ToStdout)
            {
                try { Console.Out.WriteLine(line); }
                catch (IOException e)
                {
                    ToStdout = false;
                    GiveUp("standard output", e);
                }
            }
            for (var i = files.Count - 1; i >= 0; i--)
            {
                try { files[i].Writer.WriteLine(line); }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    var (path, writer) = files[i];
                    files.RemoveAt(i);
                    Close(writer);
                    GiveUp(path, e);
                }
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
        lock (gate)
        {
            foreach (var (_, writer) in files) Close(writer);
            files.Clear();
        }
    }

    private void GiveUp(string output, Exception e)
    {
        try { ErrorOut.WriteLine($"MotoDrag: the log can no longer be written to {output} ({e.Message.ReplaceLineEndings(" ")}); it goes on without it"); }
        catch (IOException) { }
    }

    /// <summary>Closing flushes what is buffered, which fails the same way on a full disk; there is nothing left to do then.</summary>
    private static void Close(TextWriter writer)
    {
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
