namespace Cartridge.World;

/// <summary>The option the player chose in a decision message.</summary>
public class DecisionNotificationDecision
{
    public int decision;
    public bool isAutoDismiss;
}
