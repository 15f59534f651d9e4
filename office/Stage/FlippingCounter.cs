using Kestrune.Common.Logging;

namespace Cartridge.Office.Stage;

/// <summary>The flip counter of the office; loading and office moves set it up, and it has nothing to show.</summary>
public class FlippingCounter
{
    private static readonly Logger log = new(typeof(FlippingCounter));

    public void init()
    {
    }
}
