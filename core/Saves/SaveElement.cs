namespace Cartridge.Core.Saves;

/// <summary>An older slot record; kept so that its form stays known, used by nothing.</summary>
public class SaveElement
{
    public string time;
    public string saveTime;
    public bool isAuto;
    public string name;
    public string cash;
    public string fans;
}
