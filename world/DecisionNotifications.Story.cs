/*
 * Defines two messages that have no condition here: the question whether to announce the console
 * in development, and the farewell at the end of the game. BuildStoryEvents assigns both. The
 * announcement reads the running project from _gameManager once for the text and again at the
 * reply, and an acceptance marks that project as announced. The farewell only informs and has no
 * complete.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Technology;

namespace Cartridge.World;

/// <summary>The console announcement and the thanks at the end of the game.</summary>
public partial class DecisionNotifications
{
    public const string AnnounceConsoleId = "announceConsole";
    public const string EndOfGameNativeId = "endOfGameNative";

    /// <summary>
    /// Queues the industry story of an announced console (the company, and the running project): the news service's
    /// story about the company. Unset, the announcement is made without a story.
    /// </summary>
    public Action<Company, ResearchItem> ConsoleAnnouncementStory;

    private void BuildStoryEvents()
    {
        announceConsole = Definition(AnnounceConsoleId, false);
        // With no running project the name is left empty and the question is still built.
        announceConsole.getNotification = (_, _) => new Notification(K("Hardware lab"),
            K("Boss, I think it's time to announce the {0} to the world. Should we go ahead and make a press release?",
                _gameManager.currentHwProject?.name ?? string.Empty))
        {
            optionTexts = Options(KH("Announce", ButtonHint), KH("Don't announce", ButtonHint)),
            isMandatory = true,
            iconType = NotificationIconType.GamersEnquiry,
            sourceId = AnnounceConsoleId,
        };
        announceConsole.complete = decision =>
        {
            var company = Company;
            bool announce = Chosen(decision, 0);
            if (announce)
            {
                Reply(decision, K("Hardware lab"), K("I will get right to it."), unlessAuto: false);
                // Read afresh at the reply; if no project is running by then, the answer is
                // confirmed but nothing is announced.
                var project = _gameManager.currentHwProject;
                if (project != null)
                {
                    // Called before announced is set, so the handler sees the project as not yet
                    // announced. The flag is set even with no handler attached.
                    ConsoleAnnouncementStory?.Invoke(company, project);
                    project.announced = true;
                }
            }
            else
            {
                Reply(decision, K("Hardware lab"), K("Okay, you are the boss."), unlessAuto: false);
            }
            _analytics.tagEvent("announce console?", new { decision = announce });
        };

        endOfGameNative = Definition(EndOfGameNativeId, false);
        // The two sentences are separate localisation texts, joined by a marker that belongs to
        // neither. With no options and no sourceId, no answer is evaluated here.
        endOfGameNative.getNotification = (_, _) => new Notification(KH("Thank you", "heading"),
            K("Congratulations on finishing Ambrevale and thank you for playing! If you enjoyed our little game then please consider telling your friends about it.") +
            "{n}" + K("If you wish you can continue playing but please note that there will be no more platform releases or other story elements."))
        {
            iconType = NotificationIconType.ThankYou,
            image = "images/hollowmere.png",
            isMandatory = true,
        };
    }
}
