using Cartridge.Office.Stage;

namespace Cartridge.UI.Framework.Facade;

/// <summary>The office stage for the staff overlays and the office zone the lab cards reported last.</summary>
public class CanvasManager
{
    public NewStage characterStage;
    public bool zone0Activ;
    public bool zone1Activ;
    public bool zone2Activ;

    public double globalScale => 1;

    /// <summary>The zone shown now; none clears all three.</summary>
    public void SetZone(int? zone)
    {
        zone0Activ = zone == 0;
        zone1Activ = zone == 1;
        zone2Activ = zone == 2;
    }

    public void update(bool ignoreSkipFrame, bool reset)
    {
    }
}
