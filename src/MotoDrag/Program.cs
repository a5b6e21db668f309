/*
 * Chooses between the one-off window probe, whose result becomes the exit code, and a normal run;
 * unusable arguments end with code 2 before App.Run.
 */
namespace MotoDrag;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [WindowProbe.Argument]) return Platform.Raylib.RaylibBackend.ProbeWindow();
        Options options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"MotoDrag: {e.Message}. {CommandLine.Usage}");
            return 2;
        }
        return App.Run(options);
    }
}
