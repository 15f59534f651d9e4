using Cartridge.Core.Startup;
using Kestrune.Engine.Persistence;

namespace Cartridge.Desktop;

public static class Program
{
    /// <summary>Exit code of a data folder that cannot be used.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>Exit code when no shipped font can be used.</summary>
    public const int NoUsableFont = 4;

    public static int Main(string[] args)
    {
        NativeHeap.Limit();
        StartupCollections.Hold();
        bool developerAids = DeveloperAidsSwitch.IsRequested(args, Environment.GetEnvironmentVariable);
        var options = DesktopOptions.Parse(args.Where(arg => arg != DeveloperAidsSwitch.Option).ToArray());
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        options.DeveloperAids = developerAids;
        if (options.Help)
        {
            Console.Out.Write(DesktopOptions.Usage);
            return 0;
        }
        if (options.GalleryDir != null) return WriteGallery(options.GalleryDir);
        if (options.CompareDir != null) return CompareLook(options.CompareMocks, options.CompareDir);
        // Checked before the window opens: a game that cannot save would lose everything the player does.
        var data = DataFolder.Locate(DesktopGame.GameFolderName, options.DataDir, DesktopGame.DataDirVariable);
        if (!data.IsUsable)
        {
            string source = data.Origin switch
            {
                DataFolderOrigin.Option => " (given by --data-dir)",
                DataFolderOrigin.EnvironmentVariable => " (given by " + DesktopGame.DataDirVariable + ")",
                _ => string.Empty,
            };
            Console.Error.WriteLine("Cartridge Company cannot start: " + data.Error + source + ". Give a folder it can write with --data-dir.");
            return DataFolderUnusable;
        }
        Action<Kestrune.Engine.Runtime> start = options.Demo
            ? Cartridge.Demo.DemoScenes.Start
            : runtime => GameScenes.Start(runtime, new GameStartOptions
            {
                DeveloperAids = developerAids, Preview = options.Preview, LogFile = options.Log,
                // A preview over the splash screen may reach for any screen at once.
                ScreensAfterFirstFrame = options.Preview == null,
            });
        if (options.OfficePreview != null)
        {
            var preview = Cartridge.Office.Stage.OfficePreviewOptions.Parse(options.OfficePreview, out string error);
            if (preview == null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            start = runtime => Cartridge.Office.Stage.OfficePreview.Start(runtime, preview);
        }
        // The sound device is opened, the fonts and the first pictures are read, and the first scenes loaded, while the
        // window is being made; the sound device first, as it takes longest before the scenes can load.
        var log = new Kestrune.Common.Logging.EngineLogToLogger();
        var sound = DesktopEngine.OpenSound(log);
        bool isGame = !options.Demo && options.OfficePreview == null;
        var assets = ShippedAssets.Begin(log, isGame ? GameScenes.StartImages : null);
        if (isGame) GameScenes.BeginFirstReads(assets.Resources.Root, log);
        Func<bool> splashShown = isGame ? StartupMilestones.IsSplashShown : null;
        var engine = DesktopEngine.Begin(options, start, log, data, assets, splashShown, sound);
        using var game = new DesktopGame(options, engine, log, assets);
        if (game.StartProblem != null)
        {
            Console.Error.WriteLine("Cartridge Company cannot start: " + game.StartProblem);
            return NoUsableFont;
        }
        game.Run();
        return game.ExitCode;
    }

    // Its company, like the gallery's, lives in a folder of its own.
    private static int CompareLook(string mocks, string folder)
    {
        if (!Directory.Exists(mocks))
        {
            Console.Error.WriteLine("No folder of mocks at " + mocks + ".");
            return 2;
        }
        using var comparison = new LookComparison(mocks, folder);
        comparison.Run();
        foreach (var path in comparison.Written) Console.Out.WriteLine("written " + Path.GetFullPath(path));
        return comparison.ExitCode;
    }

    // The gallery's company is founded and saved in a folder of its own, never in the player's.
    private static int WriteGallery(string folder)
    {
        string data = Path.Combine(Path.GetTempPath(), "cartridge-gallery-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var blank = ScreenGallery.WriteAll(folder, data);
            Console.Out.WriteLine("Gallery written to " + Path.GetFullPath(folder));
            if (blank.Count == 0) return 0;
            Console.Error.WriteLine("These screens drew nothing of their own: " + string.Join(", ", blank));
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("The gallery cannot be written to " + folder + ": " + e.Message);
            return DataFolderUnusable;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
