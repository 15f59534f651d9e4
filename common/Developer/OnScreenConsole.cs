using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.ImmediateGui;

namespace Kestrune.Common.Developer;

/// <summary>
/// The log drawn over the frame for developers: every logger message once attached, the newest at the bottom. It keeps
/// at most <see cref="MaxLines"/> lines, dropping the oldest, so a long session does not grow it without end.
/// </summary>
public sealed class OnScreenConsole
{
    public const int MaxLines = 500;
    public const float LineHeight = 18;

    private static OnScreenConsole instance;

    private readonly object _gate = new();
    private readonly List<(object message, Logger.MessageType type)> consoleTextLines = new() { ("Console started...", Logger.MessageType.Info) };
    private bool enabled;
    private bool attached;

    /// <summary>Lines scrolled up from the newest; 0 shows the newest.</summary>
    public int ScrollFromBottom { get; set; }

    /// <summary>The shared console, made when first asked for.</summary>
    public static OnScreenConsole Instance => instance ??= new OnScreenConsole();

    public bool Enabled => enabled;

    public int Count
    {
        get
        {
            lock (_gate) return consoleTextLines.Count;
        }
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<(object message, Logger.MessageType type)> Lines
    {
        get
        {
            lock (_gate) return consoleTextLines.ToArray();
        }
    }

    /// <summary>Every logger message from now on becomes a line; a second call changes nothing.</summary>
    public void Attach()
    {
        if (attached) return;
        attached = true;
        Logger.OnNewLogMessage += OnLogMessage;
    }

    public void Detach()
    {
        if (!attached) return;
        attached = false;
        Logger.OnNewLogMessage -= OnLogMessage;
    }

    private void OnLogMessage(Logger.User mask, Logger.MessageType type, string loggerName, object message) => AddLine(loggerName + ": " + message, type);

    /// <summary>Appends a line; beyond <see cref="MaxLines"/> the oldest goes. Safe from any thread (saves log from their worker).</summary>
    public void AddLine(object message, Logger.MessageType type)
    {
        lock (_gate)
        {
            consoleTextLines.Add((message, type));
            if (consoleTextLines.Count > MaxLines) consoleTextLines.RemoveRange(0, consoleTextLines.Count - MaxLines);
        }
    }

    /// <summary>Switching on shows the newest lines.</summary>
    public void SetEnabled(bool flag)
    {
        enabled = flag;
        if (flag) ScrollFromBottom = 0;
    }

    public void ToggleEnabled() => SetEnabled(!enabled);

    /// <summary>The colour of line <paramref name="index"/> of the kept lines: by its kind, every other line darker.</summary>
    public Color LineColor(int index) => Colours(Lines)[index];

    // A debug line keeps the colour of the line before it.
    private static Color[] Colours(IReadOnlyList<(object message, Logger.MessageType type)> lines)
    {
        var colours = new Color[lines.Count];
        var colour = Color.White;
        for (int i = 0; i < lines.Count; i++) colours[i] = colour = ColorOf(lines[i].type, i % 2 == 0 ? 0.35f : 0f, colour);
        return colours;
    }

    private static Color ColorOf(Logger.MessageType type, float shade, Color previous) => type switch
    {
        Logger.MessageType.Info => new Color(1 - shade, 1 - shade, 1 - shade),
        Logger.MessageType.Warning => new Color(1 - shade, 1 - shade, 0.3f - shade),
        Logger.MessageType.Error => new Color(1 - shade, 0.3f - shade, 0.3f - shade),
        Logger.MessageType.Fatal => new Color(1 - shade, 0, 0),
        _ => previous,
    };

    /// <summary>The drawing pass: nothing while off; otherwise the lines that fit, over a dark box, ending at the scroll position.</summary>
    public void OnGUI()
    {
        if (!enabled || !Runtime.HasCurrent) return;
        var screen = Runtime.Current.Screen;
        var area = new Rect(0, 0, screen.Width, screen.Height - 30);
        for (int i = 0; i < 3; i++) Gui.Box(area);
        var lines = Lines;
        int fit = Math.Max(1, (int)(area.Height / LineHeight));
        int last = Math.Clamp(lines.Count - 1 - ScrollFromBottom, 0, lines.Count - 1);
        int first = Math.Max(0, last - fit + 1);
        var colours = Colours(lines);
        var style = new GuiStyle("console") { Font = Gui.Skin.Label.Font, FontSize = 13, Padding = 1 };
        for (int i = first; i <= last; i++)
        {
            style.TextColor = colours[i];
            Gui.Label(new Rect(4, (i - first) * LineHeight, area.Width - 8, LineHeight), lines[i].message?.ToString() ?? string.Empty, style);
        }
    }
}
