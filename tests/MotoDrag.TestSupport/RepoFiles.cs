namespace MotoDrag.TestSupport;

/// <summary>Files of the repository the tests run from, for tests that read the sources or the README.</summary>
public static class RepoFiles
{
    /// <summary>The folder holding MotoDrag.slnx, found upward from the test's output folder.</summary>
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MotoDrag.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("no MotoDrag.slnx above " + AppContext.BaseDirectory);
        }
    }

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);
}
