namespace Cartridge.Tutorial;

/// <summary>A tutorial message.</summary>
public class TutorialMessage
{
}
