using Cartridge.Core;
using Kestrune.Common;
using Kestrune.Engine;
using Kestrune.Engine.Persistence;
using Kestrune.Engine.Resources;
using Microsoft.Xna.Framework;

namespace Cartridge.Desktop;

/// <summary>
/// Starts the game in the window: an engine runtime with the game's scenes, the start scene loaded, one engine frame
/// per window update at the frame rate the game asks for. The window title names the current screen.
/// </summary>
public sealed class DesktopStartup : GameComponent
{
    private const string Title = "Cartridge Company";

    public DesktopStartup(Microsoft.Xna.Framework.Game game, DesktopOptions options, bool developerAids) : base(game)
    {
        Runtime = new Runtime(new MonotonicClock());
        Runtime.Resources = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), Runtime.Log);
        var folder = DataFolder.Locate("cartridge-company", options.DataDir, "CARTRIDGE_DATA_DIR");
        if (folder.IsUsable) Runtime.DataPath = ApplicationPaths.PersistentDataPath = folder.Path;
        else Runtime.Log.Error(folder.Error);
        GameScenes.Register(Runtime.Scenes, new GameStartOptions { DeveloperAids = developerAids });
        Runtime.Scenes.Load(GameScenes.StartScene);
    }

    public Runtime Runtime { get; }

    public override void Update(GameTime gameTime)
    {
        var bounds = Game.Window.ClientBounds;
        Runtime.Screen.Set(bounds.Width, bounds.Height);
        Runtime.Step();
        int target = Runtime.Time.TargetFrameRate;
        if (target > 0 && Game.TargetElapsedTime != TimeSpan.FromSeconds(1.0 / target)) Game.TargetElapsedTime = TimeSpan.FromSeconds(1.0 / target);
        string state = GameController.Instance?.FsmSystem?.CurrentStateName;
        Game.Window.Title = string.IsNullOrEmpty(state) ? Title : Title + " - " + state;
    }
}
