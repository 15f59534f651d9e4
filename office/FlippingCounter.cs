namespace Cartridge.Office;

/// <summary>The flipping number counter.</summary>
public class FlippingCounter
{
    public void init()
    {
    }
}
