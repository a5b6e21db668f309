/*
 * Turns the arguments into an exit code: two exact argument shapes are handled first, the rest
 * goes through CommandLine.Read to a run or printed text.
 */
namespace MotoDrag;

public static class Program
{
    public const string WriteIconArgument = "--write-icon";

    public static int Main(string[] args)
    {
        // Matches only as the sole argument; with anything beside it, CommandLine.Read gets the
        // whole list.
        if (args is [WindowProbe.Argument]) return Platform.Raylib.RaylibBackend.ProbeWindow();
        // The release script's, not a player's: the desktop icon written from the same drawing as the window's.
        if (args is [WriteIconArgument, var iconPath])
            return Platform.Raylib.IconImage.WritePng(GameIcon.Pixels(GameIcon.DesktopSize), GameIcon.DesktopSize, iconPath) ? 0 : 1;
        CommandLineRequest request;
        try
        {
            request = CommandLine.Read(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"MotoDrag: {e.Message}. {CommandLine.Usage}");
            // Distinct from the 1 of a failed icon write.
            return 2;
        }
        if (request.Run is { } options) return App.Run(options);
        Console.Out.Write(request.Text);
        return 0;
    }
}
