using Cartridge.Core.Model;
namespace Cartridge.Tests.Core;

/// <summary>The screens' facade as a test sees it: every presentation of the active messages is recorded with its callback.</summary>
public sealed class RecordingScreens : Cartridge.UI.Framework.Facade.UI
{
    public int Presentations { get; private set; }

    /// <summary>The guidance overlay the model talks to; none by default, as without screens.</summary>
    public Cartridge.Core.Views.IGuidanceView GuidanceView { get; set; }

    public override Cartridge.Core.Views.IGuidanceView guidanceView => GuidanceView;

    public int StatusBarUpdates { get; private set; }

    /// <summary>The callback of the last presentation, or none.</summary>
    public Action LastCallback { get; private set; }

    public override void showNotifications(Action callback)
    {
        Presentations++;
        LastCallback = callback;
    }

    public override void updateStatusBar(Company company) => StatusBarUpdates++;

    /// <summary>Writes short numbers as another language would, when set.</summary>
    public Func<double, string> ShortNumbers { get; set; }

    public override string getShortNumberString(double value) => ShortNumbers?.Invoke(value) ?? base.getShortNumberString(value);
}
