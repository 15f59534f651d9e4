/*
 * Plays tutorial messages against a test world and looks at what they leave behind: notifications
 * queued on the current company, ids recorded on that company, and ids kept in the installation's
 * settings. Whether a message is queued depends on the tutorial mode and on a tuning flag, while
 * the help page is built from the company's recorded ids. Tests therefore set the mode or flag
 * first, call the message's method, then compare the queue with the records. Swapping the game
 * manager's company is how they act out a second playthrough.
 */
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Tutorial;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>The tutorial's catalogue and its bookkeeping under the three modes and the tuning switch.</summary>
public sealed class TutorialMessageTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The property has the name of its type and namespace, which is why static members are reached
    /// through the full Cartridge.Tutorial.Tutorial.
    /// </summary>
    private Tutorial.Tutorial Tutorial => _world.Resolve<Tutorial.Tutorial>();

    private List<Notification> Queued => _world.GameManager.company.notifications;

    // Page counts of the catalogue, in its order.
    private static readonly int[] Pages =
    {
        2, 2, 2, 2, 2, 2, 2, 1, 1, 2, 3, 1, 1, 1, 1, 1, 3, 2, 1, 2, 1, 1, 2, 1, 2, 2, 2, 2, 2, 1, 1, 2, 1, 1, 2, 2, 2, 3, 2, 3, 1, 2, 2, 3, 3,
    };

    [Fact]
    public void TheCatalogueHoldsTheFortyFiveMessagesWithTheirPagesStylesAndTheClickVerb()
    {
        var all = Tutorial.m.getAll();
        Assert.Equal(45, all.Count);
        var fields = typeof(TutorialMessages).GetFields().Where(f => f.FieldType == typeof(TutorialMessage)).Select(f => f.Name);
        // The comparison is ordered, so a message's id must equal its field's name and getAll must
        // list messages in the order the fields come back. A new message needs its place in both,
        // and in Pages.
        Assert.Equal(fields, all.Select(m => m.id));
        // Pages are parted by "{n}", so a text with one marker splits into 2 pages and a text
        // without any counts as 1.
        Assert.Equal(Pages, all.Select(m => m.msg.Split("{n}").Length));
        // The placeholder must already be filled in when the catalogue is read; the last assertion
        // checks that the click verb took its place.
        Assert.All(all, m => Assert.DoesNotContain("{0}", m.msg));
        var mandatory = all.Where(m => m.tutorialStyle == TutorialStyle.NotificationMandatory).Select(m => m.id);
        Assert.Equal(new[] { "level2", "pirateShareOffers" }, mandatory);
        Assert.Contains(Cartridge.Tutorial.Tutorial.getClickVerb() + " anywhere", Tutorial.m.createdCompany.msg);
    }

    [Fact]
    public void OnlyNewShowsAMessageOncePerInstallationYetEveryCompanyRecordsIt()
    {
        var tutorial = Tutorial;
        tutorial.createGame();
        // The repeat adds nothing, so the queue still holds a single message.
        tutorial.createGame();
        var message = Assert.Single(Queued);
        Assert.Equal(("createGame", "Create a game", true, true, NotificationIconType.Tutorial), (message.id, message.header, message.isOverlayTutorial, message.isMandatory, message.iconType));
        Assert.Contains("createGame", _world.DataStore.getTutorialSettings().tutorialsShown);
        // The shown id must also be on disk, not just in the settings in memory.
        Assert.Contains("createGame", File.ReadAllText(Path.Combine(_world.DataFolder, "local_settings.txt")));

        var second = _world.NewCompany(99);
        // The same tutorial object follows the game manager's company, so the next call acts on
        // the new one. Nothing is queued there because the installation has seen the message, yet
        // the id is recorded for the help page.
        _world.GameManager.company = second;
        tutorial.createGame();
        Assert.Empty(second.notifications);
        Assert.Equal(new[] { "createGame" }, second.tutorialMessagesShown);
        Assert.Equal(new[] { "Create a game" }, tutorial.getAllShownMessages(second).Select(m => m.heading));
    }

    [Fact]
    public void AlwaysShowsAgainForANewCompanyButOncePerCompany()
    {
        _world.DataStore.settings.tutorialMode = SettingsGameplay.tutorialModeEnabled;
        var tutorial = Tutorial;
        // Shown to the first company so that the second one's message proves the installation's
        // record is ignored in this mode.
        tutorial.level2();
        var second = _world.NewCompany(99);
        _world.GameManager.company = second;
        tutorial.level2();
        tutorial.level2();
        var message = Assert.Single(second.notifications);
        // A mandatory message, not an overlay: its header is the tutorial's own, a week ahead.
        Assert.Equal(("Tutorial", false, 1.0), (message.header, message.isOverlayTutorial, message.weeksUntilFired));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NeverModeAndTheTuningSwitchQueueNothing(bool tuningSwitch)
    {
        if (tuningSwitch) _world.Flags.TUTORIAL_DISABLED = true;
        else _world.DataStore.settings.tutorialMode = SettingsGameplay.tutorialModeDisabled;
        var tutorial = Tutorial;
        tutorial.createdCompany();
        tutorial.firstSales(1);
        Assert.Empty(Queued);
        // In never mode the help page still lists them; with the switch not even the ids are kept.
        Assert.Equal(tuningSwitch ? Array.Empty<string>() : new[] { "createdCompany", "firstSales" }, _world.Company.tutorialMessagesShown);
    }

    [Fact]
    public void TheFirstGameInPirateModeQueuesThePirateMessageAWeekLater()
    {
        _world.Company.flags.pirateMode = true;
        Tutorial.firstGameFinished(1.4);
        // The pirate message is placed relative to the first one: 1.4 + 1 = 2.4 weeks.
        Assert.Equal(new[] { ("firstGameFinished", 1.4), ("pirateMode", 2.4) }, Queued.Select(n => (n.id, n.weeksUntilFired)));
    }

    [Fact]
    public void TheBoostMessageCarriesItsPictureAndAnUnknownShownIdIsSkippedWithAnError()
    {
        var tutorial = Tutorial;
        tutorial.boosts();
        Assert.Equal(Cartridge.Tutorial.Tutorial.BoostImage, Assert.Single(Queued).image);
        // The unknown id goes in front of the known one, so finding "boosts" shows that the lookup
        // carries on past it.
        _world.Company.tutorialMessagesShown.Insert(0, "fromAnotherVersion");
        // The capture has to be open before the lookup, or the error line would be missed.
        using var log = PlatformLog.BeginCapture();
        Assert.Equal(new[] { "boosts" }, tutorial.getAllShownMessages(_world.Company).Select(m => m.id));
        Assert.Contains(log.Entries, e => e.Line.Contains("Failed to find tutorial message for id fromAnotherVersion"));
        Assert.Empty(tutorial.getAllShownMessages(null));
    }
}
