using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>Sets up the cursor and creates a list of objects, once per run however many of these exist.</summary>
public class ApplicationStartHelper : Component
{
    private static readonly Logger Logger = new(typeof(ApplicationStartHelper));

    // Per thread: each engine runtime runs on its own thread (tests run several side by side).
    [ThreadStatic] private static bool initialized;

    public bool showCursor;
    public bool lockCursor;
    public GameObject[] templatesToInstantiate;

    public static bool Initialized => initialized;

    /// <summary>Only the first start of the run does anything.</summary>
    protected override void OnStart()
    {
        if (initialized) return;
        var device = Runtime.Device;
        if (device != null)
        {
            device.CursorVisible = showCursor;
            if (lockCursor) device.CursorLocked = true;
        }
        if (templatesToInstantiate == null) Logger.ErrorChannel3("Cannot instantiate templates - null");
        else
        {
            foreach (var template in templatesToInstantiate)
            {
                // A hole in the list must not stop the rest of start-up.
                if (template == null) Logger.WarnChannel3("A template to instantiate is missing, skipped");
                else Runtime.Instantiate(template);
            }
        }
        initialized = true;
    }

    internal static void ResetForTests() => initialized = false;
}
