namespace Cartridge.Rules;

/// <summary>An engine under construction.</summary>
public class EngineDevType
{
    public string name;
    public double progress;
}
