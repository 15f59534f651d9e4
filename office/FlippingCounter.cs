/*
 * Passes the office-view label to Placeholder.Hit when init is called, and nothing more.
 */
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>The flipping number counter.</summary>
[Placeholder("4 office view")]
public class FlippingCounter
{
    [Placeholder("4 office view")]
    public void init()
    {
        Placeholder.Hit("4 office view");
    }
}
