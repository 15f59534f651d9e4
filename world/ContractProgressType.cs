namespace Cartridge.World;

/// <summary>A staff member's design, technology and research points produced on the running contract.</summary>
public class ContractProgressType
{
    public double d;
    public double t;
    public double r;
}
