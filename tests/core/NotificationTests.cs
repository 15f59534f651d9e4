/*
 * Covers the message object on its own and then its effect on a company. NotificationTests builds
 * messages by hand and checks how they are cut into pages, which defaults they get, which category
 * and style follow from the icon, and how they are written as text and JSON.
 * NotificationActionTests queues actions on a message with calls such as adjustCash and setFlag,
 * and nothing reaches the company until applyActions runs them. Flag keys are also tried directly
 * through the static setFlag.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Tests.Common;
using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class NotificationTests
{
    [Fact]
    public void PagesAreCutAtTheBreakAndOnlyTheLastKeepsTheDecision()
    {
        // Two breaks make three pages, while the message ends up with just two button texts, so
        // the test shows how they are shared out.
        var message = new Notification("Offer", "A{n}B{n}C", "x")
        {
            id = "offer",
            sourceId = "bailout",
            options = new List<string> { "yes", "no" },
            iconType = NotificationIconType.MoneyRelated,
            isRTL = true,
        };
        message.buttonText.Add("y");
        // Queues an action labelled fee; the cash does not change here.
        message.adjustCash(-10, "fee");

        var pages = message.split();

        Assert.Equal(new[] { "A", "B", "C" }, pages.Select(p => p.text));
        // A page before the last takes the button text at its own index, and the last page holds
        // the whole list.
        Assert.Equal(new[] { "x" }, pages[0].buttonText);
        Assert.Equal(new[] { "y" }, pages[1].buttonText);
        Assert.Equal(new[] { "x", "y" }, pages[2].buttonText);
        // sourceId and the options go to the last page alone, so the player reads everything
        // before being asked to decide.
        Assert.Equal(new string[] { null, null, "bailout" }, pages.Select(p => p.sourceId));
        Assert.Equal(new[] { false, false, true }, pages.Select(p => p.IsDecisionNotification));
        Assert.Equal(new[] { true, false, false }, pages.Select(p => p.isFirstPage));
        // Pages are chained through multiPageNext, and null marks the end.
        Assert.Same(pages[1], pages[0].multiPageNext);
        Assert.Same(pages[2], pages[1].multiPageNext);
        Assert.Null(pages[2].multiPageNext);
        Assert.All(pages, p =>
        {
            // Pages are new objects, so changing one leaves the message as it was.
            Assert.NotSame(message, p);
            Assert.True(p.isRTL);
            Assert.Equal(NotificationIconType.MoneyRelated, p.iconType);
            Assert.Equal("fee", Assert.Single(p.actions).data.label);
        });
        // Splitting must not use up the source: its text still has the breaks and its options are
        // all there.
        Assert.Equal("A{n}B{n}C", message.text);
        Assert.Equal(2, message.options.Count);
    }

    [Fact]
    public void SinglePageIsTheMessageItselfAndABareBreakGivesTwoEmptyPages()
    {
        var plain = new Notification("H", "no break");
        // Without a break the same object comes back, not a copy, so a caller that changes the
        // page changes the message.
        Assert.Same(plain, Assert.Single(plain.split()));
        // A null text counts as having no break and does not throw.
        var empty = new Notification { text = null };
        Assert.Same(empty, Assert.Single(empty.split()));

        // The empty parts on both sides of the break are kept as pages, and a null button list
        // falls back to OK on each.
        var pages = new Notification("H", "{n}") { buttonText = null }.split();
        Assert.Equal(new[] { "", "" }, pages.Select(p => p.text));
        Assert.All(pages, p => Assert.Equal(new[] { "OK" }, p.buttonText));
    }

    [Fact]
    public void ConstructorsSetTheDefaults()
    {
        var message = new Notification("Title");
        Assert.Equal("", message.text);
        Assert.Equal(new[] { "OK" }, message.buttonText);
        Assert.Equal("OK", message.ButtonTextProperty);
        // Zero weeks means the message is due at once.
        Assert.Equal(0, message.weeksUntilFired);
        Assert.True(message.isFirstPage);
        Assert.Equal(NotificationIconType.Info, message.iconType);
        Assert.Equal("", message.previewTextLocaKey);
        Assert.Empty(message.actions);
        // The constructor without arguments adds no OK button, unlike the one that takes a header.
        Assert.Null(new Notification().ButtonTextProperty);
        // The fourth argument is the delay in weeks.
        Assert.Equal(2.5, new Notification("h", "t", "b", 2.5).weeksUntilFired);
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 0, false)]
    public void DefaultOptionIsTheLast(int optionCount, int expectedDefault, bool isDecision)
    {
        var message = new Notification("h") { options = Enumerable.Range(0, optionCount).Select(i => "o" + i).ToList() };
        // The default is the last index: three options give 2. With none it is 0 rather than -1,
        // so a caller still has to check that an option exists.
        Assert.Equal(expectedDefault, message.GetDefaultOption());
        // One option leaves nothing to choose, so a decision needs at least two.
        Assert.Equal(isDecision, message.IsDecisionNotification);
        // A message whose options were never set has to give 0 as well.
        Assert.Equal(0, new Notification("h").GetDefaultOption());
    }

    [Theory]
    [InlineData(NotificationCategory.Default, NotificationIconType.Unlock, 0, NotificationCategory.NewResearchAvailable)]
    [InlineData(NotificationCategory.Default, NotificationIconType.Unlock, 2, NotificationCategory.Events)]
    [InlineData(NotificationCategory.Default, NotificationIconType.IndustryNews, 0, NotificationCategory.IndustryNews)]
    [InlineData(NotificationCategory.Default, NotificationIconType.PlatformRelease, 1, NotificationCategory.PlatformNews)]
    [InlineData(NotificationCategory.Default, NotificationIconType.GameReport, 0, NotificationCategory.GameReports)]
    [InlineData(NotificationCategory.Default, NotificationIconType.Award, 0, NotificationCategory.Others)]
    [InlineData(NotificationCategory.SalesReports, NotificationIconType.Unlock, 2, NotificationCategory.SalesReports)]
    public void EffectiveCategory(NotificationCategory set, NotificationIconType icon, int options, NotificationCategory expected)
    {
        var message = new Notification("h")
        {
            category = set,
            iconType = icon,
            options = Enumerable.Range(0, options).Select(i => "o" + i).ToList(),
        };
        // A category other than Default wins over the icon, as the SalesReports row shows. For
        // Default the icon decides, and for Unlock so do the options: none gives
        // NewResearchAvailable, two give Events. An icon without a category of its own, such as
        // Award, ends in Others.
        Assert.Equal(expected, message.GetEffectiveCategory());
    }

    [Theory]
    [InlineData(NotificationIconType.IllegalActivities, NotificationStyle.Illegal)]
    [InlineData(NotificationIconType.MoneyRelated, NotificationStyle.Illegal)]
    [InlineData(NotificationIconType.MoneyRelatedPenalty, NotificationStyle.Illegal)]
    [InlineData(NotificationIconType.SoftwarePirate, NotificationStyle.Illegal)]
    [InlineData(NotificationIconType.NewOffice, NotificationStyle.NewOffice)]
    [InlineData(NotificationIconType.Tutorial, NotificationStyle.Tutorial)]
    [InlineData(NotificationIconType.GameReview, NotificationStyle.Review)]
    [InlineData(NotificationIconType.TopicResearch, NotificationStyle.Research)]
    [InlineData(NotificationIconType.PlatformRelease, NotificationStyle.PlatformRelease)]
    [InlineData(NotificationIconType.GameReport, NotificationStyle.Report)]
    [InlineData(NotificationIconType.Research, NotificationStyle.Info)]
    [InlineData((NotificationIconType)40, NotificationStyle.Info)]
    public void DialogStyleFollowsTheIcon(NotificationIconType icon, NotificationStyle expected)
    {
        // Research and the raw value 40 both give Info, so an icon with no style of its own falls
        // back and does not throw. The four icons about money, piracy and illegal activities share
        // one style.
        Assert.Equal(expected, Notification.GetStyleFromIcon(icon));
    }

    [Fact]
    public void TextFormShowsTheStartOfTheText()
    {
        var message = new Notification("Head", "0123456789012345678901234") { id = "n1", isMandatory = true };
        // The text has 25 characters and 20 are shown.
        Assert.Equal("Notification(id: n1, header: Head, text: 01234567890123456789, isMandatory: True)", message.ToString());
        // Unset fields print as nothing, and a text shorter than 20 characters must not throw.
        Assert.Equal("Notification(id: , header: , text: , isMandatory: False)", new Notification().ToString());
    }

    [Fact]
    public void SavedFormKeepsTheFieldOrder()
    {
        // The comparison is by position, so moving, renaming or adding a member breaks it.
        // Optional members such as count are left out while unset, even by the plain Newtonsoft
        // serializer used here. The two computed properties come last.
        var json = JObject.Parse(JsonConvert.SerializeObject(new Notification("h")));
        Assert.Equal(new[]
        {
            "id", "header", "text", "buttonText", "weeksUntilFired", "sound", "volume", "sourceId", "actions", "options",
            "features", "image", "flags", "isMandatory", "multiPageNext", "isFirstPage", "iconType", "isGameInterview",
            "isOverlayTutorial", "isRTL", "isStoryAlert", "previewTextLocaKey", "category", "newTopic", "platformType",
            "genreType", "missionDic", "audience", "ButtonTextProperty", "IsDecisionNotification",
        }, json.Properties().Select(p => p.Name));
    }

    [Fact]
    public void ACountIsSavedAndReadBackAndAMessageWithoutOneIsWrittenAsBefore()
    {
        var serializer = new Cartridge.Core.Saves.GameJsonSerializer();
        var json = serializer.Serialize(new Notification(Notification.tagGameConferenceAnimation) { count = 1234567 });
        Assert.Equal(1234567, serializer.Deserialize<Notification>(json).count);
        // An unset count leaves no key, so messages without one keep their saved form.
        Assert.DoesNotContain("\"count\"", serializer.Serialize(new Notification("h")));
    }
}

[Collection(SerialCollection.Name)]
public class NotificationActionTests
{
    [Theory]
    [InlineData(2.5, -2)]
    [InlineData(3.5, -4)]
    [InlineData(-0.5, 0)]
    public void FanChangesRoundHalfToEven(double amount, double expected)
    {
        using var world = new TestWorld();
        // Ten fans cover the largest loss tested, which is 4.
        world.Company.fans = 10;
        var message = new Notification("h");
        // The sign is turned, so 2.5 is a loss of 2.5 that rounds to -2, and -0.5 is a gain of 0.5
        // that rounds to 0.
        message.adjustFans(-amount);
        message.applyActions(world.Company);
        Assert.Equal(expected, world.Company.fansChange);
    }

    [Fact]
    public void UnknownActionIsSkippedOutsideDebugAndRaisedInDebug()
    {
        using var world = new TestWorld();
        var message = new Notification("h");
        // The unknown action stands before the cash action on purpose: the order shows whether
        // applying goes on after it.
        message.actions.Add(new NotificationActionType { type = "teleport", data = new NotificationActionType.Data() });
        message.adjustCash(500, "Gift");

        world.Flags.DEBUG = false;
        message.applyActions(world.Company);
        // The gift arrived, so the unknown type was passed over and the rest of the list still
        // ran.
        Assert.Equal(500, world.Company.cash);

        world.Flags.DEBUG = true;
        var error = Assert.Throws<InvalidOperationException>(() => message.applyActions(world.Company));
        Assert.Equal("unknown type: teleport", error.Message);
        // With DEBUG on the exception comes at the first action, before the gift is paid again;
        // otherwise this would be 1000.
        Assert.Equal(500, world.Company.cash);
    }

    [Fact]
    public void ActionsChangeTheCompany()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // Hype is added to the current game, so the company needs one.
        company.currentGame = world.NewGame();
        // Starts above zero so that clearing it can be seen.
        company.flags.bailoutAmount = 9000;
        var message = new Notification("h");
        message.adjustCash(-100, ABVExtensions.localize("Bailout payback", "heading"));
        message.adjustHype(7);
        // For this key true does not store a value: applying it sets the amount back to 0.
        message.setFlag("bailoutAmount", true);
        message.setFlag("publishersEnabled", true);

        message.applyActions(company);

        Assert.Equal(-100, company.cash);
        // A cash action also writes one entry to the cash log.
        Assert.Single(company.cashLog);
        Assert.True(company.bankrupt3Achievement);
        Assert.Equal(7, company.currentGame.hypePoints);
        Assert.Equal(0, company.flags.bailoutAmount);
        Assert.True(company.flags.publishersEnabled);
    }

    [Fact]
    public void FlagKeysSetTheirFlagsAndUnknownKeysAreLogged()
    {
        using var world = new TestWorld();
        var company = world.Company;
        // Gives the company a new set of flags and keeps a reference to it, so the checks read the
        // object that setFlag changes.
        var flags = company.flags = new CompanyFlagsType();
        using var capture = PlatformLog.BeginCapture();

        Notification.setFlag(company, "contractsEnabled", true);
        Notification.setFlag(company, "trainingV3Enabled", true);
        // This spelling is the key that setFlag knows, and playSystemAAnnounced ends up true
        // although false is passed. The next call uses the flag's own name, which is rejected and
        // logged.
        Notification.setFlag(company, "playSystemAAccounced", false);
        Notification.setFlag(company, "playSystemAAnnounced", true);
        // A null key is logged like an unknown one, with nothing after the colon, and does not
        // throw.
        Notification.setFlag(company, null, true);

        Assert.True(flags.contractsEnabled);
        Assert.True(flags.trainingV3Enabled);
        Assert.True(flags.playSystemAAnnounced);
        Assert.Equal(new[]
        {
            "[Cartridge.Core.Notifications.Notification](Main): Invalid key: playSystemAAnnounced",
            "[Cartridge.Core.Notifications.Notification](Main): Invalid key: ",
        }, capture.Problems);
    }

    [Fact]
    public void UnknownAchievementIsLogged()
    {
        using var world = new TestWorld();
        var message = new Notification("h");
        message.activateAchievement(new Cartridge.World.AchievementType { id = "nope" });
        // Started after the action is queued, so the single problem found comes from applyActions.
        // An id that is not found is logged, and applying does not throw.
        using var capture = PlatformLog.BeginCapture();
        message.applyActions(world.Company);
        Assert.Equal("[Cartridge.Core.Notifications.Notification](Channel12): Achievement index: nope not found!", Assert.Single(capture.Problems));
    }
}
