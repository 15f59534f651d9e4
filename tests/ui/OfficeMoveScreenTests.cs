/*
 * Plays the paid move from the first office to the second through the message dialog, and the
 * retranslation of an offer that is already open. OfferTheMove gives the company what the offer
 * needs and runs the game until the dialog shows it; both tests start there.
 * ExpectTheOfferInTheCurrentLanguage then compares title, text and both answers with their
 * localized forms. The language is shared through static lookups, so the test that changes it has
 * to put it back.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;
using Cartridge.Office.Figures;
using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office.Tasks;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>
/// The move to the technology park as a player meets it: in the office, the offer comes up in the message dialog, a
/// click on its first answer pays and moves, and after the move's cover the office is the level-2 office.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeMoveScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private const string Offer =
        "Congratulations! You have made quite a name for yourself and have saved up a lot of capital. If you want to grow the company further then moving into a new office is the next step. I've found the perfect office, situated in a technology park. Would you like to move your company to the next level?";

    private T Resolve<T>() => _office.Game.Container.Resolve<T>();

    // A studio with the money and the virtual-reality level, idle as the new-company screen leaves it.
    private PanelNotifications OfferTheMove()
    {
        var company = _office.Company;
        company.cash = 2_000_000;
        company.gameLog.Add(Resolve<Cartridge.Core.Model.Game.Factory>().Create(company));
        Resolve<GameTaskManager>().AddMainTaskDatas(new MainTaskData { id = MainTaskId.virtualReality, curLevel = 1 });
        Resolve<GameManager>().transitionToState(GameManagerState.Idle);
        var dialog = _office.Panel<PanelNotifications>();
        // The text is compared as well as the visibility, so another message in the same dialog
        // does not end the wait. The offer is localized at each check, which makes this work in
        // whichever language is set.
        _office.Script.Until(() => dialog.IsNotificationVisible && dialog.Text == ABVExtensions.localize(Offer), 2000);
        return dialog;
    }

    /// <summary>
    /// The expected strings are worked out when this is called, so it must be called after the
    /// language change it is to check. The price is shortened by getShortNumberString before it
    /// goes into the answer's {0}, which is how its units follow the language.
    /// </summary>
    private void ExpectTheOfferInTheCurrentLanguage(PanelNotifications dialog) => _office.Script
        .Expect(ABVExtensions.localize("New Office?"), () => dialog.Title)
        .Expect(ABVExtensions.localize(Offer), () => dialog.Text)
        .Expect(ABVExtensions.format(ABVExtensions.localize("Move (pay {0})"), Resolve<IUserInterface>().getShortNumberString(OfficeMoves.lvl2Cost)),
            () => dialog.buttons[0].TextComponent.Text)
        .Expect(ABVExtensions.localize("Not yet"), () => dialog.buttons[1].TextComponent.Text);

    [Fact]
    public void ACompanyWithTheMoneyIsOfferedTheMoveAndTakesItByClicks()
    {
        var company = _office.Company;
        var manager = Resolve<GameManager>();
        var visuals = Resolve<VisualsManager>();
        var dialog = OfferTheMove();
        ExpectTheOfferInTheCurrentLanguage(dialog);
        // The first wait sees the move begin. Without it the second could pass at once, before the
        // click had taken effect, and the checks below would read the old office.
        _office.Script
            .Click(dialog.buttons[0])
            .Until(() => visuals.isMoving, 60)
            .Until(() => !visuals.isMoving, 600);

        Assert.Equal(2, company.currentLevel);
        // The 2,000,000 given in OfferTheMove less the price of 150,000.
        Assert.Equal(1_850_000, company.cash);
        Assert.Equal(1, company.eventTriggerCounts[OfficeMoves.MoveToLevel2Id]);
        // The stage is checked apart from the company's level, as the office on show has to change
        // along with the number.
        Assert.Equal(2, visuals.stage.currentLevel.levelId);
        Assert.False(manager.isGamePaused());
        Assert.DoesNotContain(_office.Game.Problems, problem => problem.Contains("Exception"));
    }

    [Fact]
    public void AnOfferOpenInTheDialogIsSaidAgainInTheNewLanguageWithItsAmount()
    {
        // English is set before the offer is made because the next check compares with a literal
        // English string.
        _office.Game.Controller.SetLanguageABV("en");
        var dialog = OfferTheMove();
        Assert.Equal("Move (pay 150K)", dialog.buttons[0].TextComponent.Text);
        try
        {
            _office.Game.Controller.SetLanguageABV("zh");
            _office.Script.Frames(2);
            // The price is written in the new language's units too (15万, not 150K).
            Assert.Contains("15", dialog.buttons[0].TextComponent.Text);
            Assert.DoesNotContain("K", dialog.buttons[0].TextComponent.Text);
            ExpectTheOfferInTheCurrentLanguage(dialog);
            // The offer may still be in one of the company's two lists or may be held by the
            // dialog alone, so all three places are tried. Its own body must be translated, not
            // just the text on screen.
            var offer = _office.Company.activeNotifications.Concat(_office.Company.notifications).FirstOrDefault(n => n.sourceId == OfficeMoves.MoveToLevel2Id)
                        ?? dialog.CurrentNotification;
            Assert.Equal(ABVExtensions.localize(Offer), offer.Body);

            _office.Game.Controller.SetLanguageABV("en");
            _office.Script.Frames(2);
            Assert.Equal("Move (pay 150K)", dialog.buttons[0].TextComponent.Text);
            ExpectTheOfferInTheCurrentLanguage(dialog);
        }
        finally
        {
            // Runs after a failed check too, so that Chinese is not left set for the tests that
            // follow.
            _office.Game.Controller.SetLanguageABV("en");
        }
    }
}
