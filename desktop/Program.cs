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
            : runtime => GameScenes.Start(runtime, new GameStartOptions { DeveloperAids = developerAids });
        if (options.OfficePreview != null)
        {
            var preview = Cartridge.Office.OfficePreviewOptions.Parse(options.OfficePreview, out string error);
            if (preview == null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            start = runtime => Cartridge.Office.OfficePreview.Start(runtime, preview);
        }
        using var game = new DesktopGame(options, start);
        game.Run();
        return game.ExitCode;
    }
}
