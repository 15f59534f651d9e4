namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>The last game report revealed no knowledge: the dialog shows its insights as text.</summary>
    public bool researchReportNothing;

    /// <summary>A paid staff search runs; the applicants screen clears it when it opens.</summary>
    public bool isFindingStaff;

    /// <summary>The concept screen is open; a second opening is refused.</summary>
    public bool isIntoPanelDevelopNewGame;
}
