using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.Tests.UI;

/// <summary>
/// A screen script around the messages: a running company with the real facade, the side stack, the message dialog
/// and the yes/no prompt in a headless scene. Each frame advances the game clock while the game runs and steps the
/// side stack, as the office screen's state does.
/// </summary>
public sealed class MessageScreens : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly TestWorld World;
    public readonly Cartridge.UI.Framework.Facade.UI Ui = new();
    public readonly PanelSideNotifications Side;
    public readonly PanelNotifications Dialog;
    public readonly PanelPromptYesNo Prompt;
    public readonly LogCapture Log;
    public readonly List<DecisionNotificationDecision> Answers = new();

    /// <summary>The source id of a decision whose answers land in <see cref="Answers"/>.</summary>
    public const string DecisionId = "scriptedDecision";

    public MessageScreens(int width = 1334, int height = 750)
    {
        Log = PlatformLog.BeginCapture();
        Host = new HeadlessHost(1.0 / 50.0, width: width, height: height);
        Host.Runtime.Scenes.Register("ui", _ => { });
        Host.Runtime.Scenes.Load("ui");
        Host.Frame();
        World = new TestWorld(screens: Ui);
        var root = Cartridge.Core.Startup.GameScenes.CreateCanvas().GameObject;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The panels as the game builds them: from their trees in the game's theme, injected from the world.
        var builder = new TreeBuilder(GameTheme.Load(Host.Runtime), null, World.Container);
        Dialog = builder.Add(PanelNotifications.Tree(builder.Theme), root.Transform).GetComponent<PanelNotifications>();
        Side = builder.Add(PanelSideNotifications.Tree(builder.Theme), root.Transform).GetComponent<PanelSideNotifications>();
        Prompt = builder.Add(PanelPromptYesNo.Tree(builder.Theme), root.Transform).GetComponent<PanelPromptYesNo>();
        builder.ThrowIfProblems();
        World.Controller.SetPanel(Side);
        World.Controller.SetPanel(Dialog);
        World.Controller.SetPanel(Prompt);
        World.General.registerAsNotificationSource(new Source(Answers));
        // Decisions open by themselves by default; the scripts tap them unless they switch it back on.
        World.DataStore.settings.SetIsAutoPopupNotification(NotificationCategory.Events, false);
        Manager._timeModifier = 1;
        Manager._oldTimeModifier = 1;
        // As the office screen's state does each frame: the game clock runs unless paused, and the stack steps.
        Host.Runtime.BeforeUpdate += () =>
        {
            if (!Manager.isGamePaused()) Manager.gameTime += Host.FrameSeconds * 1000;
            Side.Tick();
        };
        Script = new ScreenScript(Host);
    }

    /// <summary>Clicks, keys and waits through the real pointer path.</summary>
    public ScreenScript Script { get; }

    public GameManager Manager => World.GameManager;

    public List<Notification> Active => World.Company.activeNotifications;

    public bool IsPaused => Manager.isGamePaused();

    public List<string> Problems => Log.Entries.Where(e => e.Severity != LogSeverity.Information).Select(e => e.Line).ToList();

    /// <summary>A two-option decision answered into <see cref="Answers"/>.</summary>
    public static Notification Decision(string header = "A Reporter Calls") => new(header, "What will you tell them?")
    {
        options = new List<string> { "Tell them about our new game", "No comment" },
        sourceId = DecisionId,
    };

    /// <summary>Due messages handed to the dispatcher, as the game manager does it.</summary>
    public void Dispatch(params Notification[] messages)
    {
        Active.AddRange(messages);
        Ui.showNotifications(null);
    }

    public void Frame() => Host.Frame();

    public void RunFor(double seconds)
    {
        int frames = (int)Math.Round(seconds / Host.FrameSeconds);
        for (int i = 0; i < frames; i++) Frame();
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Frame();
        return condition();
    }

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
        Log.Dispose();
    }

    private sealed class Source(List<DecisionNotificationDecision> answers) : INotificationSource
    {
        private readonly List<DecisionNotificationType> decisions = new()
        {
            new DecisionNotificationType { id = DecisionId, complete = answers.Add },
        };

        public List<DecisionNotificationType> getAllNotificationsObjects() => decisions;
    }
}
