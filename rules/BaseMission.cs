namespace Cartridge.Rules;

/// <summary>A development area.</summary>
public class BaseMission
{
    public string id;
    public string name;
}
