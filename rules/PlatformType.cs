namespace Cartridge.Rules;

/// <summary>A platform of the catalogue or one of the company's own consoles.</summary>
public class PlatformType
{
    public string id;
    public string name;
    public bool isCustom;
    public bool saleCancelled;
}
