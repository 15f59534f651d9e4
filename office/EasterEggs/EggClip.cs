namespace Cartridge.Office.EasterEggs;

/// <summary>One named animation of an easter-egg prop: a run of frames of the prop's strip, its rate and how often it
/// repeats when played as an idle loop (0: without end).</summary>
public class EggClip
{
    public string name;
    public int first;
    public int count = 1;
    public int fps = 10;
    public int repeat;
}
