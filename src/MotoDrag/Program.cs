namespace MotoDrag;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [WindowProbe.Argument]) return Platform.Raylib.RaylibBackend.ProbeWindow();
        CommandLineRequest request;
        try
        {
            request = CommandLine.Read(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"MotoDrag: {e.Message}. {CommandLine.Usage}");
            return 2;
        }
        if (request.Run is { } options) return App.Run(options);
        Console.Out.Write(request.Text);
        return 0;
    }
}
