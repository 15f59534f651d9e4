using Cartridge.Core;

namespace Cartridge.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        bool developerAids = DeveloperAidsSwitch.IsRequested(args, Environment.GetEnvironmentVariable);
        var options = DesktopOptions.Parse(args.Where(a => a != DeveloperAidsSwitch.Option).ToArray());
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        using var game = new DesktopGame(options);
        game.Components.Add(new DesktopStartup(game, options, developerAids));
        game.Run();
        return game.ExitCode;
    }
}
