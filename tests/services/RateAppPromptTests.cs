/*
 * Checks how the message dialog and RateAppPrompt work together: once the game is activated, the
 * prompt from the container holds the dialog's own adapter, and Show puts the alert there and
 * answers whether it was taken.
 */
using Cartridge.Services.Social;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Xunit;

namespace Cartridge.Tests.Services;

/// <summary>The rate-the-app prompt in the started game: the message dialog lends it an adapter that keeps alerts and shows nothing.</summary>
[Collection(SerialCollection.Name)]
public sealed class RateAppPromptTests
{
    [Fact]
    public void TheDialogLendsThePromptAnAdapterThatKeepsTheAlertAndShowsNothing()
    {
        using var game = new StartedGame();
        game.Activate();
        var prompt = game.Container.Resolve<RateAppPrompt>();
        var dialog = game.Controller.GetUIPanel<PanelNotifications>();
        Assert.NotNull(dialog.RateAppAlertAdapter);
        Assert.Same(dialog.RateAppAlertAdapter, prompt.AlertAdapter);

        var alert = new RateAppAlert { title = "Enjoying the game?", message = "Rate it", buttons = { "Rate", "Later" } };
        Assert.True(prompt.Show(alert));
        Assert.Same(alert, prompt.AlertAdapter.Alert);
        Assert.False(dialog.IsNotificationVisible);
        // A null alert is refused, and the refusal leaves the earlier alert in the adapter instead
        // of clearing it.
        Assert.False(prompt.Show(null));
        Assert.Same(alert, prompt.AlertAdapter.Alert);
    }

    /// <summary>
    /// With no dialog to lend an adapter, Show answers false instead of throwing.
    /// </summary>
    [Fact]
    public void APromptWithoutAnAdapterShowsNothing() =>
        Assert.False(new RateAppPrompt().Show(new RateAppAlert { title = "Enjoying the game?" }));
}
