namespace Cartridge.Office;

/// <summary>Rewards and records the office easter eggs.</summary>
public class ABVEggManager
{
    public static ABVEggManager Instance;

    public void Clear()
    {
    }
}
