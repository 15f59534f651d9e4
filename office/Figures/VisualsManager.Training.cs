namespace Cartridge.Office.Figures;

public partial class VisualsManager
{
    /// <summary>Every figure shows its running skill training again and schedules the gains still to land.</summary>
    public void refreshTrainingOverlays()
    {
        foreach (var figure in _figures.Values) figure.resumeTraining();
    }
}
