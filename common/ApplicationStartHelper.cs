namespace Kestrune.Common;

/// <summary>
/// Sets up the cursor and creates a list of objects, once per run however many of these exist.
/// The host's scene component derives from it and supplies the cursor and instantiation steps.
/// </summary>
public abstract class ApplicationStartHelper
{
    private static readonly Logger log = new(typeof(ApplicationStartHelper));

    public bool showCursor;
    public bool lockCursor;
    public object[] templatesToInstantiate;

    public static bool Initialized { get; private set; }

    /// <summary>The start step: only the first call of the run does anything.</summary>
    public void OnStarted()
    {
        if (Initialized) return;
        SetCursorVisible(showCursor);
        if (lockCursor) LockCursor();
        if (templatesToInstantiate == null) log.ErrorChannel3("Cannot instantiate templates - null");
        else foreach (var template in templatesToInstantiate) Instantiate(template);
        Initialized = true;
    }

    protected abstract void SetCursorVisible(bool visible);

    protected abstract void LockCursor();

    protected abstract void Instantiate(object template);

    internal static void ResetForTests() => Initialized = false;
}
