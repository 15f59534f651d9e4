/*
 * Reports the placeholder label "4 office view" when Show or Hide is called and changes no state
 * itself; Instance is kept separately per thread.
 */
using Cartridge.Core.Placeholders;

namespace Cartridge.Office;

/// <summary>Shows and hides the office's loan-reminder object.</summary>
[Placeholder("4 office view")]
public class AnimaTools
{
    [ThreadStatic] public static AnimaTools Instance;

    [Placeholder("4 office view")]
    public void Show()
    {
        Placeholder.Hit("4 office view");
    }

    [Placeholder("4 office view")]
    public void Hide()
    {
        Placeholder.Hit("4 office view");
    }
}
