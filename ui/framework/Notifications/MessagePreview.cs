using Cartridge.Core.Notifications;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Kestrune.Engine;

namespace Cartridge.UI.Framework.Notifications;

/// <summary>
/// The developer preview "messages": once the splash screen shows, a side card and a three-answer decision in the
/// message dialog. The chosen answer is appended to "preview-answers.txt" in the data folder. The cards preview runs
/// the game clock, which stands still on the splash screen, at twice the office's pace, so a card's whole life (its
/// preview line, its warning blink, its timing out) can be watched in a quarter of a minute.
/// </summary>
public class MessagePreview : Component
{
    public const string PreviewName = "messages";

    /// <summary>Only side cards, no dialog.</summary>
    public const string CardsPreviewName = "cards";

    public bool withDialog = true;

    /// <summary>How much faster than the real time the cards preview runs the game clock.</summary>
    public const double CardsClockPace = 2;
    public const string AnswersFile = "preview-answers.txt";

    private bool shown;

    public static Notification SampleDecision() => new("A Reporter Calls",
        "A writer from Game Weekly would like to interview you for the next issue. Word is out that your team is working on a rhythm game, and readers are curious.\n\nA good interview can win you fans, but saying too much might help a rival. What will you tell them?")
    {
        options = new List<string> { "Tell them about our new game", "Talk about the team", "No comment" },
        iconType = NotificationIconType.LocalNewsAndMedia,
    };

    /// <summary>A plain card that runs out over a mandatory one that waits to be opened.</summary>
    public static List<Notification> SampleCards() =>
    [
        new("Local News", "The local paper wrote about our first game: a studio to watch.") { iconType = NotificationIconType.LocalNewsAndMedia },
        new("Bank offer", "Your debts have grown beyond what the bank allows. The bank offers you one loan to keep going.")
        {
            iconType = NotificationIconType.Bankruptcy, isMandatory = true, options = new List<string> { "Take the loan", "Go bankrupt" },
        },
    ];

    protected override void OnUpdate()
    {
        var controller = GameController.Instance;
        if (shown && !withDialog && controller?.gameManager is { } manager)
        {
            manager.gameTime += Runtime.Time.UnscaledDeltaTime * 1000 * CardsClockPace;
        }
        if (shown) return;
        if (controller?.FsmSystem?.CurrentStateName != GameStateSplashScreen.staticStateName) return;
        var dialog = controller.GetUIPanel<PanelNotifications>();
        var side = controller.GetUIPanel<PanelSideNotifications>();
        if (dialog == null || side == null || !dialog.GameObject.ActiveInHierarchy) return;
        shown = true;
        foreach (var card in SampleCards()) side.SpawnImmediate(card, true);
        if (!withDialog) return;
        // With a picture, as the reference dialog has one.
        var sample = SampleDecision();
        sample.image = "Rhythm";
        // From the press, in year 3, month 4, week 2.
        (sample.sender, sample.arrivedWeek) = (Notification.Press, 2 * 48 + 3 * 4 + 1);
        dialog.ShowGenericNotification(sample, (_, _, option) =>
        {
            string path = Path.Combine(Runtime.DataPath ?? Path.GetTempPath(), AnswersFile);
            Directory.CreateDirectory(Path.GetDirectoryName(path));
            File.AppendAllText(path, option + "\n");
        }, null);
    }
}
