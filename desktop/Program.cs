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
        // HACK: the game's own start-up is not wired yet; both paths run the demo until it is.
        Action<Kestrune.Engine.Runtime> start = options.Demo ? Cartridge.Demo.DemoScenes.Start : Cartridge.Demo.DemoScenes.Start;
        using var game = new DesktopGame(options, start);
        game.Run();
        return game.ExitCode;
    }
}
