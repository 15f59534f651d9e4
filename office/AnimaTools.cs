namespace Cartridge.Office;

/// <summary>Shows and hides the office's loan-reminder object.</summary>
public class AnimaTools
{
    [ThreadStatic] public static AnimaTools Instance;

    public void Show()
    {
    }

    public void Hide()
    {
    }
}
