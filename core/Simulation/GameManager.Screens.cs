namespace Cartridge.Core.Simulation;

public partial class GameManager
{
    /// <summary>The last game report revealed no knowledge: the dialog shows its insights as text.</summary>
    public bool researchReportNothing;

    /// <summary>A paid staff search runs; the applicants screen clears it when it opens.</summary>
    public bool isFindingStaff;

    /// <summary>Set once a platform licence was bought from a publishing-deal offer: the deal list closes, and the office opens it again.</summary>
    public bool isUpdatePanelContractWork;

    /// <summary>The concept screen is open; a second opening is refused.</summary>
    public bool isIntoPanelDevelopNewGame;
}
