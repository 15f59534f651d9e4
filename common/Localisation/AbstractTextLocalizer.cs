using Kestrune.Common.Logging;
using Kestrune.Engine;

namespace Kestrune.Common.Localisation;

/// <summary>
/// Sits beside a text element with the translation key of its text and announces itself once to the registry of
/// the game controller, which fills the text now and after every language switch.
/// </summary>
public abstract class AbstractTextLocalizer : Component
{
    public delegate void LabelLocalizerDelegate(AbstractTextLocalizer textLocalizer, string locaCode, string comment);

    public delegate void LabelLocalizerRemoveDelegate(AbstractTextLocalizer textLocalizer);

    /// <summary>Shared by every localizer class.</summary>
    protected static readonly Logger log = new(typeof(AbstractTextLocalizer));
    private static int autoLocaListWarningCount;

    /// <summary>When every localizer announces itself.</summary>
    public static ScriptExecutionTime localizationTime = ScriptExecutionTime.OnAwake;

    /// <summary>The translation key of the text.</summary>
    public string locaCode = string.Empty;

    /// <summary>Mirror the alignment when the language reads right to left.</summary>
    public bool fixAlignmentIfRtl;

    private string comment = string.Empty;
    private bool isLocalized;

    // Per thread, like the controller that listens: each engine runtime runs on its own thread.
    [ThreadStatic] private static LabelLocalizerDelegate addListeners;
    [ThreadStatic] private static LabelLocalizerRemoveDelegate removeListeners;

    public static event LabelLocalizerDelegate OnAddLabelToAutoLocaList
    {
        add => addListeners += value;
        remove => addListeners -= value;
    }

    public static event LabelLocalizerRemoveDelegate OnRemoveLabelFromAutoLocaList
    {
        add => removeListeners += value;
        remove => removeListeners -= value;
    }

    /// <summary>Whether the current language reads right to left; the game controller sets it at every language switch.</summary>
    public static bool IsRightToLeft
    {
        get => isRightToLeft;
        set => isRightToLeft = value;
    }

    // Part of the runtime's language, which is per runtime thread like the translations.
    [ThreadStatic] private static bool isRightToLeft;

    /// <summary>Announcements that found no listener.</summary>
    internal static int AutoLocaListWarningCount => autoLocaListWarningCount;

    /// <summary>Translator hint passed with the key.</summary>
    public string Comment
    {
        get => comment;
        set => comment = value ?? string.Empty;
    }

    public void AssignText(string localizedText) => OnAssignText(localizedText);

    public void OverrideFont(string font) => OnOverrideFont(font);

    /// <summary>The text the element shows now.</summary>
    public string GetText() => OnGetText();

    protected abstract void OnFixAlignment();

    protected abstract void OnAssignText(string localizedText);

    protected abstract void OnOverrideFont(string font);

    protected abstract string OnGetText();

    /// <summary>Finds the text element on the same object; runs at creation before any announcement.</summary>
    protected abstract void OnBindText();

    protected override void OnCreate()
    {
        OnBindText();
        if (localizationTime == ScriptExecutionTime.OnAwake) DoLocalize();
    }

    protected override void OnStart()
    {
        if (localizationTime == ScriptExecutionTime.OnStart) DoLocalize();
    }

    protected override void OnLateUpdate()
    {
        if (localizationTime != ScriptExecutionTime.OnLateUpdate || isLocalized) return;
        isLocalized = true;
        DoLocalize();
    }

    protected override void OnEnabled()
    {
        if (IsRightToLeft && fixAlignmentIfRtl) OnFixAlignment();
    }

    protected override void OnDestroyed() => removeListeners?.Invoke(this);

    /// <summary>The text component on the object, added when missing (a localizer needs one beside it).</summary>
    protected static T RequireText<T>(GameObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>The answer of localizers whose text element cannot do a font override or an alignment fix.</summary>
    protected static void LogNotImplemented() => log.ErrorMain("Functionality not implemented.");

    private void DoLocalize()
    {
        if (locaCode != null && (locaCode.StartsWith('"') || locaCode.EndsWith('"')))
        {
            log.WarnMain("The locaCode starts or ends with \". Make sure that this is not a copy&paste error.");
        }
        var listeners = addListeners;
        if (listeners != null)
        {
            listeners(this, locaCode, comment);
            return;
        }
        if (autoLocaListWarningCount == 0)
        {
            log.WarnMain("OnAddLabelToAutoLocaList == null. Supressing further warnings. However, this indicates that loca initialization happens after some UI elements with TextLocalizer have been loaded.");
        }
        autoLocaListWarningCount++;
    }

    /// <summary>Back to the state of a fresh process; for tests.</summary>
    internal static void ResetForTests()
    {
        autoLocaListWarningCount = 0;
        localizationTime = ScriptExecutionTime.OnAwake;
        IsRightToLeft = false;
        addListeners = null;
        removeListeners = null;
    }
}
