namespace Cartridge.World;

/// <summary>The company's current publishing-deal offers.</summary>
public class ContractsPublisher
{
    public double expireBy;
}
