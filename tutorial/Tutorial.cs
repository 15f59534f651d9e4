namespace Cartridge.Tutorial;

/// <summary>The one-time tutorial messages.</summary>
public class Tutorial
{
    public void contractsUnlocked(double delay)
    {
    }
}
