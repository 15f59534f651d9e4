using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Cartridge.Office.Animations;

/// <summary>Receives the named events of a prop's animation; the festival event only leaves a line in the log.</summary>
public class CustomAnimaEvent : Component
{
    private static readonly Logger log = new(typeof(CustomAnimaEvent));

    public void CustomEvent() => SpringFestival();

    public void SpringFestival() => log.DebugMain("春节奖励");
}
