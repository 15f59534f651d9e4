namespace Cartridge.UI.Office.Tasks;

/// <summary>One level of a main task: the amount that completes it, paid in cash when <see cref="cash"/> is above 0, else in research points.</summary>
public class MainTaskStaticData
{
    public int level;
    public int maxSlider;
    public int minSlider;
    public int cash;
    public int research;
    public string re_msg;

    public bool IsPaidInCash => cash > 0;
}
