using Cartridge.Rules.Staff;

namespace Cartridge.Core.Views;

/// <summary>The office as the simulation drives it: the stage, the project cards, the pedestal and the figures.</summary>
public interface IOfficeView : IStaffFigures
{
    IStatusBar statusBar { get; }

    /// <summary>The member's figure; made when missing unless <paramref name="suppressCreation"/>; none without one.</summary>
    IStaffOverlay getStaffOverlay(Character character, bool suppressCreation);

    void removeStaff(Character character);

    /// <summary>A lab-crew member as saved; the office view places and animates it when it sets the game up.</summary>
    ILabWorker loadLabWorker(Cartridge.Core.Saves.ProjectWorkerVisualSaveData record);

    /// <summary>Credits a member's work points that no figure sends up as bubbles.</summary>
    void creditPoints(Character character, string type, int count);

    void reset();

    void loadStage(bool reset);

    void nextLevel();

    void refreshLabCrew();

    void updateProjectStatusCards();

    void updatePoints();

    void updateReleaseReadyButton(bool forceStateUpdate);

    void putConsoleToPedestal();

    void startContract();

    void startCreateEngine();

    void updateEngineStatus();

    void finishEngine();

    /// <summary>The staff gather at the water cooler.</summary>
    void playWaterCooler();

    /// <summary>Keeps only the images of the office level loaded: the others go first, then the level's own follow.</summary>
    void swapImagesToLevel(int level);

    /// <summary>
    /// Reads the pictures the office of the level draws and lines them up for the renderer to upload ahead of the office,
    /// while a loading overlay shows; nothing for a level the office does not have.
    /// </summary>
    void uploadImagesAhead(int level);

    /// <summary>Advances the office's animations by game time.</summary>
    void tickAnimations(double delta);

    /// <summary>Stops every running office animation, as a game is loaded.</summary>
    void clearAnimations();

    /// <summary>Shows (true) or hides the office's bail-out reminder.</summary>
    void showBailoutReminder(bool shown);

    /// <summary>Forgets the easter eggs found in the office, as the company's progress starts again.</summary>
    void clearEggs();
}
