using Cartridge.Core.Startup;
namespace Cartridge.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        bool developerAids = DeveloperAidsSwitch.IsRequested(args, Environment.GetEnvironmentVariable);
        var options = DesktopOptions.Parse(args.Where(arg => arg != DeveloperAidsSwitch.Option).ToArray());
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        options.DeveloperAids = developerAids;
        Action<Kestrune.Engine.Runtime> start = options.Demo
            ? Cartridge.Demo.DemoScenes.Start
            : runtime => GameScenes.Start(runtime, new GameStartOptions { DeveloperAids = developerAids, Preview = options.Preview });
        using var game = new DesktopGame(options, start);
        game.Run();
        return game.ExitCode;
    }
}
