using Kestrune.Engine;
using Cartridge.Office.Assets;
using Cartridge.Office.Stage;
using Cartridge.Core.Saves;
using Cartridge.Core.Views;
using Cartridge.Office.Animations;
using Cartridge.Office.EasterEggs;
using Cartridge.Rules.Staff;

namespace Cartridge.Office.Figures;

public partial class VisualsManager : IOfficeView
{
    IStatusBar IOfficeView.statusBar => gameStatusBar;

    IStaffOverlay IOfficeView.getStaffOverlay(Character character, bool suppressCreation) => getCharacterOverlay(character, suppressCreation);

    IStaffFigure IStaffFigures.getFigure(Character character, bool suppressCreation) => getCharacterOverlay(character, suppressCreation);

    // A figure made only to count: it is not seated, and credits as the figure would when a bubble arrives.
    void IOfficeView.creditPoints(Character character, string type, int count) =>
        new CharacterOverlay(character) { gameManager = gameManager, visualsManager = this }.credit(type, count);

    void IOfficeView.playWaterCooler() => stage?.PlayWaterCooler();

    void IOfficeView.swapImagesToLevel(int level)
    {
        if (resourceManager == null || resourceKeys == null) return;
        resourceManager.swapToLevel(resourceKeys, level, null);
    }

    void IOfficeView.uploadImagesAhead(int level)
    {
        var resources = Runtime.HasCurrent ? Runtime.Current.Resources : null;
        if (resources == null || level < 1 || level > NewStage.levelCount) return;
        // The level's room layers come with the stage's pictures, those its camera opens on; its other images here.
        var sprites = resourceKeys == null || resourceManager == null ? Enumerable.Empty<string>()
            : resourceKeys.getLevelResources(level).Where(key => resourceManager.GetResourceType(key) == ImageResourceType.Sprite).Select(ResourceManager.ResourcePath);
        var drawn = (stage ? stage.PicturesOf(level).Concat(sprites) : sprites).ToList();
        resources.UploadAhead(drawn);
        if (!stage) return;
        // The rest of the level is loaded now too, not lined up: pictures cut from a page come from this one decode of
        // it, instead of a second decode in the office's own frame.
        foreach (var path in stage.PicturesOf(level, wholeLevel: true).Except(drawn)) resources.LoadImage(path);
    }

    void IOfficeView.tickAnimations(double delta) => Tween.Tick(delta);

    void IOfficeView.clearAnimations() => Tween.Clear();

    void IOfficeView.showBailoutReminder(bool shown)
    {
        if (shown) AnimaTools.Instance?.Show();
        else AnimaTools.Instance?.Hide();
    }

    ILabWorker IOfficeView.loadLabWorker(ProjectWorkerVisualSaveData record) => new ProjectWorkerVisual(record);

    void IOfficeView.clearEggs() => ABVEggManager.Instance?.Clear();
}
