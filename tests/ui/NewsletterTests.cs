/*
 * Walks the newsletter pop-up inside a running office game, reached by clicks through the main
 * menu's about button. Each test opens it with OpenPopup, fills in the address through Type, then
 * ticks the consent toggle and clicks confirm. A fake transport put into the pop-up supplies the
 * answers and records what was posted, while the test that sets no transport reads the sign-up
 * file instead. OpenPopup has to come before these clicks, since they land on the visible pop-up.
 */
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Development;
using Cartridge.UI.Management;
using Kestrune.Common.Localisation;
using Kestrune.Common.Net;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The newsletter sign-up from the main menu's about page: the address and consent gate, the answers, the local file.</summary>
[Collection(SerialCollection.Name)]
public sealed class NewsletterTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelMainMenu Menu => _office.Panel<PanelMainMenu>();
    private WidgetPopupNewsletter Popup => Menu.popupNewsletter;

    /// <summary>
    /// The closing expectation makes a pop-up that failed to open show up here, not as a puzzling
    /// miss in a later click.
    /// </summary>
    private ScreenScript OpenPopup() => _office.Script.Key(Key.Escape)
        .Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 5).Frames(3)
        .Click(Menu.buttonAbout).Frames(1).Click(Menu.buttonNewsletter).Frames(1)
        .Expect(() => Popup.IsVisible);

    /// <summary>
    /// Setting the text from code is followed by an explicit validation, so the confirm button
    /// reflects the new address before the caller looks at it.
    /// </summary>
    private void Type(string address)
    {
        Popup.inputEmail.Text = address;
        Popup.ValidateInputField();
    }

    [Theory]
    [InlineData("ada@example.com", true)]
    [InlineData("ada.l@mail.example.org", true)]
    [InlineData("ada@@example.com", false)]
    [InlineData("@example.com", false)]
    [InlineData("ada@example.com@", false)]
    [InlineData("ada@example", false)]
    public void TheSubscribeKeyTakesAWellFormedAddressOnlyWithConsent(string address, bool valid)
    {
        OpenPopup();
        Type(address);
        // This holds for both values of valid: without consent even a good address leaves the
        // button off.
        Assert.False(Popup.buttonConfirm.Interactable);
        _office.Script.Click(Popup.toggleNewsletterLicense.TargetGraphic).Frames(1);
        Assert.True(Popup.IsNewsletterLicenseConfirmed);
        Assert.Equal(valid, Popup.buttonConfirm.Interactable);
        // A second click on the same toggle withdraws consent, which must switch the button off
        // again.
        _office.Script.Click(Popup.toggleNewsletterLicense.TargetGraphic).Frames(1);
        Assert.False(Popup.buttonConfirm.Interactable);
    }

    [Fact]
    public void AnAnswerOfOneSignsUpAndAnyOtherIsShownAsItIsWithTheKeyBack()
    {
        var transport = new FakeFormTransport { Answer = new FormResponse("This address is already signed up.") };
        Popup.Transport = transport;
        OpenPopup();
        Type("ada@example.com");
        _office.Script.Click(Popup.toggleNewsletterLicense.TargetGraphic).Click(Popup.buttonConfirm).Frames(3)
            .Expect("This address is already signed up.", () => Popup.textError.Text)
            .Expect(() => Popup.textError.GameObject.ActiveSelf && Popup.buttonConfirm.Interactable && !Popup.goInputFieldLock.ActiveSelf);
        // Single also proves that one click posted one request. The order of the keys matters
        // because the address is then read by its index.
        var (_, fields, headers) = Assert.Single(transport.Posted);
        Assert.Equal(new[] { "list", "email", "gdpr", "boolean" }, fields.Select(f => f.Key));
        Assert.Equal("ada@example.com", fields[1].Value);
        Assert.Equal("application/json", headers["Accept"]);

        // The refused attempt left the address and the consent in place, so clicking confirm alone
        // is enough to try again.
        transport.Answer = new FormResponse("1");
        _office.Script.Click(Popup.buttonConfirm).Frames(3)
            .Expect(() => Popup.textSuccess.GameObject.ActiveSelf && !Popup.buttonConfirm.GameObject.ActiveSelf && Popup.goInputFieldLock.ActiveSelf)
            .Expect(() => !Popup.textError.GameObject.ActiveSelf)
            .Expect(Loca.Get("newsletter_success"), () => Popup.textSuccess.Text);

        // A failed request is an error too, and showing the pop-up again starts afresh.
        _office.Script.Click(Popup.buttonClose).Frames(1).Expect(() => !Popup.IsVisible).Click(Menu.buttonNewsletter).Frames(1)
            .Expect(() => Popup.buttonConfirm.GameObject.ActiveSelf && !Popup.textSuccess.GameObject.ActiveSelf && !Popup.IsNewsletterLicenseConfirmed);
        // Reopening cleared the consent, so the toggle is clicked once more; had it stayed ticked,
        // this click would take it away.
        transport.Answer = FormResponse.Failure("no network");
        Type("ada@example.com");
        _office.Script.Click(Popup.toggleNewsletterLicense.TargetGraphic).Click(Popup.buttonConfirm).Frames(3)
            .Expect("no network", () => Popup.textError.Text);
    }

    [Fact]
    public void WithoutAServiceTheSignUpIsKeptInTheDataFolderAndThePopUpSaysSo()
    {
        OpenPopup();
        Type("ada@example.com");
        _office.Script.Click(Popup.toggleNewsletterLicense.TargetGraphic).Click(Popup.buttonConfirm).Frames(3)
            .Expect(() => Popup.textSuccess.GameObject.ActiveSelf);
        string file = Path.Combine(_office.Data.Path, WidgetPopupNewsletter.SignUpFile);
        // The address is stored percent-encoded, so its @ has to be looked for as %40.
        Assert.Contains("email=ada%40example.com", File.ReadAllText(file));
        Assert.Contains(file, Popup.textSuccess.Text);
        _office.Script.Key(Key.Escape).Frames(1).Expect(() => !Popup.IsVisible);
    }
}
