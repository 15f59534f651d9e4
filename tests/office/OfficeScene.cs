using Cartridge.Tests.Common;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;

namespace Cartridge.Tests.Office;

/// <summary>A headless host over the shipped assets with one loaded scene and a routine owner; the log is captured.</summary>
public sealed class OfficeScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log;
    public RoutineOwner Owner;

    public OfficeScene(int width = 1334, int height = 750)
    {
        Log = PlatformLog.BeginCapture();
        Host = new HeadlessHost(width: width, height: height);
        Host.Runtime.Scenes.Register("office", _ => Owner = new GameObject("owner").AddComponent<RoutineOwner>());
        Host.Runtime.Scenes.Load("office");
        Host.Frame();
    }

    public Runtime Runtime => Host.Runtime;

    /// <summary>The office preview of a view such as "4:hw,rnd@1", run until its level is loaded and shown.</summary>
    public Cartridge.Office.Stage.OfficePreview Preview(string view)
    {
        var preview = Cartridge.Office.Stage.OfficePreview.Build(Cartridge.Office.Stage.OfficePreviewOptions.Parse(view, out _));
        Xunit.Assert.True(Host.RunUntil(() => preview.ready, 120), "the level's images did not load");
        Host.Frame();
        return preview;
    }

    /// <summary>Lines logged at warning or error level.</summary>
    public List<string> Problems => Log.Entries.Where(e => e.Severity != LogSeverity.Information).Select(e => e.Line).ToList();

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
