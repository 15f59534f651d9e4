using Cartridge.Rules.Staff;
using Kestrune.Engine;

namespace Cartridge.Office.Figures;

// The office move to the company's new level, and the hire button at the first free desk.
public partial class VisualsManager
{
    /// <summary>The shortest office move in real milliseconds, so the loading overlay does not flash.</summary>
    public const double MinimumMoveMilliseconds = 2000;

    /// <summary>True from an office move's start until its new office stands.</summary>
    public bool isMoving;

    /// <summary>
    /// Moves the office to the company's level, which the caller has just raised: the game pauses from the next frame,
    /// the other levels' images go, the loading overlay covers the move for at least two real seconds while the new
    /// level's images load, then the new level is built, every figure is carried over in its state and the game goes on.
    /// </summary>
    public void nextLevel()
    {
        var manager = Manager;
        var company = manager?.company;
        if (company == null) return;
        isMoving = true;
        var controller = gameController;
        if (controller) controller.InvokeDelayedByOneFrame(() => manager.pause(true, false));
        else manager.pause(true, false);
        ui?.fadeInTransitionOverlay(null);
        double start = RealMilliseconds;
        flippingCounter?.init();
        int level = company.currentLevel;
        double gameId = manager.gameId;

        void Loaded()
        {
            // A load or a new game in between brought its own office.
            if (manager.gameId != gameId) return;
            double elapsed = RealMilliseconds - start;
            if (elapsed < MinimumMoveMilliseconds && controller)
                controller.InvokeDelayedBySecondsRealTime(() => CompleteMove(gameId), (float)((MinimumMoveMilliseconds - elapsed) / 1000));
            else CompleteMove(gameId);
        }

        if (resourceManager != null && resourceKeys != null) resourceManager.swapToLevel(resourceKeys, level, Loaded);
        else Loaded();
    }

    private static double RealMilliseconds => Runtime.HasCurrent ? Runtime.Current.Time.RealtimeSinceStartup * 1000 : 0;

    private void CompleteMove(double gameId)
    {
        var manager = Manager;
        if (manager?.company == null || manager.gameId != gameId) return;
        if (stage) stage.LoadStage();
        foreach (var figure in _figures.Values) figure.character.visualData = figure.saveState();
        RemoveAllFigures();
        reloadAllCharacters();
        refreshHiringButtons();
        if (manager.currentResearches is { Count: > 0 })
        {
            foreach (var member in manager.company.staff)
            {
                if (member.state == CharacterState.Researching) getCharacterOverlay(member, false)?.startResearching();
            }
        }
        ui?.repositionBoostOverlays();
        ui?.fadeOutTransitionOverlay(null);
        isMoving = false;
        manager.resume(true, false);
    }

    /// <summary>The hire button at the first free desk, while the office has one.</summary>
    public void refreshHiringButtons()
    {
        var events = GameEvents;
        events?.RemoveHireButton();
        var company = Manager?.company;
        if (company == null || HireButtonSlot(company.currentLevel, company.staff) is not int slot) return;
        if (slot == 0) log.ErrorChannel12("no valid slot Id found!");
        events?.CreateHireButton(company.currentLevel, slot);
    }

    /// <summary>The desk the hire button offers: none on the smallest office or when every desk of the level is taken,
    /// else the first of the desks 1 to 6 nobody sits at (0 when all six are).</summary>
    public static int? HireButtonSlot(int level, IReadOnlyList<Character> staff)
    {
        int desks = level <= 1 ? 1 : level <= 3 ? 5 : 7;
        if (staff.Count >= desks) return null;
        for (int slot = 1; slot <= 6; slot++)
        {
            bool taken = false;
            foreach (var member in staff) taken |= member.slot == slot;
            if (!taken) return slot;
        }
        return 0;
    }
}
