namespace Cartridge.Tutorial;

/// <summary>The tutorial messages this installation has shown; kept in the settings record.</summary>
public class TutorialSettings
{
    public List<string> tutorialsShown = new();
}
