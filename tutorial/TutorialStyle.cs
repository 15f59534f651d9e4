namespace Cartridge.Tutorial;

/// <summary>How a tutorial message is shown.</summary>
public enum TutorialStyle
{
    NotificationMandatory = 0,
    Overlay = 1,
    SideNotification = 2,
}
