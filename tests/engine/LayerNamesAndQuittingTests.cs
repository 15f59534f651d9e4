/*
 * Checks the lookup between layer names and numbers, and that a runtime announces quitting only
 * once however often it is notified.
 */
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Xunit;

namespace Cartridge.Tests.Engine;

public class LayerNamesAndQuittingTests
{
    [Fact]
    public void LayersAreFoundByTheNamesTheProjectGivesThem()
    {
        var layers = new LayerNames();
        layers.Set(5, "UI");

        // "Default" is layer 0 without being set, and an unknown or null name gives -1. Reading
        // the name of layer 40 does not throw, whereas setting layer 32 does.
        Assert.Equal((0, 5, -1, -1), (layers.NameToLayer("Default"), layers.NameToLayer("UI"), layers.NameToLayer("Water"), layers.NameToLayer(null)));
        Assert.Equal(("UI", ""), (layers.LayerToName(5), layers.LayerToName(40)));
        layers.Set(5, "");
        Assert.Equal(-1, layers.NameToLayer("UI"));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Set(32, "x"));
    }

    [Fact]
    public void QuittingIsAnnouncedOnce()
    {
        var host = new HeadlessHost();
        int raised = 0;
        host.Runtime.Quitting += () => raised++;

        host.Runtime.NotifyQuitting();
        host.Runtime.NotifyQuitting();

        Assert.True(host.Runtime.IsQuitting);
        Assert.Equal(1, raised);
    }
}
