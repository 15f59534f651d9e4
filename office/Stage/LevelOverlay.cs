/*
 * Holds no overlay state: the start and stop methods have empty bodies, so they can be called in
 * any order and any number of times without effect. saveState returns a new record on each call
 * and copies nothing from this object into it.
 */
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Saves;

namespace Cartridge.Office.Stage;

/// <summary>The overlay of the office level; its only trace is an empty record in the company save.</summary>
public class LevelOverlay
{
    public Logger log = new(typeof(LevelOverlay));
    [Inject] public NewStage stage;

    public SaveDataLevelOverlay saveState() => new();

    public void startRndPrinterRightScreen()
    {
    }

    public void startRndPrinterLeftScreen()
    {
    }

    public void startPrinter()
    {
    }

    public void starthwLabTV()
    {
    }

    public void startHwLabScreenWall()
    {
    }

    public void stopRndPrinterRightScreen()
    {
    }

    public void stopRndPrinterLeftScreen()
    {
    }

    public void stopPrinter()
    {
    }

    public void stophwLabTV()
    {
    }

    public void stopHwLabScreenWall()
    {
    }

    public void startWaterCooler()
    {
    }
}
