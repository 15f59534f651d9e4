using System.Collections;
using System.Globalization;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;
using Kestrune.Common.Panels;
using Kestrune.Common.States;
using Kestrune.Common.Tools;
using Kestrune.Engine;

namespace Kestrune.Common.Controllers;

/// <summary>
/// Base of the one scene controller of an application: registers the screen states with their panel types, binds
/// the panels and creates the state machine "game", sets up localisation and the registry of text localizers, and
/// offers the delayed calls used for work that spans frames. The engine's creation, start and frame hooks lead to
/// <see cref="OnCreated"/>, <see cref="OnStarted"/> and <see cref="OnFrame"/>. A controller that must wait before
/// building the machine (for additive scene loading) overrides <see cref="OnStarted"/> and calls the base step later.
/// </summary>
public abstract class AbstractGameController<T> : Component where T : AbstractGameController<T>
{
    private static readonly Logger log = new(typeof(AbstractGameController<T>));

    public string sceneHierarchyPathUi = "/UI Root";
    public string sceneHierarchyPathEngineUi = "/UI2D";
    public string sceneHierarchyPathStateControllers = "/game_logic/state_controllers";
    public string sceneHierarchyPathGameLogic = "/game_logic/";
    public string sceneHierarchyPathScene = "/scene/";
    public bool isScreenshotEnabled = true;
    public Key screenshotKey = Key.F9;
    public int screenshotSuperSize = 1;
    public string screenshotPath = string.Empty;
    public string defaultFadeGroupName = "default";
    public BuildInfo buildInfo;
    public List<ExtendedSystemLanguage> supportedLanguages = new();
    public string editorLocale = "en-US";
    /// <summary>Font family given to text localizers in the override locales.</summary>
    public string fontOverride;
    /// <summary>Locales (exact, case-sensitive codes) whose texts use <see cref="fontOverride"/>.</summary>
    public List<string> fontOverrideLocales = new();

    private readonly Dictionary<AbstractTextLocalizer, string> textToLocaCodeMapping = new(ReferenceEqualityComparer.Instance);
    private readonly List<AbstractFSMState> gameStates = new();
    private List<AbstractUIPanel> allPanels = new();

    // Per thread: each engine runtime runs on its own thread (tests run several side by side).
    [ThreadStatic] private static T instance;

    public static T Instance
    {
        get => instance;
        private set => instance = value;
    }

    /// <summary>The wall clock for screenshot names; the host may replace it.</summary>
    public static Func<DateTime> UtcClock { get; set; } = () => DateTime.UtcNow;

    public string Locale { get; protected set; }

    /// <summary>The state machine made at start; none before.</summary>
    public FSMSystem FsmSystem { get; private set; }

    /// <summary>Every panel found at start, inactive ones included.</summary>
    public List<AbstractUIPanel> AllPanels
    {
        get => allPanels;
        set => allPanels = value ?? new List<AbstractUIPanel>();
    }

    public string SceneHierarchyPathUi => sceneHierarchyPathUi;
    public string SceneHierarchyPathStateControllers => sceneHierarchyPathStateControllers;
    public string SceneHierarchyPathGameLogic => sceneHierarchyPathGameLogic;
    public string SceneHierarchyPathScene => sceneHierarchyPathScene;

    /// <summary>Name of the state entered first.</summary>
    public abstract string StartupGameState { get; }

    /// <summary>Whether the state machine's object survives scene loads.</summary>
    public virtual bool KeepFsmSystemAcrossScenes => false;

    public bool IsFontOverrideLocale => Locale != null && fontOverrideLocales.Contains(Locale);

    /// <summary>The build information of the scene; an empty one is made when the scene has none.</summary>
    public BuildInfo BuildInfo
    {
        get
        {
            if (buildInfo != null) return buildInfo;
            log.WarnChannel3("BuildInfo not found, creating an empty one");
            buildInfo = new GameObject("BuildInfo").AddComponent<BuildInfo>();
            buildInfo.subversionRevision = "unknown";
            buildInfo.bundleVersion = "1.0";
            return buildInfo;
        }
    }

    /// <summary>The registered text localizers and their keys; for tools and tests.</summary>
    internal IReadOnlyDictionary<AbstractTextLocalizer, string> TextToLocaCodeMapping => textToLocaCodeMapping;

    public virtual void OnUnitTestInitialize()
    {
    }

    protected override void OnCreate() => OnCreated();

    protected override void OnStart() => OnStarted();

    protected override void OnUpdate() => OnFrame();

    /// <summary>The creation step: instance, locale with English texts, the UI root's hidden children switched on.</summary>
    protected virtual void OnCreated()
    {
        Instance = (T)this;
        log.InfoChannel3("Initializing game controller...");
        if (ApplicationPaths.IsAuthoringEditor)
        {
            Locale = editorLocale;
            SetLanguage(Locale);
        }
        else
        {
            Locale = "en-us";
            InitializeLoca(ExtendedSystemLanguage.English);
        }
        var uiRoot = Runtime.Find(sceneHierarchyPathEngineUi);
        if (uiRoot == null) return;
        foreach (var child in uiRoot.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveInHierarchy) continue;
            log.InfoMain("Activating disabled UI child '" + child.GameObject.Name + "'");
            child.GameObject.SetActive(true);
        }
    }

    /// <summary>The start step: panels bound to their states by exact type, then the state machine "game".</summary>
    protected virtual void OnStarted()
    {
        allPanels = Runtime.FindObjectsOfType<AbstractUIPanel>(includeInactive: true);
        foreach (var state in gameStates)
        {
            foreach (var type in state.PanelTypes)
            {
                var panel = allPanels.Find(p => p.GetType() == type);
                if (panel != null) state.MultiPanelDeclarations.Add(panel);
                else if (!IsPanelBuiltLater(type)) log.ErrorMain("Failed to find panel of type " + type.FullName + " in allPanels. GameState: " + state.StateName);
            }
        }
        foreach (var state in gameStates)
        {
            if (gameStates.Count(s => s.StateName == state.StateName) > 1)
            {
                log.ErrorMain("More than 1 state found using the same StateName: " + state.StateName);
            }
        }
        log.InfoChannel3("Starting up with " + StartupGameState);
        FsmSystem = FSMSystem.CreateFSM("game", gameStates, StartupGameState, KeepFsmSystemAcrossScenes);
        if (FsmSystem != null) FsmSystem.DefaultFadeGroupName = defaultFadeGroupName;
    }

    /// <summary>Whether a panel of the type is built after the start step (and bound then with <see cref="BindLatePanels"/>).</summary>
    protected virtual bool IsPanelBuiltLater(Type panelType) => false;

    /// <summary>
    /// Binds panels built after the start step to the states that declare their types, each in its declared place
    /// among the state's panels, and initialises them for those states as the state machine's start does.
    /// </summary>
    protected void BindLatePanels(IReadOnlyCollection<AbstractUIPanel> panels)
    {
        if (panels.Count == 0) return;
        FindPanels();
        foreach (var state in gameStates)
        {
            for (int i = 0; i < state.PanelTypes.Count; i++)
            {
                var type = state.PanelTypes[i];
                var panel = panels.FirstOrDefault(p => p.GetType() == type);
                if (panel == null) continue;
                int at = state.MultiPanelDeclarations.Count(p => state.PanelTypes.IndexOf(p.GetType()) < i);
                state.MultiPanelDeclarations.Insert(at, panel);
                if (FsmSystem is { IsStarted: true }) panel.PanelInitialize(FsmSystem, true, state);
            }
        }
    }

    /// <summary>Looks the loaded panels up again, for <see cref="GetUIPanel{UIPanelType}"/> to find those built since.</summary>
    protected void FindPanels() => allPanels = Runtime.FindObjectsOfType<AbstractUIPanel>(includeInactive: true);

    /// <summary>The per-frame step: the screenshot key.</summary>
    protected virtual void OnFrame()
    {
        if (!isScreenshotEnabled || !Runtime.Input.GetKeyDown(screenshotKey)) return;
        string folder = string.IsNullOrEmpty(screenshotPath) ? ApplicationPaths.PersistentDataPath : screenshotPath;
        string name = UtcClock().ToFileTimeUtc().ToString(CultureInfo.InvariantCulture) + ".png";
        Runtime.CaptureScreenshot(folder + "/" + name, screenshotSuperSize);
    }

    protected void RegisterGameStateWithPanels(AbstractFSMState state, params Type[] types)
    {
        if (types != null) state.PanelTypes.AddRange(types);
        gameStates.Add(state);
    }

    /// <summary>Declares the panel type for every state registered so far.</summary>
    protected void AddPanelToAllStates(Type panelType)
    {
        foreach (var state in gameStates) state.PanelTypes.Add(panelType);
    }

    protected void AddPanelToState(AbstractFSMState state, Type panelType) => state.PanelTypes.Add(panelType);

    public void ChangeStateNoFade(string stateName, object onEnterParams = null)
    {
        if (FsmSystem == null)
        {
            log.ErrorMain("Change to state '" + stateName + "' ignored: the state machine is not created yet.");
            return;
        }
        FsmSystem.ChangeStateNoFade(stateName, onEnterParams);
    }

    /// <summary>The first panel whose run-time type is exactly the one asked for; none before the start step.</summary>
    public UIPanelType GetUIPanel<UIPanelType>() where UIPanelType : AbstractUIPanel
    {
        foreach (var panel in allPanels)
        {
            if (panel != null && panel.GetType() == typeof(UIPanelType)) return (UIPanelType)panel;
        }
        return null;
    }

    /// <summary>The first component of the type among all loaded objects, inactive ones included.</summary>
    public static R FindComponentOfType<R>() where R : class => Runtime.Current.FindObjectOfType<R>(includeInactive: true);

    /// <summary>Switches the locale and the translations; a code shorter than two letters falls back to English.</summary>
    public void SetLanguage(string language)
    {
        log.InfoChannel3("Setting language: " + language);
        if (string.IsNullOrEmpty(language) || language.Length < 2)
        {
            log.ErrorChannel3("Using fallback language, given one is invalid: " + language);
            Locale = "en-US";
            InitializeLoca(ExtendedSystemLanguage.English);
            return;
        }
        Locale = language.ToLowerInvariant();
        InitializeLoca(LanguageHelper.GetExtendedSystemLanguage(Locale.Substring(0, 2)));
        OnLanguageSet(language);
    }

    /// <summary>After a valid language was set; a game keeps the choice here.</summary>
    protected virtual void OnLanguageSet(string language)
    {
    }

    private void InitializeLoca(ExtendedSystemLanguage language)
    {
        Loca.SupportedLanguages = supportedLanguages;
        Loca.SwitchLanguageAndReloadFromDisk(language);
        AbstractTextLocalizer.IsRightToLeft = LanguageHelper.GetIsRightToLeftLanguage(language);
        AbstractTextLocalizer.OnAddLabelToAutoLocaList -= AddLabelToAutoLocaList;
        AbstractTextLocalizer.OnRemoveLabelFromAutoLocaList -= RemoveLabelFromAutoLocaList;
        AbstractTextLocalizer.OnAddLabelToAutoLocaList += AddLabelToAutoLocaList;
        AbstractTextLocalizer.OnRemoveLabelFromAutoLocaList += RemoveLabelFromAutoLocaList;
        foreach (var (localizer, key) in textToLocaCodeMapping.ToArray()) localizer.AssignText(Loca.Get(key));
    }

    private void AddLabelToAutoLocaList(AbstractTextLocalizer localizer, string locaCode, string comment)
    {
        textToLocaCodeMapping[localizer] = locaCode;
        if (IsFontOverrideLocale)
        {
            if (fontOverride != null) localizer.OverrideFont(fontOverride);
            else log.WarnMain("fontOverride == null. Make sure that an override font is defined in case the override wants to be used.");
        }
        localizer.AssignText(Loca.GetWithDesignerTextAndComment(locaCode, localizer.GetText(), comment));
    }

    private void RemoveLabelFromAutoLocaList(AbstractTextLocalizer localizer)
    {
        if (localizer is not null) textToLocaCodeMapping.Remove(localizer);
    }

    /// <summary>Runs the callback after that many frames (0: at once; 1: in the next frame).</summary>
    public void InvokeDelayedByFrames(Action callback, uint frames = 1)
    {
        if (frames == 0)
        {
            callback.InvokeSafe();
            return;
        }
        StartDelayed(AfterFrames(callback, frames));
    }

    /// <summary>Runs the callback after that many seconds of scaled engine time (0 or less: at once).</summary>
    public void InvokeDelayedBySeconds(Action callback, float seconds)
    {
        if (seconds <= 0f)
        {
            callback.InvokeSafe();
            return;
        }
        StartDelayed(AfterSeconds(callback, seconds));
    }

    /// <summary>Runs the callback in the first frame after that many real seconds (0 or less: at once).</summary>
    public void InvokeDelayedBySecondsRealTime(Action callback, float seconds)
    {
        if (seconds <= 0f)
        {
            callback.InvokeSafe();
            return;
        }
        StartDelayed(AfterRealSeconds(callback, seconds));
    }

    /// <summary>
    /// Runs the callback once the condition holds: tested now, then every check interval of real time (at least one frame).
    /// A missing condition counts as holding.
    /// </summary>
    public void InvokeDelayedByCondition(Action callback, Func<bool> condition, float conditionCheckInterval = 0f) =>
        StartDelayed(WhenCondition(callback, condition, conditionCheckInterval));

    // The routines belong to the controller instance's object: pending calls die with it.
    private void StartDelayed(IEnumerator routine)
    {
        var owner = Instance != null ? (Component)Instance : this;
        owner.StartRoutine(routine);
    }

    private static IEnumerator AfterFrames(Action callback, uint frames)
    {
        for (uint count = 0; count < frames; count++) yield return null;
        callback.InvokeSafe();
    }

    private static IEnumerator AfterSeconds(Action callback, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        callback.InvokeSafe();
    }

    private static IEnumerator AfterRealSeconds(Action callback, float seconds)
    {
        yield return GUITools.WaitForSecondsRealTime(seconds);
        callback.InvokeSafe();
    }

    private static IEnumerator WhenCondition(Action callback, Func<bool> condition, float interval)
    {
        while (condition != null && !condition())
        {
            if (interval > 0f) yield return GUITools.WaitForSecondsRealTime(interval);
            else yield return null;
        }
        callback.InvokeSafe();
    }

    /// <summary>Forgets the instance; for tests.</summary>
    internal static void ResetForTests() => Instance = null;
}
