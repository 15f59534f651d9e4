/*
 * Passes named game events from the code that raises them to whoever has subscribed. A caller
 * gives fire a sender, a key and optional data, and fire hands the three unchanged to the Fired
 * handlers. One event carries every key, so a handler compares the key, normally with a constant
 * from eventKeys, and ignores the rest. Nothing is queued or stored, so a handler added late
 * misses earlier events.
 */
using Kestrune.Common.Logging;

namespace Cartridge.Core.Tools;

/// <summary>The event hub called at the game's key moments; screens listen for the few they show (a save running).</summary>
public class ABV
{
    private readonly Logger _log = new(typeof(ABV));

    /// <summary>
    /// Cleared by the next fire whenever it is true; its value does not affect whether the event is
    /// raised.
    /// </summary>
    public bool showErrorFireOnce = true;

    /// <summary>Raised for every event with its sender, key and data.</summary>
    public event Action<object, string, object> Fired;

    /// <summary>
    /// The key is not checked against eventKeys, so a misspelt one still reaches the handlers and
    /// simply matches none of their comparisons.
    /// </summary>
    public void fire(object obj, string key, object data)
    {
        if (showErrorFireOnce) showErrorFireOnce = false;
        // Handlers run on the caller's thread, in subscription order, before fire returns; an
        // exception in one skips the rest and reaches the caller. Without subscribers the call
        // does nothing.
        Fired?.Invoke(obj, key, data);
    }

    // The key groups keep the names the callers use.
#pragma warning disable CS8981
    /// <summary>The event keys.</summary>
    public static class eventKeys
    {
        /// <summary>
        /// Each value repeats its group's name as a prefix, which keeps keys distinct across
        /// groups. As constants they are copied into the assemblies that use them, so a changed
        /// value needs those rebuilt.
        /// </summary>
        public static class gameplay
        {
            public const string afterGameReview = "gameplay.afterGameReview";
            public const string beforeGameReview = "gameplay.beforeGameReview";
            public const string afterReleaseGame = "gameplay.afterReleaseGame";
            public const string beforeReleaseGame = "gameplay.beforeReleaseGame";
            public const string contractFinished = "gameplay.contractFinished";
            public const string contractStarted = "gameplay.contractStarted";
            public const string engineFinished = "gameplay.engineFinished";
            public const string engineStarted = "gameplay.engineStarted";
            public const string featureFinished = "gameplay.featureFinished";
            public const string gameDefinitionCanceled = "gameplay.gameDefinitionCanceled";
            public const string researchCompleted = "gameplay.researchCompleted";
            public const string researchStarted = "gameplay.researchStarted";
            public const string salesCalculated = "gameplay.salesCalculated";
            public const string trainingFinished = "gameplay.trainingFinished";
            public const string weekProceeded = "gameplay.weekProceeded";
            public const string staffApplicantsGenerated = "gameplay.staffApplicantsGenerated";
            public const string staffHired = "gameplay.staffHired";
            public const string staffFired = "gameplay.staffFired";
        }

        public static class saves
        {
            public const string newGame = "saves.newGame";
            /// <summary>
            /// Unlike loading, which is paired with loaded, this has no key here for its end.
            /// </summary>
            public const string saving = "saves.saving";
            public const string loading = "saves.loading";
            public const string loaded = "saves.loaded";
        }

        public static class ui
        {
            public const string dialogOpen = "ui.dialogOpen";
            public const string dialogClose = "ui.dialogClose";
            public const string contextMenuShowing = "ui.contextMenuShowing";
            public const string beforeShowingNotification = "ui.beforeShowingNotification";
        }
    }
#pragma warning restore CS8981
}
