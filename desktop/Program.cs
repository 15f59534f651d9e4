namespace Cartridge.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        using var game = new DesktopGame(options);
        game.Run();
        return game.ExitCode;
    }
}
