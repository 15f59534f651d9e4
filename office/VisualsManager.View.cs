/*
 * Exposes the office view controller through IOfficeView by explicit implementations, so these
 * members are reachable only through the interface. Calls forward to the stage, the resource
 * manager, the tweens or shared instances, and a missing stage or instance makes its call do
 * nothing.
 */
using Cartridge.Core.Views;
using Cartridge.Rules;

namespace Cartridge.Office;

public partial class VisualsManager : IOfficeView
{
    IStatusBar IOfficeView.statusBar => gameStatusBar;

    IStaffOverlay IOfficeView.getStaffOverlay(Character character, bool suppressCreation) => getCharacterOverlay(character, suppressCreation);

    void IOfficeView.playWaterCooler() => stage?.PlayWaterCooler();

    void IOfficeView.swapImagesToLevel(int level)
    {
        if (resourceManager == null || resourceKeys == null) return;
        resourceManager.swapToLevel(resourceKeys, level, null);
    }

    void IOfficeView.tickAnimations(double delta) => Tween.Tick(delta);

    void IOfficeView.clearAnimations() => Tween.Clear();

    void IOfficeView.showBailoutReminder(bool shown)
    {
        if (shown) AnimaTools.Instance?.Show();
        else AnimaTools.Instance?.Hide();
    }

    void IOfficeView.clearEggs() => ABVEggManager.Instance?.Clear();
}
