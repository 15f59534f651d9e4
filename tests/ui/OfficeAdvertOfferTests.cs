using Cartridge.Tests.Common;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The office's video offer when another dialog takes the offer's place before it is answered.</summary>
[Collection(SerialCollection.Name)]
public sealed class OfficeAdvertOfferTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    [Fact]
    public void AnOfferWhoseDialogWasTakenUnansweredLeavesTheEnvelopeAnsweringTheNextTap()
    {
        var main = _office.Panel<PanelMain>();
        var dialog = _office.Panel<PanelNotifications>();
        string offer = Cartridge.Core.Tools.ABVExtensions.localize("Video_Msg_Title");
        _office.Company.hasNewAdvert = true;

        main.OnShowPanelAdvert();
        Assert.True(dialog.IsNotificationVisible);
        Assert.Equal(offer, dialog.Title);
        // Another message takes the dialog and is answered; the offer's answers went with it.
        bool answered = false;
        dialog.ShowNotificationColoredEggs("A find", "Something else to say.", false, () => answered = true, "OK");
        _office.Game.Host.RunFor(1);
        _office.Script.Click(dialog.buttons[0]).Frames(2);
        Assert.True(answered);
        Assert.False(dialog.IsNotificationVisible);

        main.OnShowPanelAdvert();
        Assert.True(dialog.IsNotificationVisible, "the envelope's tap brought no offer");
        Assert.Equal(offer, dialog.Title);
        // Declined this time: the envelope goes.
        _office.Game.Host.RunFor(1);
        _office.Script.Click(dialog.buttons[1]).Frames(2);
        Assert.False(dialog.IsNotificationVisible);
        Assert.False(_office.Company.hasNewAdvert);
    }
}
