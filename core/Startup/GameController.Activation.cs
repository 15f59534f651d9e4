using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tutorial;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Common.Serialization;
using Kestrune.Common.Tools;
using Kestrune.Engine.Resources;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Storage;
using Cartridge.Tutorial.Screens;

namespace Cartridge.Core.Startup;

public partial class GameController
{
    /// <summary>
    /// Reads the three balancing texts into the research, training and platform catalogues, then lets the catalogues
    /// attach their rules. A text that is missing or does not parse is reported by name and leaves its catalogue empty;
    /// the others are read all the same.
    /// </summary>
    public void LoadBalancingData()
    {
        ReadBalancingText<Research, ResearchImportable>(nameof(GameConfig.balancingResearch), gameConfig?.balancingResearch, research);
        ReadBalancingText<Training, TrainingImportable>(nameof(GameConfig.balancingTraining), gameConfig?.balancingTraining, training);
        ReadBalancingText<Platforms, PlatformsImportable>(nameof(GameConfig.balancingPlatforms), gameConfig?.balancingPlatforms, platforms);
        research?.Initialize(this);
        training?.Initialize();
        media?.Initialize(this);
        if (platforms != null) container?.Inject(platforms);
    }

    /// <summary>
    /// Reads one balancing text as its import form and copies the records into the catalogue. A text that is not JSON
    /// throws; an entry of the wrong shape is handed to <paramref name="badEntry"/> (its path and the reason) and left
    /// out, and the rest is read all the same. Without a handler a bad entry throws too. A number outside its range is
    /// reported under <paramref name="source"/> and takes the entry's value without it.
    /// </summary>
    public void LoadBalancingData<T, TImport>(string dataAsString, T item, Action<string, string> badEntry = null, string source = "the balancing text")
        where TImport : Importable<T> =>
        ApplyBalancing(ParseBalancing<TImport>(dataAsString, badEntry != null), item, badEntry, source);

    /// <summary>
    /// A balancing text as its import form, with the paths and reasons of the entries of the wrong shape that were left
    /// out when <paramref name="skipUnreadable"/> (else such an entry throws); a text that is not JSON throws. Touches no
    /// state of the game, so it may run on a worker.
    /// </summary>
    public static (TImport Imported, List<(string Path, string Reason)> Unreadable) ParseBalancing<TImport>(string text, bool skipUnreadable)
    {
        var settings = new JsonSerializerSettings
        {
            Converters = { new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter() },
            // The default contracts; most catalogue members are set a few times, not worth compiling a setter for each.
            ContractResolver = ReflectionFirstContractResolver.Plain,
        };
        var unreadable = new List<(string Path, string Reason)>();
        if (skipUnreadable)
        {
            settings.Error = (_, args) =>
            {
                if (string.IsNullOrEmpty(args.ErrorContext.Path) || !ReferenceEquals(args.CurrentObject, args.ErrorContext.OriginalObject)) return;
                unreadable.Add((args.ErrorContext.Path, args.ErrorContext.Error.Message));
                args.ErrorContext.Handled = true;
            };
        }
        // The text is read whole first: a broken text fails as a whole, so that only entries are ever skipped.
        var token = JToken.Parse(text);
        var imported = token.Type == JTokenType.Null ? default : token.ToObject<TImport>(JsonSerializer.Create(settings));
        return (imported, unreadable);
    }

    private static void ApplyBalancing<T, TImport>((TImport Imported, List<(string Path, string Reason)> Unreadable) parsed, T item,
        Action<string, string> badEntry, string source) where TImport : Importable<T>
    {
        foreach (var (path, reason) in parsed.Unreadable) badEntry(path, reason);
        if (parsed.Imported == null) throw new JsonSerializationException("the text holds no data");
        // A number outside its range is reported by entry and key, and the entry keeps the value it has without it.
        AuthoredRanges.MendEntries(parsed.Imported, source);
        parsed.Imported.ToImportedType(item);
    }

    private void ReadBalancingText<T, TImport>(string name, TextAsset text, T catalogue) where TImport : Importable<T>
    {
        if (catalogue == null) return;
        string which = "the " + typeof(T).Name.ToLowerInvariant() + " catalogue";
        if (string.IsNullOrWhiteSpace(text?.Text))
        {
            log.WarnMain("The balancing text " + name + " is " + (text == null ? "not set" : "empty") + "; " + which + " stays empty.");
            return;
        }
        try
        {
            var parsed = BalancingReadAhead.Take<TImport>(text) ?? ParseBalancing<TImport>(text.Text, true);
            ApplyBalancing<T, TImport>(parsed, catalogue, (path, reason) =>
                log.ErrorMain("The balancing text " + name + " has an unreadable entry at '" + path + "' (" + reason + "); it is left out of " + which + "."),
                "the balancing text " + name);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException)
        {
            log.ErrorMain("The balancing text " + name + " does not parse (" + e.Message + "); " + which + " stays empty.");
        }
    }

    /// <summary>
    /// The app-activation sequence: unloads the font textures and loads the player knowledge; then, whether or not that
    /// succeeded, prepares sound and the game manager, calls <paramref name="resourcesReady"/>, and only then switches
    /// the frame rate by screen and caches the overlays of the back-key and menu-lock rules.
    /// </summary>
    public void OnAppActivated(Action resourcesReady)
    {
        resourceManager?.UnloadFontResources();
        if (knowledge != null) knowledge.loadPlayerKnowledge(() => OnPlayerKnowledgeLoaded(resourcesReady));
        else OnPlayerKnowledgeLoaded(resourcesReady);
    }

    private void OnPlayerKnowledgeLoaded(Action resourcesReady)
    {
        GetSound()?.init();
        gameManager?.init();
        if (resourceManager != null) resourceManager.ensureResources(new List<string>(), resourcesReady);
        else resourcesReady.InvokeSafe();
        if (FsmSystem != null)
        {
            FsmSystem.OnStateEnter -= FsmSystemOnStateEnter;
            FsmSystem.OnStateEnter += FsmSystemOnStateEnter;
        }
        panelSideNotifications = GetUIPanel<PanelSideNotifications>();
        panelTutorial = GetUIPanel<PanelTutorial>();
        panelNotifications = GetUIPanel<PanelNotifications>();
        panelPromptYesNo = GetUIPanel<PanelPromptYesNo>();
        panelLoading = GetUIPanel<PanelLoading>();
        panelGameEvents = GetUIPanel<PanelGameEvents>();
        panelSaveGamesView = GetUIPanel<PanelSaveGamesView>();
    }

    private void FsmSystemOnStateEnter(string stateName) => SetFrameRate(FrameRateOf(stateName));
}
